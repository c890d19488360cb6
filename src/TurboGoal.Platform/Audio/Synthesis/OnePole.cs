namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>A one-pole low-pass filter; the high-pass is what the low-pass leaves out.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoffHz, int sampleRate) => SetCutoff(cutoffHz, sampleRate);

    public void SetCutoff(float cutoffHz, int sampleRate) =>
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f) / sampleRate);

    public float LowPass(float x) => state += coefficient * (x - state);

    public float HighPass(float x) => x - LowPass(x);
}

namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>
/// Periodic waves by phase (0..1). Saw and square are smoothed at their jumps (poly-BLEP), which keeps
/// high notes from turning into the hiss that naive edges alias into at a low sample rate.
/// </summary>
public static class Oscillator
{
    public static float Sample(Waveform wave, float phase, float phaseStep) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => Square(phase, phaseStep),
        _ => Saw(phase, phaseStep),
    };

    private static float Saw(float phase, float dt) => 2f * phase - 1f - Blep(phase, dt);

    private static float Square(float phase, float dt)
    {
        var value = phase < 0.5f ? 1f : -1f;
        return value + Blep(phase, dt) - Blep((phase + 0.5f) % 1f, dt);
    }

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}

namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>Equal-tempered pitches by MIDI note number (69 = A4 = 440 Hz).</summary>
public static class Notes
{
    public const int C4 = 60;

    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);
}

namespace TurboGoal.Platform.Audio.Synthesis;

/// <summary>
/// Loudness over a note's life: a linear rise over <paramref name="Attack"/>, an exponential fall with
/// time constant <paramref name="Decay"/> (0 = hold), and a linear fade over the last <paramref name="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Release)
{
    public static readonly Envelope Pluck = new(0.002f, 0.12f, 0.02f);
    public static readonly Envelope Hold = new(0.01f, 0f, 0.03f);

    public float At(float t, float duration)
    {
        var level = Attack > 0f ? Math.Min(1f, t / Attack) : 1f;
        if (Decay > 0f) level *= MathF.Exp(-t / Decay);
        var untilEnd = duration - t;
        if (Release > 0f && untilEnd < Release) level *= Math.Max(untilEnd, 0f) / Release;
        return level;
    }
}

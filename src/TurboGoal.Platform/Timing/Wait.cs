namespace TurboGoal.Platform.Timing;

/// <summary>
/// What a routine waits for before it resumes. <c>yield return null</c> waits one frame. A value, so
/// that yielding a wait makes no garbage; the ones a routine yields again and again may still be kept.
/// </summary>
public readonly struct Wait
{
    internal enum Kind
    {
        NextFrame,
        Seconds,
        RealSeconds,
        Until,
        While,
        Routine,
    }

    private Wait(Kind kind, double seconds = 0, Func<bool>? condition = null, Routine routine = default)
    {
        WaitKind = kind;
        Duration = seconds;
        Condition = condition;
        Awaited = routine;
    }

    internal Kind WaitKind { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }
    internal Routine Awaited { get; }

    public static readonly Wait NextFrame = new(Kind.NextFrame);

    /// <summary>Resumes at the first frame at or after this many scaled seconds; stands still at time scale 0.</summary>
    public static Wait Seconds(double seconds) => new(Kind.Seconds, seconds);

    /// <summary>Resumes after this many unscaled seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Resumes at the first frame on which <paramref name="condition"/> holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resumes at the first frame on which <paramref name="condition"/> no longer holds, checked once a frame.</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, condition: condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resumes once another routine has finished.</summary>
    public static Wait For(Routine routine) => new(Kind.Routine, routine: routine);
}

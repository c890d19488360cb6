namespace TurboGoal.Platform.Tween;

public enum LoopType
{
    /// <summary>Every loop plays from the start value to the end value.</summary>
    Restart,

    /// <summary>Odd loops play forward, even loops back again.</summary>
    Yoyo,
}

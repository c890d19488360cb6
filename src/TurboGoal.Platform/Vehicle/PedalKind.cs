namespace TurboGoal.Platform.Vehicle;

/// <summary>What an on-screen driving button does while held.</summary>
public enum PedalKind
{
    Gas,
    Brake,

    /// <summary>The touch panel's steering buttons.</summary>
    SteerLeft,
    SteerRight,
}

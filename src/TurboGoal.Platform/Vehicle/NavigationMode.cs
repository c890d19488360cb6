namespace TurboGoal.Platform.Vehicle;

/// <summary>What an <see cref="AiDriver"/> drives towards.</summary>
public enum NavigationMode
{
    /// <summary>Its waypoints, one after the other, starting over after the last.</summary>
    FollowWaypoints,

    /// <summary>Its target, wherever it goes.</summary>
    ChaseTarget,
}

namespace TurboGoal.Platform.Physics;

public enum CollisionDetectionMode
{
    Discrete,

    /// <summary>Sweeps the body along its motion so that a fast body (the ball) cannot tunnel through thin walls.</summary>
    Continuous,
}

namespace TurboGoal.Platform.Physics;

/// <summary>One contact between two colliders, as seen from the receiving side.</summary>
public sealed class Collision
{
}

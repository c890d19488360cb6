using System.Numerics;

namespace TurboGoal.Game.Vehicle;

/// <summary>The physics every play scene sets up: free play, the matches and the practices alike.</summary>
public static class PlayPhysics
{
    /// <summary>Arcade gravity: a touch heavier than the Earth's, so hops are snappy and the ball drops back into play.</summary>
    public static readonly Vector3 Gravity = new(0f, -13f, 0f);

    /// <summary>Jump speed, m/s: a hop of about 1.9 m under <see cref="Gravity"/>, as high as the car is long is wide.</summary>
    public const float JumpForce = 7f;
}

using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Training;

/// <summary>The practice ball's handling between shots: frozen on its spot, placed, released; and the shot clock's re-arm.</summary>
public static class BallSpot
{
    public static bool IsFrozen(RigidBody? rb) => rb is not null && rb.Constraints == RigidbodyConstraints.FreezeAll;

    public static void Freeze(RigidBody? rb)
    {
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
    }

    public static void Release(RigidBody? rb)
    {
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints.None;
        rb.WakeUp();
    }

    /// <summary>Puts the ball on <paramref name="spot"/> (position and rotation) at rest.</summary>
    public static void Place(RigidBody? rb, Transform? spot)
    {
        if (rb is null || spot is null) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.Position = spot.Position;
        rb.Rotation = spot.Rotation;
    }

    /// <summary>
    /// Back to its full time with its time-up armed again, showing it, and standing until the next "GO!"
    /// starts it: the kickoff only starts the clock, so without this a clock that ran out stays at zero.
    /// </summary>
    public static void Rearm(CountdownTimer? clock)
    {
        if (clock is null) return;
        clock.State = TimerState.Stopped;
        clock.Restart();
        clock.RefreshLabel();
        clock.State = TimerState.Disabled;
    }

    /// <summary>The spot at <paramref name="index"/>, or none past either end of the list.</summary>
    public static Transform? At(IReadOnlyList<Transform> spots, int index) =>
        index >= 0 && index < spots.Count ? spots[index] : null;
}

using System.Numerics;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Upward pushes that each follow the frame (or step) that asked for them by a fixed delay, in the order
/// asked. A thruster adds one every frame it fires; a queue kept for the whole run does what a routine
/// per frame did, without making one. The owner applies the due ones once a frame, after the routines.
/// </summary>
public sealed class DelayedLifts
{
    private readonly Queue<(double DueAt, float Acceleration)> pending = new(64);

    public int Count => pending.Count;

    /// <summary>A lift of <paramref name="acceleration"/> (m/s²) to apply at the first frame at or after <paramref name="dueAt"/> scaled seconds.</summary>
    public void Add(double dueAt, float acceleration) => pending.Enqueue((dueAt, acceleration));

    /// <summary>Applies to <paramref name="body"/> every lift due by <paramref name="now"/>; with no body they are spent all the same.</summary>
    public void ApplyDue(double now, RigidBody? body)
    {
        while (pending.Count > 0 && now + Clock.Epsilon >= pending.Peek().DueAt)
        {
            var lift = pending.Dequeue().Acceleration;
            body?.AddForce(Vector3.UnitY * lift, ForceMode.Acceleration);
        }
    }

    /// <summary>Drops what is waiting, as a routine stops when its object is switched off.</summary>
    public void Clear() => pending.Clear();
}

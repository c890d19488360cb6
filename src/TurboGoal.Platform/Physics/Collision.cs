using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// One contact between two colliders, as seen from the receiving side. The world reuses this object
/// for every notification of the same contact: copy what you need to keep past the call.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 4;

    private readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public RigidBody? RigidBody { get; internal set; }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => RigidBody?.Transform ?? Collider.Transform;

    /// <summary>The other body's velocity minus this one's, at the start of the step (a box landing on the floor sees an upward value).</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total impulse the solver applied to this side in the last substep of the step, N·s.</summary>
    public Vector3 Impulse { get; internal set; }

    public int ContactCount { get; internal set; }

    /// <summary>The contact points of this step; empty in an exit notification.</summary>
    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount) throw new ArgumentOutOfRangeException(nameof(index), $"The collision has {ContactCount} contact points.");
        return contacts[index];
    }

    internal void SetContact(int index, in ContactPoint point) => contacts[index] = point;
}

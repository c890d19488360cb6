using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Physics;

/// <summary>What a cast hit. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, facing the caster.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }
    public Collider Collider { get; }
    public RigidBody? RigidBody => Collider.Owner;

    /// <summary>The rigid body's transform, or the collider's when it is static.</summary>
    public Transform Transform => RigidBody?.Transform ?? Collider.Transform;
}

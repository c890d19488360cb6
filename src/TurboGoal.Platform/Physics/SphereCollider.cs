/*
 * Stores a sphere's local radius and builds the matching Jitter shape on request, reporting each
 * accepted radius through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TurboGoal.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local space; the largest scale axis applies.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            // The negated test also refuses NaN, which value <= 0f would let through.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A sphere needs a positive radius.");
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Radius 0.5 under scale (1, 3, 2) gives 1.5.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

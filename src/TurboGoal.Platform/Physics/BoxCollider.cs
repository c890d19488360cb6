/*
 * A box-shaped collider that checks and stores its local size, then calls ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TurboGoal.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            // Written as a negated test so that NaN, which fails every comparison, is rejected
            // too.
            if (!(value.X > 0f && value.Y > 0f && value.Z > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A box needs a positive size.");
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Scale applies per component: size (1, 2, 3) at scale (2, 1, 1) gives a box of (2, 2, 3).
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape((size * scale).ToJitter());
}

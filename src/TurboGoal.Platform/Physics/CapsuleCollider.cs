/*
 * Builds a Jitter capsule from a radius, a total height and a local axis. Each setter stores its
 * value and then calls ShapeChanged. CreateShape works out the scaled dimensions, while
 * ShapeRotation turns Jitter's y-aligned capsule onto the chosen axis, so both must agree on
 * Direction.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace TurboGoal.Platform.Physics;

/// <summary>A capsule along one local axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private Axis direction = Axis.Y;

    public enum Axis { X, Y, Z }

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A capsule needs a positive radius.");
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A capsule needs a positive height.");
            height = value;
            ShapeChanged();
        }
    }

    public Axis Direction
    {
        get => direction;
        set { direction = value; ShapeChanged(); }
    }

    // Jitter's capsule lies along its y axis.
    internal override Quaternion ShapeRotation => direction switch
    {
        Axis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        Axis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across1, across2) = direction switch
        {
            Axis.X => (scale.X, scale.Y, scale.Z),
            Axis.Z => (scale.Z, scale.X, scale.Y),
            _ => (scale.Y, scale.X, scale.Z),
        };
        // A capsule's cross-section stays round, so under uneven scale the larger of the two
        // crosswise factors sets the radius.
        var r = radius * MathF.Max(across1, across2);
        // Jitter's length leaves out the caps, so both radii come off the height: the defaults at
        // scale 1 give 2 - 2 * 0.5 = 1. A height below the diameter clamps to 0, which leaves a
        // sphere of radius r.
        var length = MathF.Max(0f, height * along - 2f * r);
        return new CapsuleShape(r, length);
    }
}

/*
 * Assembles the roof props from bars, boxes, cylinders, cones and spheres, and keeps each result
 * for reuse. Get takes an index into PropCatalogue.All and, under a lock, calls Build the first
 * time that index is asked for. Build picks the parts by the model's shape, with +Z towards the
 * car's front, and uses FromUp to aim the horn tips.
 */
using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>One shared mesh per roof prop, standing on the anchor (y = 0 is the roof): slot 0 main, 1 accent. The bare roof has none.</summary>
public static class PropMeshes
{
    /// <summary>
    /// A null value is a real entry meaning a prop without a mesh, so the bare roof is also found
    /// on later lookups and not built again.
    /// </summary>
    private static readonly Dictionary<int, Mesh?> built = new();
    private static readonly Lock gate = new();

    public static Mesh? Get(int prop)
    {
        lock (gate)
        {
            if (!built.TryGetValue(prop, out var mesh)) built[prop] = mesh = Build(PropCatalogue.All[prop]);
            return mesh;
        }
    }

    private static Mesh? Build(PropModel m)
    {
        var b = new MeshBuilder(m.Name);
        switch (m.Shape)
        {
            case PropShape.None:
                // Callers must handle null as nothing to draw.
                return null;
            case PropShape.Antenna:
                b.Bar(Vector3.Zero, new Vector3(0f, 0.7f, -0.1f), 0.015f, 0).Sphere(new Vector3(0f, 0.75f, -0.1f), 0.1f, 1);
                break;
            case PropShape.Cone:
                // The accent band's radius of 0.095 exceeds the cone's own radius of about 0.086
                // at that height, so the band shows outside the cone.
                b.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.04f, 0.4f), 1).Cone(new Vector3(0f, 0.3f, 0f), 0.16f, 0.55f, 0)
                    .Cylinder(new Vector3(0f, 0.28f, 0f), 0.095f, 0.08f, Quaternion.Identity, 1);
                break;
            case PropShape.Crown:
                b.Cylinder(new Vector3(0f, 0.08f, 0f), 0.24f, 0.16f, Quaternion.Identity, 0);
                // Five points stand 72 degrees apart. Each cone's base is at 0.15, sunk 0.01 into
                // the band's top at 0.16, and a bead sits on the band's outer surface at the same
                // angle.
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5f;
                    b.Cone(new Vector3(MathF.Cos(a) * 0.2f, 0.24f, MathF.Sin(a) * 0.2f), 0.06f, 0.18f, 0);
                    b.Sphere(new Vector3(MathF.Cos(a) * 0.24f, 0.08f, MathF.Sin(a) * 0.24f), 0.035f, 1);
                }
                break;
            case PropShape.SharkFin:
                // Two flattened cones: a long low root and a tall blade leaning back, so the side view is a
                // fin with a raked leading edge and from behind a narrow wedge. Nothing hangs below the roof.
                b.Add(PrimitiveType.Cone, new Vector3(0f, 0.11f, 0f), new Vector3(0.18f, 0.2f, 0.8f), Quaternion.Identity, 0)
                    .Add(PrimitiveType.Cone, new Vector3(0f, 0.23f, -0.08f), new Vector3(0.13f, 0.52f, 0.36f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f), 0)
                    .Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.04f, 0.8f), 1);
                break;
            case PropShape.Halo:
                b.Bar(Vector3.Zero, new Vector3(0f, 0.45f, 0f), 0.012f, 1);
                // Ten straight bars approximate a circle of radius 0.3. Each ends where the next
                // begins, and the last ends at a full turn, which closes the ring.
                for (var i = 0; i < 10; i++)
                {
                    var a0 = i * MathF.Tau / 10f;
                    var a1 = (i + 1) * MathF.Tau / 10f;
                    b.Bar(new Vector3(MathF.Cos(a0) * 0.3f, 0.5f, MathF.Sin(a0) * 0.3f), new Vector3(MathF.Cos(a1) * 0.3f, 0.5f, MathF.Sin(a1) * 0.3f), 0.035f, 0);
                }
                break;
            case PropShape.Flag:
                // The cloth runs from z = -0.01 to -0.43, so it overlaps the pole and trails
                // towards the rear.
                b.Bar(Vector3.Zero, new Vector3(0f, 0.9f, 0f), 0.02f, 0).Box(new Vector3(0f, 0.75f, -0.22f), new Vector3(0.02f, 0.28f, 0.42f), 1);
                break;
            case PropShape.Horns:
                // Wide bull's horns: out, up and in to a point, big enough to read across the pitch.
                b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.1f, 0.3f), 1);
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Four points make three bars, so the radius array must stay one shorter than
                    // this one. The factor s mirrors the horn to the other side.
                    Vector3[] bend = [new(s * 0.18f, 0.06f, 0f), new(s * 0.5f, 0.16f, 0.04f), new(s * 0.72f, 0.38f, 0.06f), new(s * 0.78f, 0.62f, 0f)];
                    float[] radius = [0.1f, 0.08f, 0.06f];
                    for (var i = 0; i < radius.Length; i++) b.Bar(bend[i], bend[i + 1], radius[i], 0);
                    // The cone is 0.2 tall and placed by its centre, so moving it 0.1 past the
                    // last point along the final segment puts its base exactly on the bar's end.
                    var tip = bend[3] + Vector3.Normalize(bend[3] - bend[2]) * 0.1f;
                    b.Add(PrimitiveType.Cone, tip, new Vector3(0.1f, 0.2f, 0.1f), FromUp(Vector3.Normalize(tip - bend[3])), 0);
                }
                break;
            case PropShape.Star:
                b.Bar(Vector3.Zero, new Vector3(0f, 0.45f, 0f), 0.03f, 1);
                for (var i = 0; i < 5; i++)
                {
                    // The quarter-turn offset makes the first arm point straight up, to y = 0.8.
                    // The arms lie in the YZ plane, so the star faces the car's sides.
                    var a = i * MathF.Tau / 5f + MathF.PI / 2f;
                    b.Bar(new Vector3(0f, 0.55f, 0f), new Vector3(0f, 0.55f + MathF.Sin(a) * 0.25f, MathF.Cos(a) * 0.25f), 0.06f, 0);
                }
                break;
            case PropShape.TopHat:
                // The last cylinder is the hat band: its radius is 0.005 larger than the crown's,
                // which keeps it visible.
                b.Cylinder(new Vector3(0f, 0.02f, 0f), 0.3f, 0.04f, Quaternion.Identity, 0)
                    .Cylinder(new Vector3(0f, 0.25f, 0f), 0.18f, 0.45f, Quaternion.Identity, 0)
                    .Cylinder(new Vector3(0f, 0.1f, 0f), 0.185f, 0.07f, Quaternion.Identity, 1);
                break;
            case PropShape.Propeller:
                // The single box passes through the shaft's axis, so it forms both blades.
                b.Sphere(new Vector3(0f, 0.05f, 0f), 0.2f, 0).Bar(new Vector3(0f, 0.2f, 0f), new Vector3(0f, 0.35f, 0f), 0.02f, 1)
                    .Box(new Vector3(0f, 0.36f, 0f), new Vector3(0.7f, 0.02f, 0.08f), 1);
                break;
            case PropShape.Trophy:
                // Half a turn about X puts the cone's point down and its wide end up as the cup.
                // The point, at 0.27, sits inside the stem, which ends at 0.29.
                b.Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.22f, 0.12f, 0.22f), 1)
                    .Cylinder(new Vector3(0f, 0.2f, 0f), 0.04f, 0.18f, Quaternion.Identity, 0)
                    .Add(PrimitiveType.Cone, new Vector3(0f, 0.42f, 0f), new Vector3(0.36f, 0.3f, 0.36f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), 0);
                foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Bar(new Vector3(s * 0.15f, 0.48f, 0f), new Vector3(s * 0.24f, 0.38f, 0f), 0.025f, 0);
                break;
            // Any shape without a case of its own gets this figure of body, head and flattened
            // accent in front.
            default:
                b.Sphere(new Vector3(0f, 0.18f, 0f), 0.2f, 0).Sphere(new Vector3(0f, 0.42f, 0.12f), 0.12f, 0)
                    .Add(PrimitiveType.Sphere, new Vector3(0f, 0.4f, 0.26f), new Vector3(0.1f, 0.05f, 0.12f), Quaternion.Identity, 1);
                break;
        }
        return b.Build();
    }

    /// <summary>The turn that points a primitive's up axis along <paramref name="direction"/> (a unit vector).</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // The angle's cosine is direction.Y, and the clamp keeps rounding from pushing Acos out of
        // range into NaN. A direction almost straight up gives a cross product too short to
        // normalize, so it gets no turn. For (1, 0, 0) the axis is -Z and the angle a quarter
        // turn.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)));
    }
}

using System.Numerics;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// The game's composed meshes, built from primitives. Material slots are listed per model so a
/// scene can give every slot its own material (paint, trim, lights).
/// </summary>
public static class Models
{
    /// <summary>
    /// A low, wide car body along +z, wheels left out: slot 0 paint, 1 dark trim and glass, 2 lamps.
    /// The origin sits under the body; the arches are cut for wheels of radius up to 0.36 height
    /// whose centres lie 0.12 height above the origin, at x = ±0.43 width and z = +0.31 and -0.30
    /// length, and the exhausts leave the tail at the centre, 0.22 height up.
    /// </summary>
    public static Mesh CarBody(float length = 4f, float width = 2f, float height = 1.2f)
    {
        var l = length;
        var w = width;
        var h = height;
        var b = new MeshBuilder("CarBody");

        // Hull between the arches, and a nose wedge whose top is the bonnet falling to the splitter.
        b.Box(new Vector3(0f, h * 0.26f, -l * 0.155f), new Vector3(w * 0.84f, h * 0.48f, l * 0.69f), 0);
        Slab(b, 0f, w * 0.84f, h * 0.26f, (l * 0.19f, h * 0.5f), (l * 0.49f, h * 0.27f), 0);
        b.Box(new Vector3(0f, h * 0.1f, l * 0.33f), new Vector3(w * 0.8f, h * 0.2f, l * 0.3f), 0);
        b.Box(new Vector3(0f, h * 0.01f, l * 0.475f), new Vector3(w * 0.94f, h * 0.05f, l * 0.09f), 1);
        b.Box(new Vector3(0f, h * 0.11f, l * 0.49f), new Vector3(w * 0.5f, h * 0.1f, l * 0.03f), 1);

        // Cabin: narrower than the hull, with a raked screen and a fastback rear window.
        b.Box(new Vector3(0f, h * 0.68f, -l * 0.12f), new Vector3(w * 0.7f, h * 0.56f, l * 0.22f), 1);
        Slab(b, 0f, w * 0.7f, h * 0.4f, (l * 0.17f, h * 0.49f), (-l * 0.02f, h * 0.93f), 1);
        Slab(b, 0f, w * 0.7f, h * 0.4f, (-l * 0.22f, h * 0.93f), (-l * 0.42f, h * 0.52f), 1);
        b.Box(new Vector3(0f, h * 0.96f, -l * 0.12f), new Vector3(w * 0.66f, h * 0.06f, l * 0.23f), 0);

        // Each side: two arches, a skirt, a headlamp, a tail lamp, a vent, a tail pipe, a wing strut and its end plate.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Arch(b, side * w * 0.43f, w * 0.2f, l * 0.31f, h * 0.12f, h * 0.36f, h * 0.08f);
            Arch(b, side * w * 0.43f, w * 0.2f, -l * 0.3f, h * 0.12f, h * 0.36f, h * 0.08f);
            b.Box(new Vector3(side * w * 0.45f, h * 0.05f, l * 0.005f), new Vector3(w * 0.1f, h * 0.12f, l * 0.37f), 1);
            b.Box(new Vector3(side * w * 0.3f, h * 0.25f, l * 0.485f), new Vector3(w * 0.22f, h * 0.05f, l * 0.04f), 2);
            b.Box(new Vector3(side * w * 0.3f, h * 0.4f, -l * 0.5f), new Vector3(w * 0.26f, h * 0.07f, l * 0.02f), 2);
            b.Box(new Vector3(side * w * 0.42f, h * 0.3f, -l * 0.12f), new Vector3(w * 0.02f, h * 0.12f, l * 0.1f), 1);
            b.Cylinder(new Vector3(side * w * 0.07f, h * 0.22f, -l * 0.49f), h * 0.05f, l * 0.06f, AlongZ, 1);
            b.Bar(new Vector3(side * w * 0.3f, h * 0.5f, -l * 0.43f), new Vector3(side * w * 0.3f, h * 0.78f, -l * 0.45f), w * 0.02f, 1);
            b.Box(new Vector3(side * w * 0.44f, h * 0.78f, -l * 0.455f), new Vector3(w * 0.02f, h * 0.12f, l * 0.1f), 1);
        }

        // Wing over the tail and a diffuser under it.
        Slab(b, 0f, w * 0.9f, h * 0.035f, (-l * 0.41f, h * 0.8f), (-l * 0.5f, h * 0.83f), 0);
        Slab(b, 0f, w * 0.76f, h * 0.1f, (-l * 0.37f, h * 0.04f), (-l * 0.505f, h * 0.17f), 1);
        return b.Build();
    }

    /// <summary>A wheel rolling about x: slot 0 tyre, 1 rim with spokes and a hub cap.</summary>
    public static Mesh Wheel(float radius = 0.45f, float width = 0.35f)
    {
        // A rim ring round a dark dish; three bars through the hub show six spokes on either face,
        // so one mesh serves both sides of the car.
        var b = new MeshBuilder("Wheel")
            .Cylinder(Vector3.Zero, radius, width, AlongX, 0)
            .Cylinder(Vector3.Zero, radius * 0.66f, width * 1.03f, AlongX, 1)
            .Cylinder(Vector3.Zero, radius * 0.57f, width * 1.06f, AlongX, 0);
        for (var i = 0; i < 3; i++)
            b.Box(Vector3.Zero, new Vector3(width * 1.08f, radius * 0.14f, radius * 1.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, i * MathF.PI / 3f), 1);
        return b.Cylinder(Vector3.Zero, radius * 0.16f, width * 1.12f, AlongX, 1).Build();
    }

    /// <summary>
    /// A goal frame whose mouth faces +z, standing on y = 0: slot 0 posts and bars, 1 the net
    /// (give it a translucent material).
    /// </summary>
    public static Mesh GoalFrame(float width = 12f, float height = 5f, float depth = 5f, float postRadius = 0.2f)
    {
        var hw = width * 0.5f;
        var builder = new MeshBuilder("GoalFrame")
            .Bar(new Vector3(-hw, 0f, 0f), new Vector3(-hw, height, 0f), postRadius, 0)
            .Bar(new Vector3(hw, 0f, 0f), new Vector3(hw, height, 0f), postRadius, 0)
            .Bar(new Vector3(-hw - postRadius, height, 0f), new Vector3(hw + postRadius, height, 0f), postRadius, 0)
            .Bar(new Vector3(-hw, height, 0f), new Vector3(-hw, height, -depth), postRadius * 0.6f, 0)
            .Bar(new Vector3(hw, height, 0f), new Vector3(hw, height, -depth), postRadius * 0.6f, 0)
            .Bar(new Vector3(-hw, 0f, -depth), new Vector3(-hw, height, -depth), postRadius * 0.6f, 0)
            .Bar(new Vector3(hw, 0f, -depth), new Vector3(hw, height, -depth), postRadius * 0.6f, 0);
        const float skin = 0.05f;
        builder
            .Box(new Vector3(0f, height * 0.5f, -depth), new Vector3(width, height, skin), 1)
            .Box(new Vector3(0f, height, -depth * 0.5f), new Vector3(width, skin, depth), 1)
            .Box(new Vector3(-hw, height * 0.5f, -depth * 0.5f), new Vector3(skin, height, depth), 1)
            .Box(new Vector3(hw, height * 0.5f, -depth * 0.5f), new Vector3(skin, height, depth), 1);
        return builder.Build();
    }

    /// <summary>A traffic cone prop on y = 0: slot 0 body, 1 the base and the stripe.</summary>
    public static Mesh TrafficCone(float height = 0.7f)
    {
        return new MeshBuilder("TrafficCone")
            .Box(new Vector3(0f, height * 0.03f, 0f), new Vector3(height * 0.6f, height * 0.06f, height * 0.6f), 1)
            .Cone(new Vector3(0f, height * 0.53f, 0f), height * 0.22f, height * 0.94f, 0)
            .Cylinder(new Vector3(0f, height * 0.5f, 0f), height * 0.125f, height * 0.12f, Quaternion.Identity, 1)
            .Build();
    }

    /// <summary>A round boost pad on y = 0: slot 0 the ring, 1 the glowing core.</summary>
    public static Mesh BoostPad(float radius = 1.5f)
    {
        return new MeshBuilder("BoostPad")
            .Cylinder(new Vector3(0f, 0.05f, 0f), radius, 0.1f, Quaternion.Identity, 0)
            .Cylinder(new Vector3(0f, 0.08f, 0f), radius * 0.7f, 0.1f, Quaternion.Identity, 1)
            .Build();
    }

    /// <summary>
    /// A box whose top face runs from <paramref name="from"/> to <paramref name="to"/> (z, y) in the
    /// side view, <paramref name="thickness"/> deep below that line: bonnets, screens, wings.
    /// </summary>
    private static void Slab(MeshBuilder b, float x, float width, float thickness, (float Z, float Y) from, (float Z, float Y) to, int slot)
    {
        // Run it forward so that the rotated up axis points out of the top face.
        if (to.Z < from.Z) (from, to) = (to, from);
        var run = new Vector2(to.Z - from.Z, to.Y - from.Y);
        var length = run.Length();
        // Turning about x by a carries +z to (0, -sin a, cos a): the slab's length follows the run.
        var angle = MathF.Atan2(-run.Y, run.X);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var middle = new Vector3(x, (from.Y + to.Y) * 0.5f, (from.Z + to.Z) * 0.5f);
        b.Box(middle - up * (thickness * 0.5f), new Vector3(width, thickness, length), rotation, slot);
    }

    /// <summary>
    /// A flared arch over a wheel at (<paramref name="z"/>, <paramref name="axleY"/>): a roof over
    /// the tyre and two cheeks tangent to it, leaving the lower half of the wheel in view.
    /// </summary>
    private static void Arch(MeshBuilder b, float x, float width, float z, float axleY, float radius, float thickness)
    {
        var inner = radius * 1.04f;
        var middle = inner + thickness * 0.5f;
        b.Box(new Vector3(x, axleY + middle, z), new Vector3(width, thickness, radius * 1.1f), 0);
        const float tilt = 0.85f;
        var reach = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt)) * middle;
        var size = new Vector3(width, thickness, radius * 1.05f);
        b.Box(new Vector3(x, axleY + reach.Y, z + reach.X), size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - tilt), 0);
        b.Box(new Vector3(x, axleY + reach.Y, z - reach.X), size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt - MathF.PI / 2f), 0);
    }

    // Primitives stand along y; these lay a cylinder along x (axles) or z (tail pipes).
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
}

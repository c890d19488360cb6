using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>
/// One shared mesh per garage wheel, rolling about x: slot 0 tyre, 1 rim. Spokes cross the hub so one
/// mesh shows the same face on either side of the car. Two cylinders at most: the software renderer
/// pays for every vertex, and six cars show twenty-four wheels.
/// </summary>
public static class WheelMeshes
{
    public const float Width = 0.34f;
    private static readonly Dictionary<int, Mesh> built = new();
    private static readonly Lock gate = new();
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    public static Mesh Get(int wheel)
    {
        lock (gate)
        {
            if (!built.TryGetValue(wheel, out var mesh)) built[wheel] = mesh = Build(WheelCatalogue.All[wheel]);
            return mesh;
        }
    }

    private static Mesh Build(WheelModel m)
    {
        const float r = CarBodies.WheelRadius;
        var rim = r * m.RimRatio;
        var b = new MeshBuilder(m.Name).Cylinder(Vector3.Zero, r, Width, AlongX, 0);
        switch (m.Style)
        {
            case WheelStyle.Spokes:
                b.Cylinder(Vector3.Zero, rim, Width * 1.03f, AlongX, 0);
                Spokes(b, m.Spokes, rim, rim * 0.16f, Width * 1.06f);
                break;
            case WheelStyle.Dish:
                b.Cylinder(Vector3.Zero, rim, Width * 1.05f, AlongX, 1);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5f;
                    b.Box(new Vector3(0f, MathF.Sin(a) * rim * 0.6f, MathF.Cos(a) * rim * 0.6f), new Vector3(Width * 1.08f, rim * 0.18f, rim * 0.18f), 0);
                }
                break;
            case WheelStyle.Ring:
                // The deep ring is the rim itself over a dark dish the thin spokes cross.
                b.Cylinder(Vector3.Zero, rim, Width * 1.03f, AlongX, 0);
                Spokes(b, m.Spokes, rim, rim * 0.07f, Width * 1.08f);
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8f;
                    b.Box(new Vector3(0f, MathF.Sin(a) * rim * 0.93f, MathF.Cos(a) * rim * 0.93f), new Vector3(Width * 1.07f, rim * 0.14f, rim * 0.42f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a + MathF.PI / 2f), 1);
                }
                break;
            case WheelStyle.Offroad:
                for (var i = 0; i < m.Spokes * 2; i++)
                {
                    var a = i * MathF.Tau / (m.Spokes * 2);
                    b.Box(new Vector3(0f, MathF.Sin(a) * r, MathF.Cos(a) * r), new Vector3(Width * 1.02f, 0.09f, 0.11f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a), 0);
                }
                b.Cylinder(Vector3.Zero, rim, Width * 1.04f, AlongX, 1);
                break;
            default:
                b.Cylinder(Vector3.Zero, rim, Width * 1.03f, AlongX, 0);
                for (var i = 0; i < m.Spokes; i++)
                {
                    var a = i * MathF.Tau / m.Spokes;
                    var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, a) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                    b.Box(new Vector3(0f, MathF.Cos(a) * rim * 0.5f, MathF.Sin(a) * rim * 0.5f), new Vector3(Width * 0.9f, rim * 0.9f, rim * 0.38f), spin, 1);
                }
                break;
        }
        // The hub is the tuning family's cap, fitted over this.
        return b.Build();
    }

    /// <summary>Spokes from the hub to <paramref name="reach"/>, evenly round the wheel.</summary>
    private static void Spokes(MeshBuilder b, int count, float reach, float thickness, float width)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
            b.Box(new Vector3(0f, MathF.Sin(a) * reach * 0.5f, MathF.Cos(a) * reach * 0.5f), new Vector3(width, thickness, reach), rotation, 1);
        }
    }
}

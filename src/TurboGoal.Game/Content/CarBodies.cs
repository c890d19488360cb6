using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Content;

/// <summary>
/// The body mesh of every garage car, built once and shared (the paint is per car, the mesh is not).
/// Slots: 0 paint, 1 dark trim and glass, 2 lamps. Every body is shaped round the match car's four
/// wheel spots, so any wheel fits any car; the silhouette and proportions come from the model.
/// </summary>
public static class CarBodies
{
    /// <summary>Axle height in the chassis's space, and where the wheels stand along the car.</summary>
    public const float AxleY = 0.15f;
    public const float FrontAxleZ = 1.32f;
    public const float RearAxleZ = -1.26f;
    public const float WheelX = 0.9f;

    /// <summary>The wheels' radius: every body's arches, and every wheel mesh, are drawn round it.</summary>
    public const float WheelRadius = 0.42f;

    private const float Bottom = -0.08f;
    private static readonly Dictionary<int, (Mesh Mesh, BodyFrame Frame)> built = new();
    private static readonly Lock gate = new();

    public static Mesh Mesh(int model) => Get(model).Mesh;
    public static BodyFrame Frame(int model) => Get(model).Frame;

    private static (Mesh Mesh, BodyFrame Frame) Get(int model)
    {
        lock (gate)
        {
            if (!built.TryGetValue(model, out var entry)) built[model] = entry = Build(CarModels.All[model]);
            return entry;
        }
    }

    private static (Mesh, BodyFrame) Build(CarModel m)
    {
        var b = new MeshBuilder("Body " + m.Name);
        var half = MathF.Min(m.Width * 0.42f, 0.8f);
        var front = m.Length * 0.5f;
        var rear = -m.Length * 0.5f;
        var frame = m.Shape switch
        {
            BodyShape.Coupe => Coupe(b, m, half, front, rear),
            BodyShape.Hatch => Hatch(b, m, half, front, rear),
            BodyShape.Wedge => Wedge(b, m, half, front, rear),
            BodyShape.Truck => Truck(b, m, half, front, rear),
            _ => Buggy(b, m, half, front),
        };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var buggy = m.Shape == BodyShape.Buggy;
            Arch(b, side * WheelX, FrontAxleZ, buggy ? 1 : 0);
            Arch(b, side * WheelX, RearAxleZ, buggy ? 1 : 0);
            // The lamps stand a little proud of the ends, never flush with a face they would flicker through.
            b.Box(new Vector3(side * half * 0.62f, frame.BumperY + 0.1f, front - 0.02f), new Vector3(half * 0.45f, 0.07f, 0.05f), 2);
            b.Box(new Vector3(side * half * 0.65f, frame.TailY - 0.08f, frame.RearZ - 0.005f), new Vector3(half * 0.5f, 0.08f, 0.04f), 2);
            if (m.Shape == BodyShape.Wedge) Liner(b, side * WheelX, FrontAxleZ, frame);
            if (buggy) Struts(b, side, narrowTub: frame.HalfWidth, top: frame.TailY);
        }
        return (b.Build(), frame);
    }

    private static BodyFrame Coupe(MeshBuilder b, CarModel m, float half, float front, float rear)
    {
        var hull = m.Height * 0.4f;
        var top = Bottom + hull;
        // The hull runs from the tail to under the bonnet, so the tail has a face for the lamps and bumpers.
        var hullFront = m.Length * 0.25f;
        b.Box(new Vector3(0f, Bottom + hull * 0.5f, (rear + hullFront) * 0.5f), new Vector3(half * 2f, hull, hullFront - rear), 0);
        Slab(b, half * 2f, hull * 0.75f, (m.Length * 0.2f, top), (front, top - hull * 0.45f), 0);
        var cabinZ = -0.15f;
        var cabinTop = top + m.Height * 0.4f;
        b.Box(new Vector3(0f, (top + cabinTop) * 0.5f, cabinZ), new Vector3(half * 1.6f, cabinTop - top, m.CabinLength), 1);
        Slab(b, half * 1.6f, 0.3f, (cabinZ + m.CabinLength * 0.5f + 0.55f, top), (cabinZ + m.CabinLength * 0.5f, cabinTop), 1);
        Slab(b, half * 1.6f, 0.3f, (cabinZ - m.CabinLength * 0.5f, cabinTop), (rear + 0.45f, top), 1);
        b.Box(new Vector3(0f, cabinTop, cabinZ), new Vector3(half * 1.5f, 0.05f, m.CabinLength), 0);
        return new BodyFrame(front, rear, half, Bottom + 0.05f, Bottom + 0.05f, m.Length * 0.32f, top - hull * 0.18f, cabinZ, cabinTop + 0.03f, m.CabinLength, rear + 0.3f, top, top);
    }

    private static BodyFrame Hatch(MeshBuilder b, CarModel m, float half, float front, float rear)
    {
        var hull = m.Height * 0.38f;
        var top = Bottom + hull;
        var hullFront = m.Length * 0.46f;
        b.Box(new Vector3(0f, Bottom + hull * 0.5f, (rear + hullFront) * 0.5f), new Vector3(half * 2f, hull, hullFront - rear), 0);
        Slab(b, half * 2f, hull * 0.6f, (m.Length * 0.28f, top), (front, top - hull * 0.35f), 0);
        var cabinZ = -m.Length * 0.5f + m.CabinLength * 0.5f + 0.15f;
        var cabinTop = top + m.Height * 0.45f;
        b.Box(new Vector3(0f, (top + cabinTop) * 0.5f, cabinZ), new Vector3(half * 1.8f, cabinTop - top, m.CabinLength), 1);
        Slab(b, half * 1.8f, 0.25f, (cabinZ + m.CabinLength * 0.5f + 0.45f, top), (cabinZ + m.CabinLength * 0.5f, cabinTop), 1);
        b.Box(new Vector3(0f, cabinTop, cabinZ + 0.1f), new Vector3(half * 1.8f, 0.06f, m.CabinLength + 0.2f), 0);
        b.Box(new Vector3(0f, (top + cabinTop) * 0.5f, rear + 0.09f), new Vector3(half * 1.85f, cabinTop - top, 0.18f), 0);
        // A valance under the sloping nose carries the front parts to the very front.
        b.Box(new Vector3(0f, Bottom + hull * 0.25f, (hullFront + front) * 0.5f), new Vector3(half * 2f, hull * 0.5f, front - hullFront), 0);
        return new BodyFrame(front, rear, half, Bottom + 0.05f, Bottom + 0.05f, m.Length * 0.36f, top - hull * 0.15f, cabinZ + 0.1f, cabinTop + 0.03f, m.CabinLength, rear + 0.25f, cabinTop - 0.1f, cabinTop - 0.1f);
    }

    private static BodyFrame Wedge(MeshBuilder b, CarModel m, float half, float front, float rear)
    {
        var hull = m.Height * 0.42f;
        var top = Bottom + hull;
        b.Box(new Vector3(0f, Bottom + hull * 0.5f, -m.Length * 0.15f), new Vector3(half * 2.1f, hull, m.Length * 0.7f), 0);
        (float Z, float Y) noseBack = (-m.Length * 0.05f, top + 0.08f), noseTip = (front, Bottom + 0.12f);
        Slab(b, half * 2.1f, hull * 0.8f, noseBack, noseTip, 0);
        var canopyZ = -m.Length * 0.08f;
        var canopyH = m.Height * 0.42f;
        // A canopy of slabs, not a sphere: a sphere costs six times a cylinder's vertices.
        b.Box(new Vector3(0f, top + canopyH * 0.45f, canopyZ), new Vector3(half * 1.2f, canopyH * 0.9f, m.CabinLength), 1);
        Slab(b, half * 1.2f, 0.2f, (canopyZ + m.CabinLength * 0.5f + 0.6f, top), (canopyZ + m.CabinLength * 0.5f, top + canopyH * 0.9f), 1);
        Slab(b, half * 1.2f, 0.2f, (canopyZ - m.CabinLength * 0.5f, top + canopyH * 0.9f), (canopyZ - m.CabinLength * 0.5f - 0.5f, top), 1);
        b.Box(new Vector3(0f, top + 0.02f, rear + 0.5f), new Vector3(half * 2f, 0.06f, 0.9f), 0);
        var hoodZ = m.Length * 0.3f;
        return new BodyFrame(front, rear, half * 1.05f, Bottom + 0.04f, Bottom + 0.05f, hoodZ, Along(noseBack, noseTip, hoodZ), canopyZ, top + canopyH * 0.9f, m.CabinLength * 0.6f, rear + 0.3f, top + 0.05f, top);
    }

    private static BodyFrame Truck(MeshBuilder b, CarModel m, float half, float front, float rear)
    {
        var hull = m.Height * 0.42f;
        var top = Bottom + hull;
        b.Box(new Vector3(0f, Bottom + hull * 0.5f, 0f), new Vector3(half * 2f, hull, m.Length), 0);
        var cabinZ = m.Length * 0.08f;
        var cabinTop = top + m.Height * 0.4f;
        b.Box(new Vector3(0f, (top + cabinTop) * 0.5f, cabinZ), new Vector3(half * 1.9f, cabinTop - top, m.CabinLength), 1);
        b.Box(new Vector3(0f, cabinTop, cabinZ), new Vector3(half * 1.95f, 0.07f, m.CabinLength + 0.05f), 0);
        b.Box(new Vector3(0f, (top + cabinTop) * 0.5f, cabinZ - m.CabinLength * 0.5f), new Vector3(half * 1.95f, cabinTop - top, 0.06f), 0);
        var bedFront = cabinZ - m.CabinLength * 0.5f;
        var bedLength = bedFront - rear;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(side * half * 0.96f, top + 0.12f, bedFront - bedLength * 0.5f), new Vector3(0.07f, 0.24f, bedLength), 0);
        b.Box(new Vector3(0f, top + 0.12f, rear + 0.04f), new Vector3(half * 2f, 0.24f, 0.08f), 0);
        b.Box(new Vector3(0f, top - 0.12f, front - 0.04f), new Vector3(half * 1.5f, 0.2f, 0.06f), 1);
        return new BodyFrame(front, rear, half, Bottom + 0.05f, Bottom + 0.05f, cabinZ + m.CabinLength * 0.5f + (front - cabinZ - m.CabinLength * 0.5f) * 0.5f, top, cabinZ, cabinTop + 0.04f, m.CabinLength, rear + 0.08f, top + 0.24f, top + 0.24f);
    }

    private static BodyFrame Buggy(MeshBuilder b, CarModel m, float half, float front)
    {
        var tub = m.Height * 0.3f;
        var top = Bottom + tub;
        var narrow = half * 0.85f;
        b.Box(new Vector3(0f, Bottom + tub * 0.5f, 0f), new Vector3(narrow * 2f, tub, m.Length * 0.8f), 0);
        Slab(b, narrow * 2f, tub * 0.6f, (m.Length * 0.25f, top), (front, Bottom + 0.1f), 0);
        var engineZ = -m.Length * 0.3f;
        b.Box(new Vector3(0f, top + 0.2f, engineZ), new Vector3(narrow * 1.9f, 0.4f, 0.6f), 1);
        var cageTop = top + m.Height * 0.55f;
        var cageFront = 0.45f;
        var cageBack = cageFront - m.CabinLength;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * narrow * 0.85f;
            b.Bar(new Vector3(x, top, cageFront + 0.35f), new Vector3(x, cageTop, cageFront), 0.04f, 1);
            b.Bar(new Vector3(x, top, cageBack), new Vector3(x, cageTop, cageBack), 0.04f, 1);
            b.Bar(new Vector3(x, cageTop, cageFront), new Vector3(x, cageTop, cageBack), 0.04f, 1);
        }
        b.Bar(new Vector3(-narrow * 0.85f, cageTop, cageBack), new Vector3(narrow * 0.85f, cageTop, cageBack), 0.04f, 1);
        b.Bar(new Vector3(-narrow * 0.85f, cageTop, cageFront), new Vector3(narrow * 0.85f, cageTop, cageFront), 0.04f, 1);
        b.Box(new Vector3(0f, top + 0.22f, cageBack + 0.25f), new Vector3(narrow * 0.9f, 0.45f, 0.12f), 1);
        // A panel over the cage: the roof parts and the prop need a roof to stand on.
        b.Box(new Vector3(0f, cageTop + 0.02f, (cageFront + cageBack) * 0.5f), new Vector3(narrow * 1.8f, 0.04f, m.CabinLength + 0.08f), 0);
        // The open tail ends at the tub: the rear parts hang on the tub's end and stand on the engine.
        var tail = -m.Length * 0.4f;
        return new BodyFrame(front, tail, narrow, Bottom + 0.04f, Bottom + 0.05f, m.Length * 0.34f, top - 0.02f, (cageFront + cageBack) * 0.5f, cageTop + 0.04f, m.CabinLength, engineZ - 0.1f, top + 0.4f, top);
    }

    /// <summary>A fender over a wheel: a roof over the tyre and two cheeks tangent to it.</summary>
    private static void Arch(MeshBuilder b, float x, float z, int slot)
    {
        const float radius = WheelRadius * 1.08f;
        const float thickness = 0.07f;
        const float width = 0.42f;
        var middle = radius + thickness * 0.5f;
        b.Box(new Vector3(x, AxleY + middle, z), new Vector3(width, thickness, radius * 1.1f), slot);
        const float tilt = 0.85f;
        var reach = new Vector2(MathF.Cos(tilt), MathF.Sin(tilt)) * middle;
        var size = new Vector3(width, thickness, radius * 1.05f);
        b.Box(new Vector3(x, AxleY + reach.Y, z + reach.X), size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - tilt), slot);
        b.Box(new Vector3(x, AxleY + reach.Y, z - reach.X), size, Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt - MathF.PI / 2f), slot);
    }

    /// <summary>
    /// A wheel-well wall inside a front arch of a low nose, so the fender is carried by the body
    /// rather than hanging over the wheel.
    /// </summary>
    private static void Liner(MeshBuilder b, float x, float z, BodyFrame f)
    {
        const float roof = AxleY + WheelRadius * 1.08f + 0.07f;
        var inner = MathF.Sign(x) * (MathF.Abs(x) - 0.24f);
        b.Box(new Vector3(inner, (f.BumperY + roof) * 0.5f, z), new Vector3(0.06f, roof - f.BumperY, WheelRadius * 1.6f), 0);
    }

    /// <summary>Two struts from the tub's side up to the fenders that stand clear of a buggy's wheels.</summary>
    private static void Struts(MeshBuilder b, float side, float narrowTub, float top)
    {
        const float roof = AxleY + WheelRadius * 1.08f + 0.035f;
        foreach (var z in (ReadOnlySpan<float>)[FrontAxleZ, RearAxleZ])
            b.Bar(new Vector3(side * narrowTub * 0.9f, top - 0.05f, z), new Vector3(side * WheelX, roof, z), 0.03f, 1);
    }

    /// <summary>The height at <paramref name="z"/> of the line through two side-view points.</summary>
    private static float Along((float Z, float Y) from, (float Z, float Y) to, float z) => from.Y + (to.Y - from.Y) * (z - from.Z) / (to.Z - from.Z);

    /// <summary>A box whose top face runs from <paramref name="from"/> to <paramref name="to"/> (z, y) in side view.</summary>
    internal static void Slab(MeshBuilder b, float width, float thickness, (float Z, float Y) from, (float Z, float Y) to, int slot)
    {
        if (to.Z < from.Z) (from, to) = (to, from);
        var run = new Vector2(to.Z - from.Z, to.Y - from.Y);
        var angle = MathF.Atan2(-run.Y, run.X);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var middle = new Vector3(0f, (from.Y + to.Y) * 0.5f, (from.Z + to.Z) * 0.5f);
        b.Box(middle - up * (thickness * 0.5f), new Vector3(width, thickness, run.Length()), rotation, slot);
    }
}

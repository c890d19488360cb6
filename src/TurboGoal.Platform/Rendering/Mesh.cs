using System.Numerics;

namespace TurboGoal.Platform.Rendering;

/// <summary>
/// Geometry as a list of placed primitives. The single primitives are shared instances; composed
/// models come from <see cref="MeshBuilder"/> and are shared between the renderers that show them.
/// </summary>
public sealed class Mesh
{
    public static readonly Mesh Cube = Single("Cube", PrimitiveType.Cube);
    public static readonly Mesh Sphere = Single("Sphere", PrimitiveType.Sphere);
    public static readonly Mesh Cylinder = Single("Cylinder", PrimitiveType.Cylinder);
    public static readonly Mesh Cone = Single("Cone", PrimitiveType.Cone);
    public static readonly Mesh Plane = Single("Plane", PrimitiveType.Plane);
    public static readonly Mesh Capsule = Single("Capsule", PrimitiveType.Capsule);

    private readonly MeshPart[] parts;

    internal Mesh(string name, MeshPart[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException("A mesh needs at least one part.", nameof(parts));
        Name = name;
        this.parts = parts;
        var radius = 0f;
        var count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var p = Vector3.Transform(local, part.LocalTransform);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            // A unit primitive fits in a sphere of radius sqrt(3)/2 about its origin.
            var centre = part.LocalTransform.Translation;
            var axisX = new Vector3(part.LocalTransform.M11, part.LocalTransform.M12, part.LocalTransform.M13).Length();
            var axisY = new Vector3(part.LocalTransform.M21, part.LocalTransform.M22, part.LocalTransform.M23).Length();
            var axisZ = new Vector3(part.LocalTransform.M31, part.LocalTransform.M32, part.LocalTransform.M33).Length();
            var reach = 0.5f * MathF.Sqrt(axisX * axisX + axisY * axisY + axisZ * axisZ);
            radius = MathF.Max(radius, centre.Length() + reach);
            count = Math.Max(count, part.MaterialIndex + 1);
        }
        BoundingRadius = radius;
        BoundsCentre = (min + max) * 0.5f;
        BoundsExtents = (max - min) * 0.5f;
        MaterialCount = count;
    }

    public string Name { get; }
    public ReadOnlySpan<MeshPart> Parts => parts;

    /// <summary>A sphere about the mesh origin that holds every part, for culling.</summary>
    public float BoundingRadius { get; }

    /// <summary>
    /// The box about the mesh's own parts, in mesh space: centre and half sizes. Meshes placed at a
    /// shared origin (the arena's) are told apart by it when the renderer sorts and culls.
    /// </summary>
    public Vector3 BoundsCentre { get; }
    public Vector3 BoundsExtents { get; }

    /// <summary>How many material slots the parts refer to.</summary>
    public int MaterialCount { get; }

    public override string ToString() => $"Mesh '{Name}' ({parts.Length} parts)";

    private static Mesh Single(string name, PrimitiveType primitive) => new(name, [new MeshPart(primitive, Matrix4x4.Identity, 0)]);
}

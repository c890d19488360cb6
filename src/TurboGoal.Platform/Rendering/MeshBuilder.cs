/*
 * Collects placed primitives in a list and hands them over as one named mesh. The shape methods
 * turn centres, radii and lengths into a full size for a unit primitive and end in Add, which
 * stores one part per call in call order. Bar first derives centre, length and rotation from two
 * end points. Calls chain on the same builder until Build.
 */
using System.Numerics;

namespace TurboGoal.Platform.Rendering;

/// <summary>Composes a <see cref="Mesh"/> from placed primitives, each sized in metres.</summary>
public sealed class MeshBuilder
{
    private readonly List<MeshPart> parts = new();
    private readonly string name;

    public MeshBuilder(string name) => this.name = name;

    public MeshBuilder Add(PrimitiveType primitive, Vector3 centre, Vector3 size, Quaternion rotation, int materialIndex = 0)
    {
        if (materialIndex < 0) throw new ArgumentOutOfRangeException(nameof(materialIndex), "Material slots start at 0.");
        // Vectors multiply from the left here, so scale acts first, along the primitive's own
        // axes, then rotation, then the move. Another order would skew rotated parts or shift
        // their centres.
        var local = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(centre);
        parts.Add(new MeshPart(primitive, local, materialIndex));
        return this;
    }

    public MeshBuilder Box(Vector3 centre, Vector3 size, int materialIndex = 0) =>
        Add(PrimitiveType.Cube, centre, size, Quaternion.Identity, materialIndex);

    public MeshBuilder Box(Vector3 centre, Vector3 size, Quaternion rotation, int materialIndex = 0) =>
        Add(PrimitiveType.Cube, centre, size, rotation, materialIndex);

    public MeshBuilder Sphere(Vector3 centre, float radius, int materialIndex = 0) =>
        Add(PrimitiveType.Sphere, centre, new Vector3(radius * 2f), Quaternion.Identity, materialIndex);

    /// <summary>A cylinder whose axis is the rotated y axis.</summary>
    public MeshBuilder Cylinder(Vector3 centre, float radius, float length, Quaternion rotation, int materialIndex = 0) =>
        Add(PrimitiveType.Cylinder, centre, new Vector3(radius * 2f, length, radius * 2f), rotation, materialIndex);

    /// <summary>A cylinder from <paramref name="from"/> to <paramref name="to"/>: posts, bars and struts.</summary>
    public MeshBuilder Bar(Vector3 from, Vector3 to, float radius, int materialIndex = 0)
    {
        var axis = to - from;
        var length = axis.Length();
        // Dividing by a length near zero below would give no usable direction.
        if (length < 1e-6f) throw new ArgumentException("A bar needs two distinct ends.", nameof(to));
        return Cylinder((from + to) * 0.5f, radius, length, RotationFromUp(axis / length), materialIndex);
    }

    public MeshBuilder Cone(Vector3 centre, float radius, float height, int materialIndex = 0) =>
        Add(PrimitiveType.Cone, centre, new Vector3(radius * 2f, height, radius * 2f), Quaternion.Identity, materialIndex);

    /// <summary>
    /// ToArray takes a snapshot, so parts added later do not reach a mesh already built.
    /// </summary>
    public Mesh Build() => new(name, parts.ToArray());

    private static Quaternion RotationFromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f) return Quaternion.Identity;
        // Opposite vectors have a cross product near zero, which cannot be normalized; a half turn
        // about x takes +y to -y.
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // For direction +x the axis is -z and the angle 90 degrees, which carries +y onto +x.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}

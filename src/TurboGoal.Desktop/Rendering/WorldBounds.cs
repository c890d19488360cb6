using System.Numerics;
using Mesh = TurboGoal.Platform.Rendering.Mesh;

namespace TurboGoal.Desktop.Rendering;

/// <summary>Where a mesh reaches once placed in the world, for culling and for the shadow casters.</summary>
internal static class WorldBounds
{
    /// <summary>The mesh's own box placed in the world: its centre and half sizes along the world axes.</summary>
    public static (Vector3 Centre, Vector3 Extents) Box(Mesh mesh, in Matrix4x4 world)
    {
        var e = mesh.BoundsExtents;
        var extents = new Vector3(
            MathF.Abs(world.M11) * e.X + MathF.Abs(world.M21) * e.Y + MathF.Abs(world.M31) * e.Z,
            MathF.Abs(world.M12) * e.X + MathF.Abs(world.M22) * e.Y + MathF.Abs(world.M32) * e.Z,
            MathF.Abs(world.M13) * e.X + MathF.Abs(world.M23) * e.Y + MathF.Abs(world.M33) * e.Z);
        return (Vector3.Transform(mesh.BoundsCentre, world), extents);
    }

    /// <summary>The largest scale along the matrix's axes.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}

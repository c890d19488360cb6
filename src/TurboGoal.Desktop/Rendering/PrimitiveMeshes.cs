using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Rendering;
using Mesh = Raylib_cs.Mesh;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// One uploaded Raylib mesh per primitive, with the offset that centres it in the unit cube the
/// game's primitives fill (Raylib's cylinder and cone stand on y = 0). A capsule is a cylinder
/// between two spheres.
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[4];

    public PrimitiveMeshes()
    {
        meshes[0] = Raylib.GenMeshCube(1f, 1f, 1f);
        meshes[1] = IndexedShapes.Sphere(0.5f, 14, 22);
        meshes[2] = IndexedShapes.Cylinder(0.5f, 1f, 24);
        meshes[3] = IndexedShapes.Cone(0.5f, 1f, 24);
        Plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh Plane { get; }

    /// <summary>Fills <paramref name="into"/> with the Raylib meshes a primitive is made of and their offsets; returns how many.</summary>
    public int Pieces(PrimitiveType primitive, Span<(Mesh Mesh, Matrix4x4 Offset)> into)
    {
        switch (primitive)
        {
            case PrimitiveType.Cube: into[0] = (meshes[0], Matrix4x4.Identity); return 1;
            case PrimitiveType.Sphere: into[0] = (meshes[1], Matrix4x4.Identity); return 1;
            case PrimitiveType.Cylinder: into[0] = (meshes[2], Matrix4x4.CreateTranslation(0f, -0.5f, 0f)); return 1;
            case PrimitiveType.Cone: into[0] = (meshes[3], Matrix4x4.CreateTranslation(0f, -0.5f, 0f)); return 1;
            case PrimitiveType.Plane: into[0] = (Plane, Matrix4x4.Identity); return 1;
            default:
                into[0] = (meshes[2], Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * Matrix4x4.CreateScale(0.5f, 0.5f, 0.5f));
                into[1] = (meshes[1], Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0f, 0.25f, 0f));
                into[2] = (meshes[1], Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0f, -0.25f, 0f));
                return 3;
        }
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadMesh(Plane);
    }
}

using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Rendering;
using Mesh = TurboGoal.Platform.Rendering.Mesh;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Turns game meshes into what is drawn. A single primitive uses the shared primitive mesh; a composed
/// model is baked once into one uploaded mesh per material slot, so a car body of a dozen boxes costs
/// as many draw calls as it has materials.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly PrimitiveMeshes primitives = new();
    private readonly Dictionary<Mesh, MeshPiece[]> cache = new(ReferenceEqualityComparer.Instance);
    private readonly List<Raylib_cs.Mesh> baked = new();
    private readonly (Raylib_cs.Mesh Mesh, Matrix4x4 Offset)[] scratch = new (Raylib_cs.Mesh, Matrix4x4)[3];

    public PrimitiveMeshes Primitives => primitives;

    public MeshPiece[] Get(Mesh mesh)
    {
        if (cache.TryGetValue(mesh, out var pieces)) return pieces;
        pieces = mesh.Parts.Length == 1 ? Single(mesh.Parts[0]) : Bake(mesh);
        cache[mesh] = pieces;
        return pieces;
    }

    public void Dispose()
    {
        foreach (var m in baked) Raylib.UnloadMesh(m);
        primitives.Dispose();
    }

    private MeshPiece[] Single(MeshPart part)
    {
        var count = primitives.Pieces(part.Primitive, scratch);
        var pieces = new MeshPiece[count];
        for (var i = 0; i < count; i++) pieces[i] = new MeshPiece(scratch[i].Mesh, scratch[i].Offset * part.LocalTransform, part.MaterialIndex);
        return pieces;
    }

    private MeshPiece[] Bake(Mesh mesh)
    {
        var pieces = new List<MeshPiece>();
        for (var slot = 0; slot < mesh.MaterialCount; slot++)
        {
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            foreach (var part in mesh.Parts)
            {
                if (part.MaterialIndex != slot) continue;
                var count = primitives.Pieces(part.Primitive, scratch);
                for (var i = 0; i < count; i++) Append(scratch[i].Mesh, scratch[i].Offset * part.LocalTransform, positions, normals, uvs);
            }
            if (positions.Count > 0) pieces.Add(new MeshPiece(Upload(positions, normals, uvs), Matrix4x4.Identity, slot));
        }
        return pieces.ToArray();
    }

    private static void Append(Raylib_cs.Mesh source, Matrix4x4 transform, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs)
    {
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var vertices = (Vector3*)source.Vertices;
        var sourceNormals = (Vector3*)source.Normals;
        var texCoords = (Vector2*)source.TexCoords;
        var indexCount = source.Indices is null ? source.VertexCount : source.TriangleCount * 3;
        for (var i = 0; i < indexCount; i++)
        {
            var v = source.Indices is null ? i : source.Indices[i];
            positions.Add(Vector3.Transform(vertices[v], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(sourceNormals[v], normalMatrix)));
            uvs.Add(texCoords is null ? Vector2.Zero : texCoords[v]);
        }
    }

    private Raylib_cs.Mesh Upload(List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs)
    {
        var count = positions.Count;
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector2))),
        };
        for (var i = 0; i < count; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = positions[i];
            ((Vector3*)mesh.Normals)[i] = normals[i];
            ((Vector2*)mesh.TexCoords)[i] = uvs[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        baked.Add(mesh);
        return mesh;
    }
}

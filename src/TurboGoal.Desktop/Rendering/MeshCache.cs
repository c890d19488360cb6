/*
 * Resolves a game mesh to the pieces to draw, building them on the first request and returning the
 * same array afterwards. A one-part mesh borrows the shared primitive buffers, while a mesh of
 * several parts is merged slot by slot: Append places geometry in CPU lists, and Flush uploads and
 * empties them. The key is the mesh object itself, so a change to its parts after the first lookup
 * does not reach the screen. Merged meshes alone go into the owned list, which Dispose frees
 * before the primitive set frees its own.
 */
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
    /// <summary>
    /// Three entries because a capsule, the largest primitive, is made of three meshes. The next
    /// call to Pieces overwrites them, so they must be used before it.
    /// </summary>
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
        // With row vectors the left matrix applies first: the primitive is centred, then placed by
        // its part.
        for (var i = 0; i < count; i++) pieces[i] = new MeshPiece(scratch[i].Mesh, scratch[i].Offset * part.LocalTransform, part.MaterialIndex);
        return pieces;
    }

    private MeshPiece[] Bake(Mesh mesh)
    {
        var pieces = new List<MeshPiece>();
        var vertices = new List<(Vector3 P, Vector3 N, Vector2 Uv)>();
        var indices = new List<ushort>();
        for (var slot = 0; slot < mesh.MaterialCount; slot++)
        {
            foreach (var part in mesh.Parts)
            {
                if (part.MaterialIndex != slot) continue;
                var count = primitives.Pieces(part.Primitive, scratch);
                for (var i = 0; i < count; i++)
                {
                    // Indices are 16 bits: a slot too big for one mesh goes out in several.
                    if (vertices.Count + scratch[i].Mesh.VertexCount > ushort.MaxValue) Flush(pieces, vertices, indices, slot);
                    Append(scratch[i].Mesh, scratch[i].Offset * part.LocalTransform, vertices, indices);
                }
            }
            Flush(pieces, vertices, indices, slot);
        }
        return pieces.ToArray();
    }

    private void Flush(List<MeshPiece> pieces, List<(Vector3 P, Vector3 N, Vector2 Uv)> vertices, List<ushort> indices, int slot)
    {
        // A slot without geometry yields no piece. The offset is identity because Append has
        // already moved the vertices into the mesh's own space.
        if (indices.Count > 0) pieces.Add(new MeshPiece(Upload(vertices, indices), Matrix4x4.Identity, slot));
        vertices.Clear();
        indices.Clear();
    }

    private static void Append(Raylib_cs.Mesh source, Matrix4x4 transform, List<(Vector3 P, Vector3 N, Vector2 Uv)> vertices, List<ushort> indices)
    {
        // Normals go through the inverse transpose to stay perpendicular under uneven scaling: a
        // scale of (2, 1, 1) takes the direction (1, 1, 0) to (0.5, 1, 0) before it is normalised.
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = (Vector3*)source.Vertices;
        var normals = (Vector3*)source.Normals;
        var texCoords = (Vector2*)source.TexCoords;
        // Source indices count from zero, so they are shifted by what the list already holds:
        // after 24 vertices, source index 3 becomes 27.
        var first = vertices.Count;
        for (var v = 0; v < source.VertexCount; v++)
            vertices.Add((Vector3.Transform(positions[v], transform), Vector3.Normalize(Vector3.TransformNormal(normals[v], normalMatrix)), texCoords is null ? Vector2.Zero : texCoords[v]));
        // A mirroring placement turns the winding over; swap two corners to keep faces outward.
        var mirrored = transform.GetDeterminant() < 0f;
        // Without an index array, consecutive vertices form the triangles, and Index returns the
        // position itself: 36 vertices make 12 triangles.
        var count = source.Indices is null ? source.VertexCount : source.TriangleCount * 3;
        for (var i = 0; i < count; i += 3)
        {
            int a = Index(source, i), b = Index(source, i + 1), c = Index(source, i + 2);
            if (mirrored) (b, c) = (c, b);
            indices.Add((ushort)(first + a));
            indices.Add((ushort)(first + b));
            indices.Add((ushort)(first + c));
        }
    }

    private static int Index(Raylib_cs.Mesh source, int i) => source.Indices is null ? i : source.Indices[i];

    private Raylib_cs.Mesh Upload(List<(Vector3 P, Vector3 N, Vector2 Uv)> vertices, List<ushort> indices)
    {
        var count = vertices.Count;
        // The arrays come from Raylib's allocator because UnloadMesh later frees them along with
        // the GPU buffers.
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector2))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (var i = 0; i < count; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = vertices[i].P;
            ((Vector3*)mesh.Normals)[i] = vertices[i].N;
            ((Vector2*)mesh.TexCoords)[i] = vertices[i].Uv;
        }
        for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = indices[i];
        // The upload writes the buffer ids into this struct, so it has to precede the copies
        // stored and returned below.
        Raylib.UploadMesh(ref mesh, false);
        baked.Add(mesh);
        return mesh;
    }
}

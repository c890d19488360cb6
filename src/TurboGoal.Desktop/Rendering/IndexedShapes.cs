/*
 * Builds sphere, cylinder and cone meshes by filling a vertex list and an index list, then handing
 * both to Upload, which copies them to native memory and sends them to the GPU. Upload has to come
 * last because it sizes its buffers from the finished lists. Corners are shared only where
 * position, normal and texture coordinate all agree, so the texture seam and the cap rims have
 * vertices of their own.
 */
using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Indexed meshes of the round primitives, so each corner is shaded once, not once per triangle:
/// the software rasterizer runs vertices on one thread. Side walls are one band high (a taller stack
/// adds triangles and no detail under a directional light). Faces wind counter-clockwise seen from
/// outside, as Raylib's own shapes do; cylinder and cone stand on y = 0 like theirs.
/// </summary>
internal static unsafe class IndexedShapes
{
    /// <summary>
    /// Rings divide the way from pole to pole, slices the way round. Both vertex loops run one past
    /// the count, so the seam is stored twice with different texture coordinates: 8 rings and 12
    /// slices give 9 * 13 = 117 vertices and 168 triangles.
    /// </summary>
    public static Mesh Sphere(float radius, int rings, int slices)
    {
        var vertices = new List<(Vector3 P, Vector3 N, Vector2 Uv)>();
        var indices = new List<int>();
        for (var i = 0; i <= rings; i++)
        {
            var phi = MathF.PI * i / rings;
            for (var j = 0; j <= slices; j++)
            {
                var theta = 2f * MathF.PI * j / slices;
                // Poles on z and the texture's u from pole to pole, as Raylib's own sphere has them.
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi));
                vertices.Add((n * radius, n, new Vector2((float)i / rings, (float)j / slices)));
            }
        }
        var row = slices + 1;
        for (var i = 0; i < rings; i++)
            for (var j = 0; j < slices; j++)
            {
                var a = i * row + j;
                // At a pole a whole row shares one position, so one triangle of each quad would
                // have no area. The first ring skips this one, the last ring skips the next.
                if (i > 0) Triangle(indices, a, a + row, a + 1);
                if (i < rings - 1) Triangle(indices, a + 1, a + row, a + row + 1);
            }
        return Upload(vertices, indices);
    }

    public static Mesh Cylinder(float radius, float height, int slices)
    {
        var vertices = new List<(Vector3 P, Vector3 N, Vector2 Uv)>();
        var indices = new List<int>();
        for (var j = 0; j <= slices; j++)
        {
            var (n, u) = Around(j, slices);
            vertices.Add((n * radius, n, new Vector2(u, 1f)));
            vertices.Add((n * radius + new Vector3(0f, height, 0f), n, new Vector2(u, 0f)));
        }
        for (var j = 0; j < slices; j++)
        {
            // Column j stores its bottom corner at 2j and its top at 2j + 1, so b + 2 and b + 3
            // belong to the next column.
            var b = 2 * j;
            Triangle(indices, b, b + 1, b + 2);
            Triangle(indices, b + 1, b + 3, b + 2);
        }
        Cap(vertices, indices, radius, height, slices, up: true);
        Cap(vertices, indices, radius, 0f, slices, up: false);
        return Upload(vertices, indices);
    }

    public static Mesh Cone(float radius, float height, int slices)
    {
        var vertices = new List<(Vector3 P, Vector3 N, Vector2 Uv)>();
        var indices = new List<int>();
        for (var j = 0; j <= slices; j++)
        {
            var (d, u) = Around(j, slices);
            // Perpendicular to the slope: the side runs inward by radius while it rises by height,
            // so the normal goes outward by height and up by radius. Radius 3 and height 4 give
            // 0.8 outward and 0.6 up.
            var n = Vector3.Normalize(new Vector3(d.X * height, radius, d.Z * height));
            vertices.Add((d * radius, n, new Vector2(u, 1f)));
            // The tip once per slice, facing the middle of its slice, so the side shades smoothly.
            var (mid, _) = Around(j + 0.5f, slices);
            vertices.Add((new Vector3(0f, height, 0f), Vector3.Normalize(new Vector3(mid.X * height, radius, mid.Z * height)), new Vector2(u, 0f)));
        }
        // One triangle per slice is enough, as the side narrows to a point; 2j + 1 is the tip
        // whose normal faces the middle of slice j.
        for (var j = 0; j < slices; j++) Triangle(indices, 2 * j, 2 * j + 1, 2 * j + 2);
        Cap(vertices, indices, radius, 0f, slices, up: false);
        return Upload(vertices, indices);
    }

    /// <summary>
    /// Returns a unit direction in the ground plane for the caller to scale. A fractional j is
    /// allowed, which Cone uses for the middle of a slice. With 12 slices, j = 3 is a quarter turn:
    /// direction about (0, 0, 1), u 0.25.
    /// </summary>
    private static (Vector3 Direction, float U) Around(float j, int slices)
    {
        var theta = 2f * MathF.PI * j / slices;
        return (new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta)), j / slices);
    }

    private static void Cap(List<(Vector3 P, Vector3 N, Vector2 Uv)> vertices, List<int> indices, float radius, float y, int slices, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        // The lists already hold the side, so indices count from here: rim vertex j sits at centre
        // + 1 + j.
        var centre = vertices.Count;
        vertices.Add((new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f)));
        for (var j = 0; j <= slices; j++)
        {
            var (d, _) = Around(j, slices);
            vertices.Add((d * radius + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f)));
        }
        for (var j = 0; j < slices; j++)
        {
            // The two caps face opposite ways, so the rim order is swapped to keep each one
            // counter-clockwise seen from outside.
            if (up) Triangle(indices, centre, centre + j + 2, centre + j + 1);
            else Triangle(indices, centre, centre + j + 1, centre + j + 2);
        }
    }

    private static void Triangle(List<int> indices, int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    private static Mesh Upload(List<(Vector3 P, Vector3 N, Vector2 Uv)> vertices, List<int> indices)
    {
        // The arrays come from Raylib's allocator because UnloadMesh frees them with it.
        var mesh = new Mesh
        {
            VertexCount = vertices.Count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(vertices.Count * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(vertices.Count * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(vertices.Count * sizeof(Vector2))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (var i = 0; i < vertices.Count; i++)
        {
            ((Vector3*)mesh.Vertices)[i] = vertices[i].P;
            ((Vector3*)mesh.Normals)[i] = vertices[i].N;
            ((Vector2*)mesh.TexCoords)[i] = vertices[i].Uv;
        }
        // Mesh indices are 16-bit. An index of 65,536 throws here instead of wrapping to 0 and
        // joining the wrong corners.
        for (var i = 0; i < indices.Count; i++) mesh.Indices[i] = checked((ushort)indices[i]);
        // Writes the GPU buffer ids into the struct, so the copy returned must be taken after this
        // call.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

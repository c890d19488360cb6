/*
 * Checks the box and sphere computed for meshes built from placed and turned parts. The box must
 * follow the parts, while the sphere's radius is measured from the mesh origin.
 */
using System.Numerics;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class MeshBoundsTests
{
    [Fact(DisplayName = "The box of a mesh hugs its parts wherever they sit, not the mesh origin")]
    public void BoxHugsPartsAwayFromOrigin()
    {
        // A stand far out along +x and up, as arena pieces are built about the arena's origin.
        var mesh = new MeshBuilder("Stand")
            .Box(new Vector3(60f, 5f, 0f), new Vector3(4f, 10f, 80f))
            .Box(new Vector3(64f, 12f, 0f), new Vector3(4f, 4f, 80f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f))
            .Build();
        // The boxes span x 58 to 62 and 62 to 66, and y 0 to 10 and 10 to 14, so the union is
        // centred at (62, 7) with half sizes 4 and 7.
        AssertNear(new Vector3(62f, 7f, 0f), mesh.BoundsCentre);
        AssertNear(new Vector3(4f, 7f, 40f), mesh.BoundsExtents);
        Assert.True(mesh.BoundingRadius > mesh.BoundsCentre.Length());
    }

    [Fact(DisplayName = "A turned part's box covers all of its corners")]
    public void TurnedPartCorners()
    {
        var mesh = new MeshBuilder("Tilted").Box(Vector3.Zero, new Vector3(2f, 2f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f)).Build();
        AssertNear(Vector3.Zero, mesh.BoundsCentre);
        // Turned 45° about Y, a half width of 1 reaches √2 along X and Z.
        AssertNear(new Vector3(MathF.Sqrt(2f), 1f, MathF.Sqrt(2f)), mesh.BoundsExtents);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

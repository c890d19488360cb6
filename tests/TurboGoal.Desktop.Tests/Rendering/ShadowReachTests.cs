using System.Numerics;
using TurboGoal.Desktop.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

/// <summary>
/// A surface wholly outside the shadow map's square or past its far plane takes full light in the
/// lit program, so it may draw without shadow lookups; anything reaching in, even by an edge, may not.
/// The map's clip space here is the world itself (an identity projection): the square is -1..1.
/// </summary>
public sealed class ShadowReachTests
{
    public static TheoryData<Vector3, Vector3, bool> Boxes() => new()
    {
        { new(0f, 0f, 0f), new(0.5f, 0.5f, 0.5f), true },
        // Reaching over the right edge from outside, and a big box with the whole map inside it.
        { new(1.3f, 0f, 0f), new(0.5f, 0.5f, 0.5f), true },
        { new(0f, 0f, 0f), new(9f, 9f, 9f), true },
        { new(3f, 0f, 0f), new(0.5f, 0.5f, 0.5f), false },
        { new(-3f, 0f, 0f), new(0.5f, 0.5f, 0.5f), false },
        { new(0f, -3f, 0f), new(0.5f, 0.5f, 0.5f), false },
        { new(0f, 0f, 3f), new(0.5f, 0.5f, 0.5f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Only_boxes_reaching_into_the_map_take_shadows(Vector3 centre, Vector3 extents, bool reaches) =>
        Assert.Equal(reaches, SceneRenderer.InShadowMap(centre, extents, Matrix4x4.Identity));
}

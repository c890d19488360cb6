using System.Numerics;
using TurboGoal.Desktop.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

public sealed class DrawOrderTests
{
    /// <summary>
    /// From the pitch the camera stands inside the turf's, the walls' and the stands' boxes (all at
    /// distance 0, sizes as the night stadium's): solid surfaces must still go inner shell first, so
    /// the stands behind the walls fail the depth test instead of being shaded and then hidden.
    /// </summary>
    [Fact]
    public void Nested_shells_round_the_camera_draw_inner_first_then_the_rest_near_to_far()
    {
        var items = new List<DrawItem>
        {
            Item("stands", 0f, new Vector3(74.5f, 23.5f, 89.5f)),
            Item("car", 7f, new Vector3(1.1f, 0.5f, 2.1f)),
            Item("walls", 0f, new Vector3(42.5f, 13.3f, 63f)),
            Item("ball", 39f, new Vector3(2f)),
            Item("turf", 0f, new Vector3(40f, 3.6f, 63.2f)),
        };

        items.Sort(DrawItem.FrontToBack);

        Assert.Equal(["turf", "walls", "stands", "car", "ball"], items.Select(i => i.Material.Name));
    }

    private static DrawItem Item(string name, float distance, Vector3 extents) =>
        new() { Material = new TurboGoal.Platform.Rendering.Material(name), Distance = distance, Reach = extents.Length() };
}

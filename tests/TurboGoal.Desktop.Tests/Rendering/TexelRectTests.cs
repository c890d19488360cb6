using TurboGoal.Desktop.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

/// <summary>
/// The shadow map is cleared rectangle by rectangle where casters were and are: each car's parts
/// must come out as one rectangle, cars apart as rectangles apart, and no texel a caster covered left out.
/// </summary>
public sealed class TexelRectTests
{
    [Fact]
    public void Overlapping_rectangles_merge_and_apart_ones_stay_apart()
    {
        var rects = new List<TexelRect>();
        TexelRect.AddMerged(rects, new TexelRect(0, 0, 10, 10));
        TexelRect.AddMerged(rects, new TexelRect(100, 100, 110, 110));
        TexelRect.AddMerged(rects, new TexelRect(5, 5, 20, 12));
        TexelRect.AddMerged(rects, TexelRect.Empty);
        // Touching edges do not overlap (upper bounds are exclusive).
        TexelRect.AddMerged(rects, new TexelRect(110, 100, 120, 110));

        Assert.Equal([new TexelRect(100, 100, 110, 110), new TexelRect(0, 0, 20, 12), new TexelRect(110, 100, 120, 110)], rects);
    }

    [Fact]
    public void A_rectangle_that_grows_into_others_takes_them_in_too()
    {
        var rects = new List<TexelRect>();
        TexelRect.AddMerged(rects, new TexelRect(30, 0, 40, 10));
        TexelRect.AddMerged(rects, new TexelRect(0, 9, 13, 20));
        // Misses the second, overlaps the first; merged with that, it reaches the second.
        TexelRect.AddMerged(rects, new TexelRect(12, 0, 35, 8));

        Assert.Equal([new TexelRect(0, 0, 40, 20)], rects);
    }
}

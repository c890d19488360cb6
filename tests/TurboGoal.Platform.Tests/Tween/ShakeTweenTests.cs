/*
 * Records the path of a position shake frame by frame through `ShakePath` and checks its bounds,
 * its return to the start, its repeatability for a given seed and its fading.
 */
using System.Numerics;
using TurboGoal.Platform.Tween;

namespace TurboGoal.Platform.Tests.Tween;

public sealed class ShakeTweenTests
{
    private static readonly Vector3 Start = new(5f, 2f, -1f);

    private static List<Vector3> ShakePath(ulong seed, float strength = 10f, bool snapping = false, bool fadeOut = true)
    {
        using var stage = new TweenStage(seed);
        stage.Transform.Position = Start;
        stage.Tweens.ShakePosition(stage.Transform, 1f, strength, 10, 90f, snapping, fadeOut);
        var path = new List<Vector3>();
        // Indexes 0 to 59 hold the 60 frames of the 1 s shake; one more entry, taken 30 frames
        // later, shows whether the object stays put.
        for (var i = 0; i < 60; i++)
        {
            stage.Frames(1);
            path.Add(stage.Transform.Position);
        }
        stage.Frames(30);
        path.Add(stage.Transform.Position);
        return path;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started(bool snapping, bool fadeOut)
    {
        var path = ShakePath(7, 10f, snapping, fadeOut);
        var offsets = path.Select(p => (p - Start).Length()).ToList();
        // Snapping rounds each axis by up to half a unit, which can lengthen an offset beyond the
        // strength, so 10% more is allowed.
        Assert.True(offsets.Max() <= 10f * (snapping ? 1.1f : 1f) + 1e-3f);
        Assert.True(offsets.Max() > 5f, $"barely moved: {offsets.Max()}");
        Assert.Equal(Start, path[59]);
        Assert.Equal(Start, path[^1]);
        if (snapping)
            Assert.All(path, p => Assert.Equal(Vector3.Round(p - Start), p - Start));
    }

    [Fact]
    public void The_seed_decides_the_shake()
    {
        // Each call builds its own stage, so equal paths come from the seed and not from shared
        // state; xUnit compares the lists element by element.
        Assert.Equal(ShakePath(3), ShakePath(3));
        Assert.NotEqual(ShakePath(3), ShakePath(4));
    }

    [Fact]
    public void A_fading_shake_calms_down_towards_its_end()
    {
        var path = ShakePath(11);
        var early = path.Take(20).Max(p => (p - Start).Length());
        // Frames 46 to 60, the last quarter of the shake, without the entry recorded after it.
        var late = path.Skip(45).Take(15).Max(p => (p - Start).Length());
        Assert.True(late < early * 0.5f, $"early {early}, late {late}");
    }
}

using TurboGoal.Platform.Rendering;

namespace TurboGoal.Platform.Tests.Rendering;

public sealed class RenderScaleControllerTests
{
    // A frame: fixed work plus pixel work that grows with the scale squared; a display-tied swap waits for 1/60 s.
    private static float Frame(int scale, float fixedMs, float fullPixelMs, bool vsync)
    {
        var ms = fixedMs + fullPixelMs * (scale / 100f) * (scale / 100f);
        if (vsync) ms = MathF.Max(ms, 1000f / 60f);
        return ms / 1000f;
    }

    private static List<int> Run(RenderScaleController controller, int seconds, float fixedMs, float fullPixelMs, bool vsync, int setting = QualitySettings.AutoRenderScale)
    {
        var scales = new List<int>();
        var elapsed = 0f;
        var frame = Frame(controller.Current, fixedMs, fullPixelMs, vsync);
        while (elapsed < seconds)
        {
            var scale = controller.Update(setting, frame);
            scales.Add(scale);
            frame = Frame(scale, fixedMs, fullPixelMs, vsync);
            elapsed += frame;
        }
        return scales;
    }

    [Theory(DisplayName = "Auto settles on the largest scale that holds 60 frames per second, and stays there")]
    // 5 ms fixed + 20 ms of pixels at full size: 80 % costs 17.8 ms, 70 % costs 14.8 ms.
    [InlineData(5f, 20f, false, 70)]
    [InlineData(5f, 20f, true, 70)]
    // Fast enough at full size: never leaves it.
    [InlineData(4f, 8f, false, 100)]
    [InlineData(4f, 8f, true, 100)]
    // Too slow even at half size: goes to the floor and stays.
    [InlineData(20f, 30f, false, 50)]
    public void SettlesAndHolds(float fixedMs, float fullPixelMs, bool vsync, int expected)
    {
        var controller = new RenderScaleController();
        Run(controller, 30, fixedMs, fullPixelMs, vsync);
        var later = Run(controller, 60, fixedMs, fullPixelMs, vsync);
        Assert.Equal(expected, controller.Current);
        // Tries up are allowed, but rarely: at most a few changes in a minute once settled.
        var changes = later.Zip(later.Skip(1)).Count(p => p.First != p.Second);
        Assert.True(changes <= 6, $"{changes} changes in a minute");
        Assert.True(later.Count(s => s == expected) > later.Count * 0.85, "mostly at the settled scale");
    }

    [Fact(DisplayName = "A fixed scale is used as it stands, and Auto climbs back when the scene gets cheaper")]
    public void FixedScaleAndRecovery()
    {
        var controller = new RenderScaleController();
        Assert.All(Run(controller, 5, 20f, 30f, false, setting: 80), s => Assert.Equal(80, s));
        Run(controller, 30, 20f, 30f, false);
        Assert.Equal(50, controller.Current);
        Run(controller, 30, 3f, 6f, false);
        Assert.Equal(100, controller.Current);
    }

    [Theory(DisplayName = "The setting keeps to Auto or 50 to 100 percent")]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(30, 50)]
    [InlineData(75, 75)]
    [InlineData(140, 100)]
    public void SettingRange(int value, int stored) =>
        Assert.Equal(stored, new QualitySettings { RenderScale = value }.RenderScale);
}

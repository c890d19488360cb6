/*
 * Checks how a widget's rectangle is worked out from its anchors, pivot, position and size, and
 * how a canvas maps it to window pixels. The layout tests compare ReferenceRect, in canvas units
 * with y up, on a 1920 by 1080 canvas. The scaling test varies the window and the scale mode, and
 * the last test follows one button through to ScreenRect and real taps. Rectangles are compared
 * through AssertRect.
 */
using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

public sealed class RectTransformTests
{
    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot point lies at its own fraction of the
    /// anchor span plus anchoredPosition. In the top-right case the pivot lands on (1920 - 20, 1080
    /// - 10) = (1900, 1070), and taking off the full 200 by 100 gives (1700, 970). In the stretched
    /// case the width is 1920 - 40 = 1880 about x 960, so the left edge is 960 - 940 = 20.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, UiRect> Layouts => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected rect (x, y bottom-left, y up)
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new(910, 515, 100, 50) },
        { "top-right corner, pivot on the corner, inset", new(1, 1), new(1, 1), new(1, 1), new(-20, -10), new(200, 100), new(1700, 970, 200, 100) },
        { "bottom-left pivot, offset", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 50), new(10, 20, 50, 50) },
        { "centre anchor with a corner pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(100, 100), new(960, 540, 100, 100) },
        { "stretched both ways with a 20 margin", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new(20, 20, 1880, 1040) },
        { "bottom bar stretched across", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(0, 80), new(0, 10, 1920, 80) },
        { "right half, pivot left, moved", new(0.5f, 0), new(1, 1), new(0, 0.5f), new(30, 0), Vector2.Zero, new(990, 0, 960, 1080) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_rectangle_follows_anchors_pivot_position_and_size(string layout, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, UiRect expected)
    {
        using var ui = UiFixture.Build(canvas =>
        {
            var rt = UiBuilder.CreateWidget(canvas.GameObject, "W", Vector2.Zero, Vector2.Zero);
            rt.AnchorMin = anchorMin;
            rt.AnchorMax = anchorMax;
            rt.Pivot = pivot;
            rt.AnchoredPosition = position;
            rt.SizeDelta = size;
        });
        AssertRect(expected, ui.Get<RectTransform>("W").ReferenceRect, layout);
    }

    [Fact]
    public void A_child_is_laid_out_inside_its_parent_not_the_canvas()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            // The anchor passed for Close serves as its pivot too: its top-right corner sits at
            // (1260 - 10, 640 - 10) = (1250, 630), so its bottom-left is (1210, 590).
            var panel = UiBuilder.CreateWidget(canvas.GameObject, "Panel", new Vector2(100, 0), new Vector2(400, 200));
            UiBuilder.CreateWidget(panel.GameObject, "Close", new Vector2(-10, -10), new Vector2(40, 40), anchor: Vector2.One);
        });
        // Panel: x 860..1260, y 440..640; the button hangs from its top-right corner.
        AssertRect(new UiRect(1210, 590, 40, 40), ui.Get<RectTransform>("Close").ReferenceRect, "close button");
    }

    /// <summary>
    /// The scale is window height / 1080 or window width / 1920, and Fit takes the smaller; the
    /// canvas size is the window divided by that scale. For 1024 by 768 under Fit, 0.533 beats
    /// 0.711, so the canvas is 1920 wide and 768 / 0.533 = 1440 high.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, CanvasScaleMode.MatchHeight, 1f, 1920f, 1080f)]
    [InlineData(1280f, 720f, CanvasScaleMode.MatchHeight, 2f / 3f, 1920f, 1080f)]
    [InlineData(2560f, 1080f, CanvasScaleMode.MatchHeight, 1f, 2560f, 1080f)]
    [InlineData(1280f, 1024f, CanvasScaleMode.MatchWidth, 2f / 3f, 1920f, 1536f)]
    // Fit, the default: the narrower fit decides, so a square-ish window loses nothing at the sides.
    [InlineData(1280f, 720f, CanvasScaleMode.Fit, 2f / 3f, 1920f, 1080f)]
    [InlineData(2560f, 1080f, CanvasScaleMode.Fit, 1f, 2560f, 1080f)]
    [InlineData(1024f, 768f, CanvasScaleMode.Fit, 1024f / 1920f, 1920f, 1440f)]
    public void The_canvas_scales_to_the_window_by_the_chosen_side(float screenW, float screenH, CanvasScaleMode mode, float scale, float canvasW, float canvasH)
    {
        using var ui = UiFixture.Build(canvas => canvas.ScaleMode = mode, new Vector2(screenW, screenH));
        var canvas = ui.Get<Canvas>("Canvas");
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        Assert.Equal(canvasW, canvas.Size.X, 2);
        Assert.Equal(canvasH, canvas.Size.Y, 2);
    }

    [Fact]
    public void The_screen_rectangle_is_scaled_and_flipped_to_y_down_and_a_click_there_lands()
    {
        using var ui = UiFixture.Build(canvas =>
            UiBuilder.AddButton(canvas.GameObject, "Corner", "", new Vector2(30, -30), new Vector2(150, 90), anchor: new Vector2(0, 1)),
            new Vector2(1280, 720));
        // Reference rect x 30..180, y 960..1050 (from the top-left corner, y up); at 2/3 scale on a 720-pixel window.
        AssertRect(new UiRect(20, 20, 100, 60), ui.Get<RectTransform>("Corner").ScreenRect, "screen rect");
        // The button covers y 20 to 80 in window pixels, so the tap at 25 hits and the one at 85
        // falls 5 pixels below it. Without the flip it would cover y 640 to 700 and both taps
        // would miss.
        var clicks = 0;
        ui.Get<Button>("Corner").Clicked += () => clicks++;
        ui.Driver.TapAt(new Vector2(25, 25));
        ui.Driver.TapAt(new Vector2(25, 85));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Compares each part within 0.001, since scaling by fractions such as 2/3 leaves rounding
    /// errors, and names the failing case in the message.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual, string what)
    {
        var close = MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f;
        Assert.True(close, $"{what}: expected {expected}, got {actual}");
    }
}

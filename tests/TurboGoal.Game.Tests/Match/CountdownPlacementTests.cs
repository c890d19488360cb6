/*
 * Runs real matches at several screen sizes and compares rectangles on the screen: the countdown
 * plate, the overtime banner and the ball as the drawing camera projects it. The screen size is
 * set right after the start, before any layout is read. Each test waits for a countdown text, lets
 * the plate settle, and only then measures, because a rectangle read during the pop would have a
 * passing size.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

/// <summary>The kickoff countdown leaves the ball on the centre spot in view, and the overtime banner above it clear.</summary>
public sealed class CountdownPlacementTests
{
    public static TheoryData<int, int> Screens() => new() { { 1920, 1080 }, { 1280, 720 }, { 1920, 1200 }, { 1024, 768 }, { 2560, 1080 } };

    public static TheoryData<int, int, bool> ScreensAndCameras()
    {
        // Five screens times two camera settings give ten rows.
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, h) in new[] { (1920, 1080), (1280, 720), (1920, 1200), (1024, 768), (2560, 1080) })
            foreach (var ballCamera in new[] { false, true })
                data.Add(w, h, ballCamera);
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAndCameras))]
    public void Every_step_of_the_kickoff_countdown_leaves_the_ball_in_view(int width, int height, bool ballCamera)
    {
        using var f = MatchFixture.Start(prefs: p => PrefKeys.BallCameraAtStart.Set(p, ballCamera ? 1 : 0));
        f.Host.Engine.Ui.ScreenSize = new Vector2(width, height);
        var plate = f.Scene.FindObjectsOfType<Text>().Find(t => t.GameObject.Name == MatchBanners.CountdownName)!;
        var seen = new List<string>();
        foreach (var step in new[] { "3", "2", "1", RaceManager.GoText })
        {
            // The steps must come in this order; a text that doesn't show within 12 s fails the
            // wait.
            f.Until(() => f.Countdown == step, 12);
            // Once its pop has settled.
            f.Seconds(0.4);
            var ball = BallOnScreen(f);
            var rect = plate.RectTransform!.ScreenRect;
            Assert.False(Overlaps(rect, ball), $"\"{step}\" at {rect} covers the ball at {ball} on {width}x{height}");
            seen.Add(step);
        }
        Assert.Equal(4, seen.Count);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_overtime_kickoff_countdown_sits_clear_of_the_overtime_banner_and_the_ball(int width, int height)
    {
        using var f = MatchFixture.Start();
        f.Host.Engine.Ui.ScreenSize = new Vector2(width, height);
        f.Until(() => f.Countdown == RaceManager.GoText, 15);
        // The opponents start one up, so this single goal makes it 1–1 and the clock running out
        // leads to overtime, not a result.
        f.Manager.GoalScored();
        // Two seconds left saves playing out the whole match.
        f.Manager.time!.CurrentValue = 2f;
        f.Until(() => f.Manager.Tie, 15);
        f.Until(() => f.Countdown == "1", 6);
        f.Seconds(0.4);
        var banner = f.Manager.overtimeBanner!;
        Assert.True(banner.ActiveInHierarchy);
        var plate = f.Scene.FindObjectsOfType<Text>().Find(t => t.GameObject.Name == MatchBanners.CountdownName)!.RectTransform!.ScreenRect;
        var bannerRect = banner.GetComponent<RectTransform>()!.ScreenRect;
        // Only the vertical bands are compared, so the plate must be wholly above or below the
        // banner even if they are apart sideways.
        Assert.False(plate.Min.Y < bannerRect.Max.Y && bannerRect.Min.Y < plate.Max.Y, $"the countdown {plate} meets the overtime banner {bannerRect}");
        Assert.False(Overlaps(plate, BallOnScreen(f)), $"the countdown {plate} covers the ball {BallOnScreen(f)}");
    }

    /// <summary>The ball's outline on the screen: a square round its centre, its radius seen from the camera.</summary>
    private static UiRect BallOnScreen(MatchFixture f)
    {
        var camera = Camera.FindDrawing(f.Scene)!;
        var centre = f.Ball.Position;
        var c = camera.WorldToScreenPoint(centre);
        // A point one radius along the camera's own up lies across the view, so its distance from
        // the projected centre is the radius in screen units at that depth.
        var edge = camera.WorldToScreenPoint(centre + camera.Transform.Up * StadiumLayout.BallRadius);
        var r = Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(edge.X, edge.Y));
        return UiRect.FromMinMax(new Vector2(c.X - r, c.Y - r), new Vector2(c.X + r, c.Y + r));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: one ending
    /// at x = 100 and one starting at 100 are clear of each other.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}

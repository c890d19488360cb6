/*
 * Checks that the frame rate read-out never hides other parts of the screen and that the HUD
 * column below it makes room. The theory loads real game scenes at several sizes, with touch
 * controls on or off, and calls AssertClear at each stage of play. AssertClear compares the
 * read-out's plate with the graphics that Drawn accepts, using Overlap on their screen rectangles.
 * The last test toggles the preference in a running scene and measures how far the column moves.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Ui;
using TurboGoal.Testing;

namespace TurboGoal.Game.Tests.Settings;

public sealed class FrameRateReadoutPlacementTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x 100 and another starting there are clear of each other.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>What the player sees drawn: an enabled graphic with something in it, short of a full-screen backdrop or scrim.</summary>
    private static bool Drawn(Graphic g, Vector2 screen) =>
        g.IsActiveAndEnabled && g.Color.A > 0.05f && g is not Text { Value.Length: 0 }
        && g.RectTransform is { } rect && rect.ScreenRect.Width * rect.ScreenRect.Height < screen.X * screen.Y * 0.8f;

    private static void AssertClear(Scene scene, Vector2 screen, string when)
    {
        // Single makes the check fail if the scene has no read-out or more than one.
        var plate = scene.FindObjectsOfType<FPSDisplay>().Single().plate!;
        Assert.True(plate.Enabled, when);
        var readout = plate.RectTransform!.ScreenRect;
        Assert.True(readout.X >= 0 && readout.Y >= 0 && readout.Max.X <= screen.X && readout.Max.Y <= screen.Y, $"{when}: the read-out {readout} is off the screen");
        // Graphics on the read-out's own canvas are left out by name, otherwise the plate would be
        // reported as covering itself. The rest are gathered as text, so a failure names each
        // covered object and its place.
        var covered = scene.FindObjectsOfType<Graphic>()
            .Where(g => g.RectTransform?.Canvas is { } c && c.GameObject.Name != FPSDisplay.CanvasName && Drawn(g, screen))
            .Where(g => Overlap(readout, g.RectTransform!.ScreenRect))
            .Select(g => $"{g.GameObject.Name} {g.RectTransform!.ScreenRect}")
            .ToList();
        Assert.True(covered.Count == 0, $"{when}: the read-out {readout} covers " + string.Join(", ", covered));
    }

    [Theory]
    [InlineData("Stadium Night", 1280, 720, false)]
    [InlineData("Stadium Night", 2560, 1080, true)]
    [InlineData("Stadium Night", 1280, 800, true)]
    [InlineData("Free Play", 1920, 1080, false)]
    [InlineData("Free Play", 1280, 800, true)]
    [InlineData("Striker Training", 1280, 800, false)]
    [InlineData("Goalie Training", 1280, 720, true)]
    [InlineData("Air Training", 1280, 720, false)]
    public void From_the_start_through_play_pause_and_replay_to_the_result_the_read_out_covers_nothing_else_on_the_screen(string sceneName, int width, int height, bool touch)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession()), new GameHostOptions { LogToConsole = false });
        var ui = new UiTestDriver(host);
        var screen = new Vector2(width, height);
        // Screen size and both preferences are set before the scene loads, so the scene is built
        // with them.
        host.Engine.Ui.ScreenSize = screen;
        SettingsPrefs.ShowFps.Raise(host.Engine.Prefs);
        SettingsPrefs.TouchControls.Set(host.Engine.Prefs, touch ? TouchControlsMode.On : TouchControlsMode.Off);
        host.LoadScene(sceneName);
        var scene = host.Scene!;
        // A match opens on its joining panel.
        host.Run(2);
        AssertClear(scene, screen, "at the start");
        // Past the countdown, with the clock running.
        host.Run(8);
        AssertClear(scene, screen, "in play");

        ui.PressKey(Key.Escape);
        ui.Step(30);
        AssertClear(scene, screen, "paused");
        ui.PressKey(Key.Escape);
        ui.Step(30);

        // A scene without a GameManager has no goal replay or result, so its run ends after the
        // pause check.
        if (scene.FindObjectOfType<GameManager>() is not { } manager) return;
        // A goal's replay, with its caption come to rest in its corner and the skip button up.
        var ball = scene.FindWithTag(Tags.FootBall)!;
        // Putting the ball in the middle of the opponent's goal scores through the game's own
        // detection, which then starts the replay.
        ball.GetComponent<RigidBody>()!.Position = scene.FindWithTag(Tags.OpponentGoal)!.GetComponent<BoxCollider>()!.Bounds.Center;
        var football = ball.GetComponent<Football>()!;
        // The loop is capped at 1200 ticks so a replay that never starts cannot hang the test; the
        // assertion after it tells a timeout from success.
        for (var i = 0; i < 1200 && !football.replay; i++) host.Tick();
        Assert.True(football.replay);
        host.Run(2.5);
        AssertClear(scene, screen, "in a replay");

        // A one-goal lead makes the score decisive, and calling WinLoseCondition directly brings
        // the result up without playing out the clock.
        manager.score1 = manager.score2 + 1;
        manager.WinLoseCondition();
        host.Run(4);
        AssertClear(scene, screen, "on the result");
    }

    [Fact]
    public void The_name_and_speed_column_makes_room_while_the_read_out_is_on_and_goes_back_when_it_is_off()
    {
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession()), new GameHostOptions { LogToConsole = false });
        var ui = new UiTestDriver(host);
        host.LoadScene("Free Play");
        ui.Step(2);
        var column = ui.Get<RectTransform>("Mode And Speed");
        var plate = host.Scene!.FindObjectsOfType<FPSDisplay>().Single().plate!.RectTransform!;
        // The resting place is measured while the read-out is off, as the base for both later
        // comparisons.
        var rest = column.ScreenRect;
        Assert.False(plate.GetComponent<Image>()!.Enabled);

        SettingsPrefs.ShowFps.Raise(host.Engine.Prefs);
        ui.Step(2);
        Assert.True(plate.GetComponent<Image>()!.Enabled);
        // The column moves down by exactly the plate's height: resting at 10 with a plate 30 high,
        // it would stand at 40. The 3 is the number of decimals compared.
        Assert.Equal(rest.Y + plate.ScreenRect.Height, column.ScreenRect.Y, 3);
        Assert.Equal(0f, plate.ScreenRect.Y);

        SettingsPrefs.ShowFps.Set(host.Engine.Prefs, 0);
        ui.Step(2);
        Assert.Equal(rest, column.ScreenRect);
    }
}

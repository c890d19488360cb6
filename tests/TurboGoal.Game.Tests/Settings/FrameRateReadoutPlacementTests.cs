using System.Numerics;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

public sealed class FrameRateReadoutPlacementTests
{
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>What the player sees drawn: an enabled graphic with something in it, short of a backdrop or a scrim.</summary>
    private static bool Drawn(Graphic g, Vector2 screen) =>
        g.IsActiveAndEnabled && g.Color.A > 0.05f && g is not Text { Value.Length: 0 }
        && g.RectTransform is { } rect && rect.ScreenRect.Width * rect.ScreenRect.Height < screen.X * screen.Y * 0.25f;

    [Theory]
    [InlineData("Stadium Night", 1280, 720)]
    [InlineData("Stadium Night", 2560, 1080)]
    [InlineData("Free Play", 1920, 1080)]
    [InlineData("Striker Training", 1280, 800)]
    [InlineData("Goalie Training", 1280, 720)]
    [InlineData("Air Training", 1280, 720)]
    public void In_play_the_read_out_covers_nothing_the_hud_draws(string sceneName, int width, int height)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession()), new GameHostOptions { LogToConsole = false });
        var screen = new Vector2(width, height);
        host.Engine.Ui.ScreenSize = screen;
        SettingsPrefs.ShowFps.Raise(host.Engine.Prefs);
        host.LoadScene(sceneName);
        // Past a match's joining panel and countdown, with the clock running.
        host.Run(10);
        var scene = host.Scene!;
        var plate = scene.FindObjectsOfType<FPSDisplay>().Single().plate!;
        Assert.True(plate.Enabled);
        var readout = plate.RectTransform!.ScreenRect;
        Assert.True(readout.X >= 0 && readout.Y >= 0 && readout.Max.X <= width && readout.Max.Y <= height, $"the read-out {readout} is off the screen");

        var covered = scene.FindObjectsOfType<Graphic>()
            .Where(g => g.RectTransform?.Canvas is { } c && c.GameObject.Name != FPSDisplay.CanvasName && Drawn(g, screen))
            .Where(g => Overlap(readout, g.RectTransform!.ScreenRect))
            .Select(g => $"{g.GameObject.Name} {g.RectTransform!.ScreenRect}")
            .ToList();
        Assert.True(covered.Count == 0, $"the read-out {readout} covers " + string.Join(", ", covered));
    }
}

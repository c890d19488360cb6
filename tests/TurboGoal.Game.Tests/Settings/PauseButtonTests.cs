/*
 * Checks the on-screen pause button in each play scene, for what it does and for where it sits.
 * PlayScenes supplies the scene names, and Start builds a registry, loads one scene and hands back
 * the host with a driver for its interface. The first theory pauses, resumes, and leaves for the
 * main menu, following the clock's time scale throughout. The second looks for graphics or
 * controls that share the button's area at two screen sizes and two moments.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

/// <summary>Every play scene as the game builds it, worked by the mouse alone: its pause button pauses, and Main Menu leaves.</summary>
public sealed class PauseButtonTests
{
    /// <summary>
    /// Stadium names come from the theme list, so a new theme is tested without a change here; a
    /// new practice scene has to be added by hand.
    /// </summary>
    public static TheoryData<string> PlayScenes()
    {
        var scenes = new TheoryData<string>();
        foreach (var theme in StadiumThemes.All) scenes.Add(StadiumThemes.SceneName(theme));
        scenes.Add(FreePlayScene.Name);
        scenes.Add(StrikerTrainingScene.Name);
        scenes.Add(GoalieTrainingScene.Name);
        scenes.Add(AirTrainingScene.Name);
        return scenes;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The main menu is registered as an
    /// empty scene, since the tests only need its name to see that play was left.
    /// </summary>
    private static (GameHost Host, UiTestDriver Ui) Start(string scene, Vector2? screen = null)
    {
        var session = new RunSession();
        var registry = new SceneRegistry()
            .Register(FreePlayScene.Name, s => FreePlayScene.Build(s, session))
            .Register(StrikerTrainingScene.Name, s => StrikerTrainingScene.Build(s, session))
            .Register(GoalieTrainingScene.Name, s => GoalieTrainingScene.Build(s, session))
            .Register(AirTrainingScene.Name, s => AirTrainingScene.Build(s, session))
            .Register(GameScenes.MainMenu, _ => { });
        MatchScene.Register(registry, session);
        var host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        // The size is set before the scene loads, so the layout is built for it; null keeps the
        // host's default.
        if (screen is { } size) host.Engine.Ui.ScreenSize = size;
        host.LoadScene(scene);
        var ui = new UiTestDriver(host);
        ui.Step(12);
        return (host, ui);
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void A_click_on_the_pause_button_pauses_and_Main_Menu_leaves(string scene)
    {
        var (host, ui) = Start(scene);
        // The host comes out of a tuple, which a using declaration cannot take apart, so a second
        // variable is declared just to dispose it.
        using var _ = host;
        var pause = host.Scene!.FindObjectOfType<PauseMenuController>()!;

        Assert.True(ui.Click(PauseMenu.ButtonName));
        Assert.Equal(PauseScreen.Main, pause.Shown);
        // Pausing works by setting the time scale to 0, so each way out of the menu has to bring
        // it back to 1.
        Assert.Equal(0f, host.Engine.Clock.TimeScale);
        // Hidden while the menu is up, and back once play resumes.
        Assert.False(ui.Find(PauseMenu.ButtonName).ActiveInHierarchy);
        Assert.True(ui.Click("Pause Resume"));
        Assert.Equal((PauseScreen.None, 1f), (pause.Shown, host.Engine.Clock.TimeScale));

        Assert.True(ui.Click(PauseMenu.ButtonName));
        Assert.True(ui.Click("Pause Main Menu"));
        // A match asks first.
        if (pause.confirmLeave) Assert.True(ui.Click("Leave Confirm"));
        ui.Step();
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
        // The scene was left while paused; a time scale still at 0 would carry the stopped clock
        // into the main menu.
        Assert.Equal(1f, host.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// The button shares its corner with nothing drawn: not a HUD control (seen or hidden, a hidden one
    /// still takes clicks), not the score or a meter, on wide and on 16:10 screens, at the start and in play.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void The_pause_button_covers_nothing_else_on_the_screen(string scene)
    {
        foreach (var screen in new[] { new Vector2(1280, 720), new Vector2(1280, 800) })
        {
            var (host, ui) = Start(scene, screen);
            using var _ = host;
            // The first pass adds no time and measures the opening layout; the second measures it
            // six seconds later.
            foreach (var seconds in new[] { 0.0, 6.0 })
            {
                host.Run(seconds);
                var button = ui.Get<RectTransform>(PauseMenu.ButtonName);
                var area = button.ScreenRect;
                // The button's own children are skipped, and a transparent graphic counts only if
                // it is a control. Anything covering a quarter of the screen or more is taken for
                // a backdrop: at 1280x720 the limit is 230400, so a 640x360 panel is just left
                // out.
                var covered = host.Scene!.FindObjectsOfType<Graphic>()
                    .Where(g => !g.Transform.IsChildOf(button.Transform) && (g.Color.A > 0f || g.GetComponent<Selectable>() is not null))
                    .Select(g => (g.Name, Rect: g.GetComponent<RectTransform>()!.ScreenRect))
                    // Backdrops and full-screen panels lie under everything.
                    .Where(g => g.Rect.Width * g.Rect.Height < screen.X * screen.Y / 4f)
                    .Where(g => Overlap(g.Rect, area))
                    .Select(g => g.Name)
                    .ToList();
                Assert.True(covered.Count == 0, $"{scene} at {screen.X}x{screen.Y}, {seconds} s: the pause button covers {string.Join(", ", covered)}");
            }
        }
    }

    /// <summary>
    /// Edges that merely touch do not count: a graphic ending at x 1200 is clear of a button that
    /// starts there.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}

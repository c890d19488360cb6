/*
 * Checks the match HUD's widgets, layout, tweens, focus and clicks without playing a match. The
 * constructor registers a small stage scene whose builder hands its MatchHud to the built field,
 * loads it and runs one step, so each test begins with a laid-out HUD. Tests then change widgets
 * directly or through ShowResult, step the host and compare rectangles, focus or recorded clicks.
 * The last test uses a host of its own to play the check scene through its timed stages.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Scenes;

public sealed class MatchHudTests : IDisposable
{
    private const string StageName = "HUD Stage";
    /// <summary>
    /// A pad is reported as connected because PressPad drives the focus with its buttons.
    /// </summary>
    private readonly ScriptedInputSource input = new() { GamepadConnected = true };
    private readonly GameHost host;
    private readonly UiTestDriver driver;
    /// <summary>
    /// Filled by the stage's builder while LoadScene runs, so Hud may only be read after the
    /// constructor has loaded the scene.
    /// </summary>
    private MatchHud? built;

    public MatchHudTests()
    {
        var scenes = new SceneRegistry().Register(StageName, scene => built = MatchHudCheckScene.BuildStage(scene));
        host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Input = input });
        host.LoadScene(StageName);
        driver = new UiTestDriver(host);
        // One step lets the layout run before a test reads any rectangle.
        driver.Step();
    }

    private MatchHud Hud => built!;
    private TweenManager Tweens => host.Scene!.Tweens;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Positions and sizes are compared in these rectangles, where y grows upwards: a widget above
    /// the screen has a larger Y than the screen's top edge.
    /// </summary>
    private static UiRect RectOf(GameObject widget) => widget.GetComponent<RectTransform>()!.ReferenceRect;
    private static UiRect RectOf(Component widget) => RectOf(widget.GameObject);
    private static Vector2 CentreOf(GameObject widget) => RectOf(widget).Center;
    private static Vector2 CentreOf(Component widget) => RectOf(widget).Center;

    [Fact]
    public void Every_widget_is_built_under_its_stable_name()
    {
        var h = Hud;
        // Pairs each widget the HUD hands out with the name it must be found under. The loop below
        // looks the name up and expects that same object, so a second widget with the same name
        // that is found first would fail.
        var expected = new (Component Widget, string Name)[]
        {
            (h.score1Text, ScoreBoard.Score1Name), (h.score2Text, ScoreBoard.Score2Name), (h.timetxt, ScoreBoard.ClockName),
            (h.warning60sec, MatchBanners.Warning60Name), (h.warning30sec, MatchBanners.Warning30Name),
            (h.countdownText, MatchBanners.CountdownName), (h.goalText, MatchBanners.GoalName), (h.replay_text, MatchBanners.ReplayName),
            (h.PlayerSideName, MatchBanners.PlayerScorerName), (h.OpponentSideName, MatchBanners.OpponentScorerName),
            (h.dotText, JoiningPanel.DotsName), (h.score1text, ResultScreen.Score1Name), (h.score2text, ResultScreen.Score2Name),
            (h.trophiestext, ResultScreen.TrophiesCounterName), (h.coinscountertext, ResultScreen.CoinsCounterName),
            (h.xpSliderBar, ResultScreen.XpBarName), (h.nextLevelTxt, ResultScreen.XpLevelName), (h.DoubleXPbutton, ResultScreen.DoubleXpName),
            (h.continueButton, ResultScreen.ContinueName), (h.findMatch, ResultScreen.FindMatchName), (h.mainMenu, ResultScreen.MainMenuName),
        };
        foreach (var (widget, name) in expected)
            Assert.True(driver.Find(name) == widget.GameObject, $"'{name}' is not the widget the HUD hands over");
        Assert.Same(driver.Find(JoiningPanel.Name), h.joiningpanel);
        Assert.Same(driver.Find(ResultScreen.PanelName), h.winlosePanel);
        Assert.Same(driver.Find(ResultScreen.WinBannerName), h.winBanner);
        Assert.Same(driver.Find(ResultScreen.LoseBannerName), h.loseBanner);
        Assert.Same(driver.Find(ResultScreen.TrophiesPackName), h.trophiesPack);
        Assert.Same(driver.Find(FreePlayHud.CanvasName), h.controlsPanel);

        // Every name the HUD hands over is its own: a test or a scene finding one by name gets that widget.
        var labels = new[] { h.playername, h.playerAI1name, h.playerAI2name, h.AI1name, h.AI2name, h.AI3name,
            h.Eplayername, h.EplayerAI1name, h.EplayerAI2name, h.EAI1name, h.EAI2name, h.EAI3name };
        Assert.Equal(labels.Length, labels.Select(l => l.Name).Distinct().Count());
        Assert.All(labels, l => Assert.Same(l.GameObject, driver.Find(l.Name)));
    }

    [Fact]
    public void The_match_opens_on_the_joining_panel_with_everything_else_waiting()
    {
        var h = Hud;
        Assert.True(h.joiningpanel.ActiveInHierarchy);
        Assert.False(h.winlosePanel.ActiveSelf);
        Assert.False(h.overtimeBanner.ActiveSelf);
        foreach (var hidden in new Component[] { h.warning60sec, h.warning30sec, h.goalText, h.replay_text, h.PlayerSideName, h.OpponentSideName, h.xpSliderBar, h.DoubleXPbutton, })
            Assert.False(hidden.GameObject.ActiveSelf, hidden.Name + " should start hidden");
        // The countdown is blank in a way of its own: its text is empty and its image is switched
        // off, whereas the widgets in the list above have their objects inactive.
        Assert.Equal(string.Empty, h.countdownText.Value);
        Assert.False(h.countdownText.GetComponent<Image>()!.Enabled);
        // The goal text starts at scale zero, so a scale tween makes it grow from nothing.
        Assert.Equal(Vector3.Zero, h.goalText.Transform.LocalScale);

        // The driving buttons wait for the kickoff; the camera switch is not one of them.
        Assert.NotEmpty(h.controlButtons);
        Assert.All(h.controlButtons, b => Assert.False(b.Interactable));
        Assert.DoesNotContain(h.controlButtons, b => b.BoundAction == DrivingBindings.Camera);
        Assert.Contains(h.controlButtons, b => b.Name == "Gas");
        Assert.Contains(h.controlButtons, b => b.Name == "Jump");
    }

    [Fact]
    public void The_controls_help_covers_the_scoreboard_and_the_joining_and_result_screens_cover_the_controls()
    {
        // The help and the result panel are both opened first, so that the draw order below holds
        // all the screens being compared.
        Hud.help.Toggle();
        Hud.winlosePanel.SetActive(true);
        driver.Step();
        var order = host.Engine.Ui.GetDrawOrder(host.Scene!).Select(r => r.Name).ToList();
        // A higher index is drawn later and so lies on top.
        Assert.True(order.IndexOf("Help Panel") > order.IndexOf(ScoreBoard.Name));
        Assert.True(order.IndexOf(JoiningPanel.Name) > order.IndexOf("Gas"));
        Assert.True(order.IndexOf(ResultScreen.PanelName) > order.IndexOf("Help Panel"));
    }

    /// <summary>
    /// The shapes differ as well as the sizes: two screens are 16:9, one is the taller 16:10, and
    /// 2560 by 1080 is much wider.
    /// </summary>
    public static TheoryData<int, int> Screens() => new() { { 1920, 1080 }, { 1280, 720 }, { 1920, 1200 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Tweens_of_the_result_widgets_transforms_bring_them_to_rest_on_the_screen_clear_of_each_other(int width, int height)
    {
        var h = Hud;
        host.Engine.Ui.ScreenSize = new Vector2(width, height);
        ShowResult(won: true);
        h.xpSliderBar.GameObject.SetActive(true);
        driver.Step();
        // The canvas's own rectangle is the frame of reference here, not the width and height in
        // pixels.
        var screen = RectOf(h.canvas);
        // They wait off the screen: the banner above it, the trophies and the experience bar below it.
        Assert.True(RectOf(h.winBanner).Min.Y > screen.Max.Y);
        Assert.True(RectOf(h.trophiesPack).Max.Y < 0f);
        Assert.True(RectOf(h.xpSliderBar).Max.Y < 0f);

        Tweens.MoveLocalY(h.winBanner.Transform, ResultScreen.BannerY, 0.8f);
        Tweens.MoveY(h.trophiesPack.Transform, ResultScreen.TrophiesWorldY, 0.8f);
        Tweens.MoveLocalY(h.xpSliderBar.Transform, ResultScreen.XpBarY, 1f);
        // The longest tween takes 1 s, so after 1.2 s all three have come to rest.
        host.Run(1.2);
        h.DoubleXPbutton.GameObject.SetActive(true);
        driver.Step();

        // The banner and the bar are moved in local space, so their targets count from the canvas
        // centre, while the trophies are moved to a world height. On a canvas 1080 units high
        // starting at zero, the banner's centre ends at 540 + 299 = 839 and the trophies' at 79.
        Assert.Equal(screen.Center.Y + 299f, CentreOf(h.winBanner).Y, 0.5f);
        Assert.Equal(79f, CentreOf(h.trophiesPack).Y, 0.5f);
        Assert.Equal(screen.Center.Y + 166f, CentreOf(h.xpSliderBar).Y, 0.5f);
        // The coins ride at the bar's left end.
        var won = new[] { h.winBanner, h.xpSliderBar.GameObject, h.DoubleXPbutton.GameObject, driver.Find("Result Scores"),
            h.continueButton.GameObject, h.trophiesPack };
        AssertOnScreenAndApart(screen, won);
        // The coins row is meant to lie over the bar, so it is left out of the check above and
        // tested by its centre instead.
        Assert.True(Bounds(h.xpSliderBar.GameObject).Contains(CentreOf(driver.Find("Coins Row"))));
        // Beside the level badge with a clear gap, not touching it.
        var (coins, badge) = (Bounds(driver.Find("Coins Row")), Bounds(driver.Find("XP Badge")));
        Assert.True(badge.Min.X - coins.Max.X >= 32f, $"the coins {coins} come within 32 of the level badge {badge}");
        // The trophies stay where the tween left them, so the losing layout is tested with them on
        // the screen.
        ShowResult(won: false);
        driver.Step();
        AssertOnScreenAndApart(screen, [h.findMatch.GameObject, h.mainMenu.GameObject, driver.Find("Result Scores"), h.trophiesPack]);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_scoreboard_and_the_warnings_keep_clear_of_the_meters_and_the_camera_switch(int width, int height)
    {
        host.Engine.Ui.ScreenSize = new Vector2(width, height);
        Hud.warning60sec.GameObject.SetActive(true);
        driver.Step();
        AssertOnScreenAndApart(RectOf(Hud.canvas), [driver.Find(ScoreBoard.Name), Hud.warning60sec.GameObject, driver.Find("Boost Meter"), driver.Find("Fly Meter"), driver.Find("Camera")]);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_controls_hint_stands_well_clear_of_the_meters_and_the_camera_switch(int width, int height)
    {
        host.Engine.Ui.ScreenSize = new Vector2(width, height);
        driver.Step();
        // Text drawn a little larger than its box must not reach them either.
        const float margin = 16f;
        var hint = Bounds(driver.Find("Help Hint"));
        // The hint is widened by 16 on each side before the comparison. Since Overlap ignores
        // edges that only meet, a gap of exactly 16 still passes.
        hint = UiRect.FromMinMax(hint.Min - new Vector2(margin), hint.Max + new Vector2(margin));
        foreach (var name in new[] { "Boost Meter", "Fly Meter", "Camera" })
            Assert.False(Overlap(hint, Bounds(driver.Find(name))), $"the hint {hint} comes within {margin} of the {name} {Bounds(driver.Find(name))}");
    }

    [Fact]
    public void The_replay_caption_starts_at_its_canvas_point_and_shrinks_into_the_corner_at_every_replay()
    {
        var replay = Hud.replay_text;
        // The full size and font are read before any tween, as the measure for both rounds below.
        var full = RectOf(replay).Size;
        var font = replay.FontSize;
        // The second round starts from a caption that the first left small and in the corner. It
        // shows that setting position and scale again brings back the full size.
        for (var goal = 0; goal < 2; goal++)
        {
            // Placed while still hidden, as the replay routine may do: the caption still starts there.
            replay.Transform.Position = new Vector3(915f, 600f, 0f);
            replay.Transform.LocalScale = Vector3.One;
            replay.GameObject.SetActive(true);
            driver.Step();
            Assert.Equal(new Vector2(915f, 600f), CentreOf(replay));
            Assert.Equal(full, RectOf(replay).Size);

            // Insert at 0 runs the shrinking alongside the move: the scale is done after 1 s and
            // the move after 1.5 s, both within the 1.6 s that follow.
            Tweens.Sequence()
                .Append(Tweens.AnchorPos(replay.RectTransform!, new Vector2(180f, 90f), 1.5f))
                .Insert(0f, Tweens.Scale(replay.Transform, new Vector3(0.4f), 1f));
            host.Run(1.6);
            Assert.Equal(180f, CentreOf(replay).X, 0.5f);
            Assert.Equal(90f, CentreOf(replay).Y, 0.5f);
            Assert.Equal(full.X * 0.4f, RectOf(replay).Width, 0.5f);
            // The font follows the scale, rounded to a whole number: a size of 96 would become
            // 38.4 and then 38.
            Assert.Equal((int)MathF.Round(font * 0.4f), replay.FontSize);
            Assert.True(RectOf(replay).Min.X >= 0f && RectOf(replay).Min.Y >= 0f, "the caption stays on the screen");
            replay.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void The_goal_banner_grows_shakes_back_to_its_place_and_narrows_as_it_turns()
    {
        var goal = Hud.goalText;
        goal.GameObject.SetActive(true);
        driver.Step();
        Assert.Equal(0f, RectOf(goal).Width);
        var centre = CentreOf(goal);

        Tweens.Scale(goal.Transform, new Vector3(1.5f), 1f);
        host.Run(1.1);
        // The banner is 620 wide at scale 1, so 930 here; its font grows by the same factor, from
        // 124 to 186.
        Assert.Equal(620f * 1.5f, RectOf(goal).Width, 0.5f);
        Assert.Equal(186, goal.FontSize);

        Tweens.ShakePosition(goal.Transform, 1f, 10f);
        host.Run(0.4);
        // At 0.4 s the 1 s shake is still running. The banner must have moved, but by no more than
        // the strength of 10, with a hundredth allowed for rounding.
        Assert.InRange(Vector2.Distance(CentreOf(goal), centre), 0.5f, 10.01f);
        // This brings the time since the shake began to 1.1 s, past its end, so the banner must be
        // back exactly where it was.
        host.Run(0.7);
        Assert.Equal(centre, CentreOf(goal));

        // A quarter turn about the vertical axis shows the banner edge-on: its width shrinks to
        // nearly zero while its height keeps the 170 * 1.5 = 255 from the scaling.
        Tweens.Rotate(goal.Transform, new Vector3(0f, 90f, 0f), 0.5f, RotateMode.LocalAxisAdd);
        host.Run(0.6);
        Assert.Equal(0f, RectOf(goal).Width, 1f);
        Assert.Equal(170f * 1.5f, RectOf(goal).Height, 0.5f);
    }

    [Fact]
    public void The_keyboard_and_the_pad_move_the_focus_and_press_the_focused_button()
    {
        var h = Hud;
        var pressed = new List<string>();
        // The handlers note names in the order of the presses, so the list shows both which
        // buttons fired and that nothing else did.
        foreach (var b in new[] { h.continueButton, h.findMatch, h.mainMenu, h.DoubleXPbutton }) b.Clicked += () => pressed.Add(b.Name);

        ShowResult(won: false);
        driver.Step();
        Assert.Same(h.findMatch, h.resultFocus.Focused);
        Assert.True(driver.Find(ResultScreen.FocusRingName).ActiveSelf);

        driver.PressKey(Key.Enter);
        Assert.Empty(pressed); // too soon: a jump still being mashed must not leave the screen
        host.Run(ResultScreen.SubmitGuardSeconds);

        driver.PressKey(Key.Right);
        Assert.Same(h.mainMenu, h.resultFocus.Focused);
        Assert.Equal(CentreOf(h.mainMenu), CentreOf(driver.Get<RectTransform>(ResultScreen.FocusRingName)));
        driver.PressKey(Key.Right);
        Assert.Same(h.mainMenu, h.resultFocus.Focused); // nothing further right
        PressPad(GamepadButton.DPadLeft);
        Assert.Same(h.findMatch, h.resultFocus.Focused);
        PressPad(GamepadButton.A);
        driver.PressKey(Key.Right);
        driver.PressKey(Key.Enter);
        // The pad pressed Find Match and Enter pressed Main Menu. The early Enter left no entry
        // because it fell within the guard time.
        Assert.Equal(["Find Match", "Main Menu"], pressed);
        // The scoreboard is hidden while the result panel is up and must return as soon as the
        // panel closes.
        Assert.False(driver.Find(ScoreBoard.Name).ActiveSelf);
        h.winlosePanel.SetActive(false);
        Assert.True(driver.Find(ScoreBoard.Name).ActiveSelf);
    }

    [Fact]
    public void After_a_win_the_focus_starts_on_continue_and_reaches_the_double_experience_offer()
    {
        var h = Hud;
        ShowResult(won: true);
        driver.Step();
        Assert.Same(h.continueButton, h.resultFocus.Focused);
        driver.PressKey(Key.Up);
        Assert.Same(h.continueButton, h.resultFocus.Focused); // the offer is not there yet

        // Once its object is active, the offer becomes a target for the focus, with no need to
        // show the result again.
        h.DoubleXPbutton.GameObject.SetActive(true);
        driver.PressKey(Key.Up);
        Assert.Same(h.DoubleXPbutton, h.resultFocus.Focused);
        driver.PressKey(Key.Down);
        Assert.Same(h.continueButton, h.resultFocus.Focused);
    }

    [Fact]
    public void The_mouse_clicks_only_the_buttons_the_result_shows()
    {
        var h = Hud;
        var pressed = new List<string>();
        foreach (var b in new[] { h.continueButton, h.findMatch, h.mainMenu }) b.Clicked += () => pressed.Add(b.Name);
        Assert.False(driver.Click(ResultScreen.ContinueName)); // the result screen is not up yet

        ShowResult(won: true);
        driver.Step();
        Assert.True(driver.Click(ResultScreen.ContinueName));
        // After a win the main menu button is inactive, so the click finds nothing to press and
        // adds no name to the list.
        Assert.False(driver.Click(ResultScreen.MainMenuName));

        ShowResult(won: false);
        driver.Step();
        Assert.True(driver.Click(ResultScreen.MainMenuName));
        Assert.Same(h.mainMenu, h.resultFocus.Focused); // the pointer takes the focus along, so one button looks chosen
        Assert.True(driver.Click(ResultScreen.FindMatchName));
        Assert.Equal(["Continue", "Main Menu", "Find Match"], pressed);
    }

    [Fact]
    public void The_check_scene_plays_every_state_headless_without_an_error()
    {
        using var run = new GameHost(GameScenes.CreateRegistry(new RunSession { DevTools = true }), new GameHostOptions { LogToConsole = false });
        run.LoadScene(MatchHudCheckScene.Name);
        var check = run.Scene!.FindObjectOfType<MatchHudCheck>()!;
        var h = check.hud!;
        // Each row gives a time, the stage expected then and what must be visible. The times are
        // offsets from the check scene's own constants, so the samples move along when those
        // change.
        var moments = new (float At, string Stage, Func<bool> Shown)[]
        {
            (MatchHudCheck.CountdownAt - 0.2f, "joining", () => h.joiningpanel.ActiveSelf && h.AI3name.Value.Length > 0),
            (MatchHudCheck.CountdownAt + 1.5f, "countdown", () => h.countdownText.Value == "2" && !h.joiningpanel.ActiveSelf),
            (MatchHudCheck.ClockAt + 1f, "clock", () => h.timetxt.Color == Color.Red),
            (MatchHudCheck.Warning60At + 1f, "warning 60", () => h.warning60sec.GameObject.ActiveSelf),
            (MatchHudCheck.GoalAt + 1.5f, "goal", () => h.goalText.GameObject.ActiveSelf && h.PlayerSideName.GameObject.ActiveSelf),
            (MatchHudCheck.WinAt - 0.5f, "replay", () => h.replay_text.GameObject.ActiveSelf),
            (MatchHudCheck.LoseAt - 0.5f, "win", () => h.winBanner.ActiveSelf && h.DoubleXPbutton.GameObject.ActiveSelf),
            (MatchHudCheck.EndAt + 0.5f, "end", () => h.loseBanner.ActiveSelf && !h.winBanner.ActiveSelf && h.findMatch.GameObject.ActiveSelf),
        };
        foreach (var (at, stage, shown) in moments)
        {
            // Run takes a duration, so the time already played is taken off: with the clock at 3
            // and a moment at 5 it runs for 2 s. The rows must therefore stay in order of time.
            run.Run(at - run.Engine.Clock.Time);
            Assert.Equal(stage, check.Stage);
            Assert.True(shown(), "not shown as expected at the " + stage + " stage");
        }
        // Warnings fail the test as well as errors, even when each stage looked right.
        Assert.DoesNotContain(run.Engine.Log.RecentLines, line => line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Warning:", StringComparison.Ordinal));
    }

    private void PressPad(GamepadButton button)
    {
        // One step down and one step up make a whole press, so the next one is seen as new.
        input.Hold(button);
        driver.Step();
        input.Release(button);
        driver.Step();
    }

    private void ShowResult(bool won)
    {
        // Sets only what differs between a win and a loss. The experience bar and the
        // double-experience button are left as they are, and callers must step the driver before
        // they read the layout.
        var h = Hud;
        h.controlsPanel.SetActive(false);
        h.winlosePanel.SetActive(true);
        h.winBanner.SetActive(won);
        h.loseBanner.SetActive(!won);
        h.continueButton.GameObject.SetActive(won);
        h.findMatch.GameObject.SetActive(!won);
        h.mainMenu.GameObject.SetActive(!won);
    }

    /// <summary>Each widget with its children inside the screen, and no two of them touching.</summary>
    private static void AssertOnScreenAndApart(UiRect screen, GameObject[] widgets)
    {
        var bounds = widgets.Select(Bounds).ToArray();
        for (var i = 0; i < bounds.Length; i++)
        {
            Assert.True(bounds[i].Min.X >= screen.Min.X && bounds[i].Min.Y >= screen.Min.Y && bounds[i].Max.X <= screen.Max.X && bounds[i].Max.Y <= screen.Max.Y,
                $"{widgets[i].Name} {bounds[i]} leaves the screen {screen}");
            // Starting at i + 1 compares each pair once and never a widget with itself: six
            // widgets give 15 comparisons.
            for (var j = i + 1; j < bounds.Length; j++)
                Assert.False(Overlap(bounds[i], bounds[j]), $"{widgets[i].Name} {bounds[i]} overlaps {widgets[j].Name} {bounds[j]}");
        }
    }

    private static UiRect Bounds(GameObject widget)
    {
        // Takes the smallest rectangle around the widget's parts, so a child that sticks out
        // counts too. Aggregate throws on an empty list, so the widget needs at least one
        // RectTransform.
        var rects = widget.GetComponentsInChildren<RectTransform>().Select(r => r.ReferenceRect).ToList();
        return UiRect.FromMinMax(rects.Select(r => r.Min).Aggregate(Vector2.Min), rects.Select(r => r.Max).Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Two rectangles overlap only when they do so on both axes. The comparisons are strict, so
    /// spans of 0 to 10 and 10 to 20 meet at an edge without overlapping.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}

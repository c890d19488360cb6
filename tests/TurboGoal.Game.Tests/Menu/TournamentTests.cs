using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>
/// The tournament played as a player plays it: from the menu to its screen, each round a real match
/// in the stadium scene, back to the tournament from the result screen, by keys alone, the pad alone or the mouse alone.
/// In the match the player's side scores through the match manager and the clock is run down, so the
/// result comes from the match's own time-up.
/// </summary>
public sealed class TournamentTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-tournament-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        PlayerData.Forget();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static MenuFixture Game(Action<Platform.Prefs.PreferenceStore>? prefs = null, string? prefsPath = null)
    {
        var session = new RunSession();
        return new MenuFixture(prefs ?? MenuFixture.Returning, session: session, prefsPath: prefsPath,
            stadium: scene => MatchScene.Build(scene, StadiumTheme.Night, session));
    }

    public enum Device { Mouse, Keys, Pad }

    /// <summary>Presses a button as the player would with one device: clicked, or reached by arrows (or the D-pad) towards it and Enter (or A).</summary>
    private sealed class Player(MenuFixture game, Device device)
    {
        public void Press(string name, FocusNavigator focus)
        {
            if (device == Device.Mouse)
            {
                Assert.True(game.Ui.Click(name), $"{name} could not be clicked");
                return;
            }
            var target = game.Ui.Get<RectTransform>(name).ReferenceRect.Center;
            for (var i = 0; i < 8 && focus.Focused?.Name != name; i++)
            {
                var at = focus.Focused?.RectTransform?.ReferenceRect.Center ?? target;
                var d = target - at;
                Step(MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? (Key.Right, GamepadButton.DPadRight) : (Key.Left, GamepadButton.DPadLeft))
                    : d.Y > 0 ? (Key.Up, GamepadButton.DPadUp) : (Key.Down, GamepadButton.DPadDown));
            }
            Assert.Equal(name, focus.Focused?.Name);
            Submit();
        }

        private void Step((Key Key, GamepadButton Pad) way)
        {
            if (device == Device.Keys)
            {
                game.Ui.PressKey(way.Key);
                return;
            }
            game.Ui.Input.Hold(way.Pad);
            game.Ui.Step();
            game.Ui.Input.Release(way.Pad);
            game.Ui.Step();
        }

        private void Submit() => Step((Key.Enter, GamepadButton.A));

        public void Menu(string name) => Press(name, game.Focus);

        /// <summary>From the result screen to the next scene: Continue after a win, then the button asked for.</summary>
        public void Leave(string name, bool won)
        {
            var focus = game.Ui.Get<FocusNavigator>(ResultScreen.PanelName);
            // Past the guard that keeps a mashed A from leaving the result at once.
            game.Host.Run(ResultScreen.SubmitGuardSeconds + 0.1);
            if (won) Press(ResultScreen.ContinueName, focus);
            Press(name, focus);
            game.Host.Run(1);
            CloseAd();
        }

        /// <summary>The full-screen ad shown on the way out of a match, closed once it lets the player: its button, Enter or A.</summary>
        private void CloseAd()
        {
            var ads = game.Host.Engine.Services.Ads;
            if (ads.Overlay is null) return;
            Until(game, () => ads.Overlay is { CanClose: true });
            game.Ui.Step();
            if (device == Device.Mouse) Assert.True(game.Ui.Click("House Ad Close"));
            else Submit();
            Assert.Null(ads.Overlay);
        }
    }

    private static void ToTournament(MenuFixture game, Player player)
    {
        player.Menu(MainScreen.PlayName);
        player.Menu(MatchPathScreens.CasualName);
        player.Menu("Tournament");
        Assert.Equal(State.TornamentPanel, game.Manager.state);
    }

    /// <summary>Waits out the search and the kickoff, lets the player's side score twice for a win, and runs the clock down.</summary>
    private static GameManager PlayMatch(MenuFixture game, bool win)
    {
        for (var t = 0; t < 20 && game.Host.Scene!.Name == GameScenes.MainMenu; t++) game.Host.Run(0.5);
        Until(game, () => GameManager.Live?.time is { State: TimerState.Counting });
        var manager = GameManager.Live!;
        if (win)
        {
            manager.GoalScored();
            manager.GoalScored();
        }
        manager.time!.CurrentValue = 0.5f;
        Until(game, () => manager.gamewin);
        return manager;
    }

    private static void Until(MenuFixture game, Func<bool> condition, double limit = 30)
    {
        for (var t = 0.0; !condition(); t += GameHost.DefaultFrameSeconds)
        {
            Assert.True(t < limit, $"still waiting after {limit} s");
            game.Host.Tick();
        }
    }

    private static string Status(MenuFixture game, int round) => game.Ui.Get<Text>(TournamentScreen.StatusName(round)).Value;

    private static string[] Statuses(MenuFixture game) => [.. Enumerable.Range(0, TournamentRound.All.Length).Select(i => Status(game, i))];

    private static string Tab(MenuFixture game) => game.Ui.Find(TournamentTab.TabName).ActiveInHierarchy ? game.Ui.Get<Text>(TournamentTab.TextName).Value : string.Empty;

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Mouse)]
    public void A_cup_is_won_round_by_round_against_harder_rivals_and_pays_its_prize_once(Device device)
    {
        using var game = Game();
        game.Ui.Input.PointerPresent = device == Device.Mouse;
        var player = new Player(game, device);
        ToTournament(game, player);
        Assert.Equal(["NEXT UP", "TO COME", "TO COME"], Statuses(game));
        Assert.Equal(TournamentScreen.PlayName, game.FocusedName);

        string[] tabs = ["ROUND 1 WON  ·  NEXT: SEMI-FINAL", "SEMI-FINAL WON  ·  NEXT: FINAL", "TOURNAMENT CHAMPION  ·  +2,000 COINS"];
        for (var i = 0; i < TournamentRound.All.Length; i++)
        {
            var round = TournamentRound.All[i];
            Assert.Equal("PLAY " + round.Name, game.Ui.Get<Text>(TournamentScreen.PlayName + " Text").Value);
            player.Menu(TournamentScreen.PlayName);
            Assert.Equal(State.FindingMatch, game.Manager.state);
            Assert.StartsWith("TOURNAMENT  ·  " + round.Name, game.Ui.Get<Text>(MatchPathScreens.SearchInfoName).Value);
            PlayMatch(game, win: true);
            Assert.Equal((round.Difficulty.ToString(), round.Mates, round.Rivals),
                (PrefKeys.AiDifficulty.Get(game.Prefs), PrefKeys.Opponents.Get(game.Prefs), PrefKeys.Opponents2.Get(game.Prefs)));
            // Counted at the win itself, before any button.
            Assert.Equal(i + 1, TournamentProgress.Wins(game.Prefs));
            Assert.Equal(tabs[i], Tab(game));
            Assert.Equal("Tournament", game.Ui.Get<Text>(ResultScreen.FindMatchName + " Text").Value);
            player.Leave(ResultScreen.FindMatchName, won: true);
            Assert.Equal(GameScenes.MainMenu, game.Host.Scene!.Name);
            Assert.Equal(State.TornamentPanel, game.Manager.state);
            Assert.Equal("WON  2 - 1", Status(game, i));
        }

        var paid = 3 * GameManager.WinCoins + TournamentProgress.Prize;
        Assert.Equal(paid, PrefKeys.Currency.Get(game.Prefs));
        Assert.Equal(paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Ui.Get<Text>(MenuHeader.CoinsLabel).Value);
        Assert.StartsWith("Champion!", game.Ui.Get<Text>(TournamentScreen.MessageName).Value);
        Assert.False(game.Ui.Find(TournamentScreen.PlayName).ActiveInHierarchy);
        Assert.Equal(TournamentScreen.AgainName, game.FocusedName);

        // Coming back to the finished cup pays nothing more; a new one starts from round 1. Back after
        // a cup match leads to the main menu the player came through.
        player.Menu(TournamentScreen.PanelName + " Back");
        Assert.Equal(State.Main, game.Manager.state);
        ToTournament(game, player);
        Assert.Equal(paid, PrefKeys.Currency.Get(game.Prefs));
        player.Menu(TournamentScreen.AgainName);
        Assert.Equal(["NEXT UP", "TO COME", "TO COME"], Statuses(game));
        Assert.Equal(TournamentScreen.PlayName, game.FocusedName);
        Assert.Equal(paid, PrefKeys.Currency.Get(game.Prefs));
    }

    [Fact]
    public void A_loss_ends_the_cup_with_its_score_and_start_again_opens_a_new_one()
    {
        using var game = Game();
        var player = new Player(game, Device.Mouse);
        ToTournament(game, player);
        player.Menu(TournamentScreen.PlayName);
        PlayMatch(game, win: true);
        player.Leave(ResultScreen.FindMatchName, won: true);
        player.Menu(TournamentScreen.PlayName);
        var coins = PrefKeys.Currency.Get(game.Prefs);

        PlayMatch(game, win: false);
        Assert.Equal("KNOCKED OUT IN THE SEMI-FINAL", Tab(game));
        // The tab stands clear of the score card and the buttons.
        var tab = game.Ui.Get<RectTransform>(TournamentTab.TabName).ReferenceRect;
        foreach (var other in new[] { ResultScreen.ScoresName, ResultScreen.FindMatchName, ResultScreen.MainMenuName })
        {
            var rect = game.Ui.Get<RectTransform>(other).ReferenceRect;
            Assert.False(tab.X < rect.Max.X && rect.X < tab.Max.X && tab.Y < rect.Max.Y && rect.Y < tab.Max.Y, $"the tab covers {other}");
        }
        Assert.True(TournamentProgress.Lost(game.Prefs));
        Assert.Equal(coins, PrefKeys.Currency.Get(game.Prefs));
        player.Leave(ResultScreen.FindMatchName, won: false);

        Assert.Equal(State.TornamentPanel, game.Manager.state);
        Assert.Equal(["WON  2 - 1", "LOST  0 - 1", "NOT REACHED"], Statuses(game));
        Assert.Equal("Knocked out in the semi-final. Start again from round 1.", game.Ui.Get<Text>(TournamentScreen.MessageName).Value);
        Assert.False(game.Ui.IsReachable(TournamentScreen.PlayName));
        player.Menu(TournamentScreen.AgainName);
        Assert.Equal(["NEXT UP", "TO COME", "TO COME"], Statuses(game));
        Assert.Equal(0, TournamentProgress.Wins(game.Prefs));
        Assert.False(TournamentProgress.Lost(game.Prefs));

        // Back leads where the player came from: the main menu, after a cup match; the team-size screen when opened from it.
        player.Menu(TournamentScreen.PanelName + " Back");
        Assert.Equal(State.Main, game.Manager.state);
        ToTournament(game, player);
        foreach (var expected in new[] { State.chooseOpponent, State.ModeSelection, State.Main })
        {
            player.Menu(game.Manager.PanelOf(game.Manager.state)!.Name + " Back");
            Assert.Equal(expected, game.Manager.state);
        }
    }

    [Fact]
    public void A_round_left_half_way_counts_for_nothing_and_leads_back_to_the_tournament()
    {
        using var game = Game();
        var player = new Player(game, Device.Mouse);
        ToTournament(game, player);
        player.Menu(TournamentScreen.PlayName);
        for (var t = 0; t < 20 && game.Host.Scene!.Name == GameScenes.MainMenu; t++) game.Host.Run(0.5);
        Until(game, () => GameManager.Live?.time is { State: TimerState.Counting });
        GameManager.Live!.GoalScored();
        GameManager.Live!.GoalScored();

        game.Ui.PressKey(Key.Escape);
        Assert.True(game.Ui.Click("Pause Main Menu"));
        Assert.True(game.Ui.Click("Leave Confirm"));
        game.Host.Run(1);
        Assert.Equal(State.TornamentPanel, game.Manager.state);
        Assert.Equal(["NEXT UP", "TO COME", "TO COME"], Statuses(game));
        Assert.Equal(0, PrefKeys.TournamentMatch.Get(game.Prefs));
    }

    [Fact]
    public void Main_menu_from_a_round_result_keeps_the_result_and_opens_the_first_screen()
    {
        using var game = Game();
        var player = new Player(game, Device.Mouse);
        ToTournament(game, player);
        player.Menu(TournamentScreen.PlayName);
        PlayMatch(game, win: true);
        player.Leave(ResultScreen.MainMenuName, won: true);
        Assert.Equal(State.Main, game.Manager.state);
        Assert.Equal(0, PrefKeys.TournamentMatch.Get(game.Prefs));

        game.Manager.Tournament();
        Assert.Equal("WON  2 - 1", Status(game, 0));
        Assert.Equal("PLAY SEMI-FINAL", game.Ui.Get<Text>(TournamentScreen.PlayName + " Text").Value);
    }

    [Fact]
    public void A_final_won_and_quit_at_once_keeps_the_cup_and_its_prize_in_the_file()
    {
        var path = Path.Combine(folder, "prefs.json");
        using (var game = Game(s => { MenuFixture.Returning(s); PrefKeys.TournamentWins.Set(s, 2); }, path))
        {
            var player = new Player(game, Device.Mouse);
            ToTournament(game, player);
            Assert.Equal(["WON  0 - 0", "WON  0 - 0", "NEXT UP"], Statuses(game));
            player.Menu(TournamentScreen.PlayName);
            PlayMatch(game, win: true);
            // The window closes on the frame of the win: no button, no animation.
        }
        PlayerData.Forget();

        using var again = new MenuFixture(prefsPath: path);
        // The match's hand-off is still there, so the menu opens on the tournament.
        Assert.Equal(State.TornamentPanel, again.Manager.state);
        Assert.Equal(["WON  0 - 0", "WON  0 - 0", "WON  2 - 1"], Statuses(again));
        Assert.Equal(GameManager.WinCoins + TournamentProgress.Prize, PrefKeys.Currency.Get(again.Prefs));
        Assert.Equal(TournamentScreen.AgainName, again.FocusedName);
    }

    public static TheoryData<int, int, int, string, int> StaleHandOffs => new()
    {
        // Stored round, rounds won, lost flag: what the result screen's first button reads and the wins after a win.
        { 1, 1, 0, "Tournament", 1 },
        { 3, 0, 0, "Tournament", 0 },
        { 2, 1, 1, "Tournament", 1 },
        { 7, 0, 0, "Find Match", 0 },
        { -2, 0, 0, "Find Match", 0 },
    };

    [Theory]
    [MemberData(nameof(StaleHandOffs))]
    public void A_result_counts_only_for_the_round_that_is_next(int stored, int wins, int lost, string caption, int winsAfter)
    {
        using var f = Match.MatchFixture.Start(prefs: s =>
        {
            PrefKeys.TournamentMatch.Set(s, stored);
            PrefKeys.TournamentWins.Set(s, wins);
            PrefKeys.TournamentLost.Set(s, lost);
        });
        f.Seconds(3);
        f.Manager.GoalScored();
        f.Manager.GoalScored();
        f.Manager.WinLoseCondition();
        Assert.Equal(winsAfter, TournamentProgress.Wins(f.Host.Engine.Prefs));
        Assert.False(f.Scene.FindObjectsOfType<TournamentMatch>().Single().tab!.ActiveSelf);
        Assert.Equal(caption, f.Manager.findMatch!.GetComponentInChildren<Text>(includeInactive: true)!.Value);
        Assert.Equal(stored is < 0 or > TournamentProgress.RoundCount, f.Host.Engine.Log.Contains("TournamentMatch"));
    }
}

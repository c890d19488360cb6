/*
 * Builds a scene with a game manager, its clock and a handful of widgets, then checks how a match
 * is decided, what it pays and what it shows. Start seeds the preferences, loads the scene and
 * plays in the goals; TimeUp lets the clock run out, and the clock's event calls the manager's
 * decision. Results are read from the preference store, the widgets and the analytics lines. The
 * opponents begin with one goal, so every score passed to Start must be read with that added.
 */
using TurboGoal.Game.Match;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

/// <summary>The match manager alone: its clock, labels, result widgets and an experience bar, no cars.</summary>
public sealed class GameManagerTests : IDisposable
{
    /// <summary>
    /// These fields are filled while the scene loads, so they are unusable until Start has run.
    /// </summary>
    private GameHost host = null!;
    private GameManager manager = null!;
    private CountdownTimer clock = null!;
    private Text score1 = null!, score2 = null!, trophies = null!, coins = null!;
    private GameObject pack = null!;

    public void Dispose()
    {
        host.Dispose();
        // Player data is static and outlives the host, so it is cleared here to keep one test's
        // coins out of the next.
        PlayerData.Forget();
    }

    private PreferenceStore Store => host.Engine.Prefs;

    /// <summary>
    /// Goals are passed as goals actually scored, without the head start: goalsFor 1 and
    /// goalsAgainst 1 end as 1–2.
    /// </summary>
    private void Start(string gameMode = "Casual", int goalsFor = 0, int goalsAgainst = 0, Action<PreferenceStore>? prefs = null)
    {
        var scenes = new SceneRegistry().Register("Match", scene =>
        {
            var canvas = UiBuilder.CreateCanvas(scene, "HUD").GameObject;
            Text Label(string name) => UiBuilder.AddWidget<Text>(canvas, name, default, new(100, 40));
            score1 = Label("Score 1");
            score2 = Label("Score 2");
            trophies = Label("Trophies");
            coins = Label("Coins");
            pack = UiBuilder.CreateWidget(canvas, "Trophies Pack", default, new(100, 100)).GameObject;
            var xp = scene.CreateObject("XP").AddComponent<XP>();
            var root = scene.CreateObject("Game Manager");
            clock = root.AddComponent<CountdownTimer>(t => t.StartValue = 180f);
            manager = root.AddComponent<GameManager>(m =>
            {
                m.score1Text = score1;
                m.score2Text = score2;
                m.trophiestext = trophies;
                m.coinscountertext = coins;
                m.trophiesPack = pack;
                m.xPSlider = xp;
            });
            // This link makes the clock decide the match; without it, running out of time would
            // change nothing in these tests.
            clock.TimeUp += manager.WinLoseCondition;
        });
        host = new GameHost(scenes, new GameHostOptions { LogToConsole = false });
        host.Engine.Prefs.SetString("GameMode", gameMode);
        // A small grant, so one grant and two grants read apart in the store.
        host.Engine.Prefs.SetInt("XPtoGive", 10);
        // Runs after the defaults, so a test can override them, and before the load, so the waking
        // manager finds its values.
        prefs?.Invoke(host.Engine.Prefs);
        host.LoadScene("Match");
        host.Tick();
        // Goals come after the first tick, once the manager is awake.
        for (var i = 0; i < goalsFor; i++) manager.GoalScored();
        for (var i = 0; i < goalsAgainst; i++) manager.OpponentGoal();
    }

    /// <summary>
    /// Leaves a hundredth of a second on the clock so that a single tick carries it past the end
    /// and raises the event.
    /// </summary>
    private void TimeUp()
    {
        clock.CurrentValue = 0.01f;
        clock.StartTimer();
        host.Tick();
    }

    /// <summary>
    /// A copy of the whole store as text, so two moments can be compared and any key added, dropped
    /// or altered shows up.
    /// </summary>
    private Dictionary<string, string> Saved() => Store.Keys.ToDictionary(k => k, k => Store.TryGet(k, out var v) ? v.ToString() : "");

    [Fact]
    public void The_opponents_start_one_up_and_the_board_shows_it_from_the_kickoff()
    {
        Start();
        Assert.Equal(("0", "1"), (score1.Value, score2.Value));
        manager.OpponentGoal();
        Assert.Equal("2", score2.Value);
    }

    /// <summary>
    /// With the head start the rows end 0–1, 1–1, 2–1 and 3–6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "loss", false)]
    [InlineData(1, 0, "tie", true)]
    [InlineData(2, 0, "win", false)]
    [InlineData(3, 5, "loss", false)]
    public void Time_up_decides_by_the_score_with_the_opponents_head_start(int goalsFor, int goalsAgainst, string outcome, bool overtime)
    {
        Start(goalsFor: goalsFor, goalsAgainst: goalsAgainst);
        TimeUp();
        // Despite its name, gamewin is true after a loss as well: it tells that the match is
        // decided, and stays false only for a tie.
        Assert.Equal(outcome != "tie", manager.gamewin);
        Assert.Equal(overtime, manager.Tie);
        if (outcome == "win") Assert.Equal(50, Store.GetInt("Trophies"));
    }

    [Fact]
    public void A_tie_starts_overtime_once_with_the_clock_at_nothing_and_a_second_time_up_with_level_scores_changes_nothing()
    {
        Start(goalsFor: 1);
        // Gives the clock an end to reach when it later counts up; it must not affect the
        // countdown that comes first.
        clock.FinishValue = 600f;
        TimeUp();
        Assert.True(manager.Tie);
        // The start value is zeroed along with the current one, so overtime counts from nothing
        // when the clock starts again.
        Assert.Equal((0f, 0f, TimerState.Stopped), (clock.StartValue, clock.CurrentValue, clock.State));
        var before = Saved();

        clock.Direction = TimerDirection.Up;
        clock.StartTimer();
        host.Run(2);
        Assert.Equal(2f, clock.CurrentValue, 1);
        // One more second takes the clock past 600 and raises the event again, with the score
        // still 1–1.
        clock.CurrentValue = 599.9f;
        host.Run(1);
        Assert.True(clock.IsTimeUp);
        Assert.False(manager.gamewin);
        Assert.Equal(before, Saved());
    }

    /// <summary>
    /// The second number is how many seconds after the decision the bar starts to fill; ranked
    /// matches show it later.
    /// </summary>
    [Theory]
    [InlineData("Casual", 4.0)]
    [InlineData("Ranked", 7.0)]
    public void A_win_pays_50_trophies_500_coins_and_one_experience_grant_at_once_and_shows_the_grant_at_its_time(string gameMode, double shownAfter)
    {
        Start(gameMode, goalsFor: 2);
        var bar = UiBuilder.AddWidget<Slider>(score1.Transform.Parent!.GameObject, "XP Bar", default, new(700, 36));
        manager.xPSlider!.slider = bar;
        TimeUp();
        Assert.Equal(50, Store.GetInt("Trophies"));
        Assert.Equal(500, Store.GetInt("Currency"));
        Assert.Equal(500, PlayerData.currency);
        Assert.Equal(10, Store.GetInt("XP"));

        // Stops a tenth of a second early, when the experience is already stored but the bar
        // hasn't moved. A second later the bar must be part way, between 1 and 9.9 of the 10
        // granted.
        host.Run(shownAfter - 0.1);
        Assert.Equal(0f, bar.Value);
        host.Run(1.0);
        Assert.InRange(bar.Value, 1f, 9.9f);

        // Nothing more is paid later, however the player leaves, nor by a second decision.
        manager.Continuebutton();
        manager.WinLoseCondition();
        host.Run(10);
        Assert.Equal((50, 500, 10), (Store.GetInt("Trophies"), Store.GetInt("Currency"), Store.GetInt("XP")));
        Assert.Equal(10f, bar.Value);
    }

    [Theory]
    [InlineData("Casual")]
    [InlineData("Ranked")]
    public void A_loss_changes_no_saved_value(string gameMode)
    {
        // One goal each makes 1–2, a loss with goals on both sides.
        Start(gameMode, goalsFor: 1, goalsAgainst: 1);
        var before = Saved();
        TimeUp();
        Assert.True(manager.gamewin);
        // Ten more seconds catch a payment that would arrive late.
        host.Run(10);
        Assert.Equal(before, Saved());
    }

    [Fact]
    public void After_a_win_continue_runs_both_counters_and_the_coins_counter_ends_on_the_coins_paid()
    {
        Start(goalsFor: 2);
        TimeUp();
        manager.Continuebutton();
        host.Tick();
        Assert.True(manager.IsInvoking(manager.trophiesCounter));
        Assert.True(manager.IsInvoking(manager.coinscounter));

        host.Run(10);
        Assert.Equal(("50", "500"), (trophies.Value, coins.Value));
        // The counters only change what is shown: the coins were stored at the decision and
        // counting up adds nothing to them.
        Assert.Equal(500, Store.GetInt("Currency"));
    }

    [Fact]
    public void Each_counter_ends_on_what_a_win_pays_on_its_own_count_and_the_trophies_stay_in_view()
    {
        Start();
        pack.SetActive(true);
        // The counters are called by hand, with no match result, far more often than they need, to
        // show that each stops at its own total.
        for (var i = 0; i < 600; i++)
        {
            manager.trophiesCounter();
            manager.coinscounter();
        }
        Assert.Equal(("50", true), (trophies.Value, pack.ActiveSelf));
        Assert.Equal("500", coins.Value);
    }

    [Fact]
    public void After_a_loss_continue_does_nothing()
    {
        Start();
        TimeUp();
        manager.Continuebutton();
        host.Run(2);
        // Without an argument this asks whether any call at all is scheduled on the manager.
        Assert.False(manager.IsInvoking());
        Assert.Equal(0, manager.counter);
    }

    [Fact]
    public void The_upright_reset_that_the_end_of_the_match_switched_off_is_back_on_when_the_scene_goes()
    {
        Start(goalsFor: 2);
        TimeUp();
        Assert.False(host.Engine.Vehicles.AutoReset);
        // The switch belongs to the engine and not to the scene, so the manager has to put it back
        // when it goes. Dispose runs again after the test, so disposing the host twice must be
        // harmless.
        host.Dispose();
        Assert.True(host.Engine.Vehicles.AutoReset);
        Assert.Null(GameManager.Live);
    }

    [Fact]
    public void The_warnings_show_for_three_seconds_and_the_clock_turns_red_at_ten()
    {
        Start();
        var timeText = UiBuilder.AddWidget<Text>(score1.Transform.Parent!.GameObject, "Clock", default, new(100, 40));
        var banner = UiBuilder.AddWidget<Text>(score1.Transform.Parent!.GameObject, "60 s", default, new(100, 40));
        banner.GameObject.SetActive(false);
        // Both widgets are attached after the manager has woken, so it has to look at these fields
        // when the warning fires.
        manager.timetxt = timeText;
        manager.warning60sec = banner;

        manager.SixtySecLeft();
        Assert.True(banner.GameObject.ActiveSelf);
        // Checked on both sides of three seconds, at 2.9 and at 3.1.
        host.Run(2.9);
        Assert.True(banner.GameObject.ActiveSelf);
        host.Run(0.2);
        Assert.False(banner.GameObject.ActiveSelf);

        manager.TenSecLeft();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), timeText.Color);
    }

    [Theory]
    [InlineData("Casual", "Casual Mode", "Casual Mode : Stadium No. 0 Strat")]
    [InlineData("Ranked", "Ranked Mode", "Ranked Mode : Stadium No. 0 Start")]
    public void Waking_sends_the_start_events_with_their_texts(string gameMode, string level1, string named)
    {
        Start(gameMode);
        var lines = host.Engine.Services.Analytics.RecentLines;
        // Both texts must stand in the same line, while the named event may be any line.
        Assert.Contains(lines, l => l.Contains($"\"{level1}\"") && l.Contains("\"Stadium No 0\""));
        Assert.Contains(lines, l => l.Contains($"\"{named}\""));
    }

    [Theory]
    [InlineData(2, "complete", "Derby Mode : Stadium No. 7 Complete")]
    [InlineData(0, "fail", "Derby Mode : Stadium No. 7 Fail")]
    public void The_end_sends_its_events_for_the_stadium_named_when_the_match_ends(int goalsFor, string status, string named)
    {
        Start(goalsFor: goalsFor);
        // Named after waking: the texts made ahead follow the name.
        manager.levelName = "7";
        TimeUp();
        var lines = host.Engine.Services.Analytics.RecentLines;
        Assert.Contains(lines, l => l.Contains($"\"status\":\"{status}\"") && l.Contains("\"level1\":\"Derby Mode\"") && l.Contains("\"level2\":\"Stadium No 7\""));
        Assert.Contains(lines, l => l.Contains($"\"name\":\"{named}\""));
    }

    /// <summary>
    /// A missing count gives 1 and 41 gives 42. The largest integer stays put instead of wrapping
    /// to a negative number. A negative count is logged and starts over at 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1, false)]
    [InlineData(41, 42, false)]
    [InlineData(int.MaxValue - 1, int.MaxValue, false)]
    [InlineData(int.MaxValue, int.MaxValue, false)]
    [InlineData(-7, 1, true)]
    [InlineData(int.MinValue, 1, true)]
    public void Each_match_adds_one_to_the_stored_match_count_which_stops_at_the_integer_limit(int? stored, int expected, bool logged)
    {
        Start(prefs: p => { if (stored is { } n) p.SetInt("MatchNum", n); });
        Assert.Equal(expected, Store.GetInt("MatchNum"));
        Assert.Equal(expected, manager.matchNum);
        Assert.Equal(logged, host.Engine.Log.Contains("\"MatchNum\" holds"));
        // A second load counts as another match, so 42 becomes 43, and a count restarted at 1 goes
        // on to 2.
        host.LoadScene("Match");
        Assert.Equal(expected == int.MaxValue ? int.MaxValue : expected + 1, Store.GetInt("MatchNum"));
    }
}

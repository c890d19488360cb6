/*
 * Follows a match launch from the chosen team size to the loaded stadium, and the stadium choice
 * that feeds it. The manager enters FindingMatch, waits a drawn number of seconds, writes the
 * match set-up to the preferences and then loads the scene. The tests run the host clock past
 * those phases and read the preferences, the manager's state and the fixture's list of loaded
 * scenes. The stadiums are empty scenes here, so nothing in a match can disturb the result.
 */
using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Menu;

public sealed class MatchLaunchTests
{
    /// <summary>
    /// Mates leave out the player, so two against two is 1 mate and 2 rivals. Mates end up in
    /// Opponents and rivals in Opponents2.
    /// </summary>
    [Theory]
    [InlineData(MatchPathScreens.OneVsOneName, 0, 1)]
    [InlineData(MatchPathScreens.TwoVsTwoName, 1, 2)]
    [InlineData(MatchPathScreens.ThreeVsThreeName, 2, 3)]
    public void A_team_size_searches_then_hands_the_match_over_and_loads_the_stadium(string button, int mates, int rivals)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        manager.ModeSelection();
        manager.ChooseOpponent();
        Assert.True(menu.Ui.Click(button));
        Assert.Equal(State.FindingMatch, manager.state);
        // Nothing is handed over while the search still runs; the key appears later, with the
        // match.
        Assert.False(PrefKeys.Opponents.Exists(menu.Prefs));

        // The longest possible search plus a margin for the load, so the wait that was drawn does
        // not matter.
        menu.Host.Run(MaximumWaitSeconds + 1.5);
        Assert.Equal(MenuTables.NightStadium, menu.Host.Scene!.Name);
        Assert.Equal(mates, PrefKeys.Opponents.Get(menu.Prefs));
        Assert.Equal(rivals, PrefKeys.Opponents2.Get(menu.Prefs));
        Assert.Equal(MenuTables.PlayerCarResource, PrefKeys.PlayerVehicle.Get(menu.Prefs));
        Assert.Equal("Circuit", PrefKeys.RaceType.Get(menu.Prefs));
        Assert.Equal("Easy", PrefKeys.AiDifficulty.Get(menu.Prefs));
        Assert.Equal(1, PrefKeys.Laps.Get(menu.Prefs));
        // The match reads its stadium label through the menu after the menu scene has gone.
        Assert.Equal(MenuTables.NightStadium, MenuManager.TrackForMatch?.levelName);
        // A settings screen in the match returns through the menu's Back: with the menu gone it does nothing.
        manager.Back();
        manager.Settings();
        Assert.Equal(MenuTables.NightStadium, menu.Host.Scene!.Name);
    }

    /// <summary>
    /// The seed goes to the host, so several seeds try several draws of the waiting time.
    /// </summary>
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    [InlineData(6UL)]
    public void The_search_lasts_a_whole_number_of_seconds_from_four_to_seven(ulong seed)
    {
        using var menu = new MenuFixture(MenuFixture.Returning, seed: seed);
        var manager = menu.Manager;
        manager.OneVSone();
        // Taken right after the launch, so the difference below spans the search without the load
        // that follows it.
        var start = menu.Host.Engine.Clock.TimeAsDouble;
        while (manager.state == State.FindingMatch) menu.Ui.Step();
        Assert.InRange(manager.waitSeconds, MinimumWaitSeconds, MaximumWaitSeconds);
        // Compared to one decimal, because the state can change only on a frame and the measured
        // time may be slightly off the drawn one.
        Assert.Equal(manager.waitSeconds, menu.Host.Engine.Clock.TimeAsDouble - start, 1);
    }

    [Fact]
    public void A_second_launch_during_the_search_or_the_load_starts_nothing()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        manager.OneVSone();
        var wait = manager.waitSeconds;
        menu.Host.Run(1);
        // Had this launch been accepted, the rival count of the entry would turn from 1 to 3; the
        // unchanged wait shows that the search was not started afresh either.
        manager.ThreeVSthree();
        manager.FindMatch();
        Assert.Equal(1, manager.menuTracks[0].aiCount);
        Assert.Equal(wait, manager.waitSeconds);
        while (manager.state == State.FindingMatch) menu.Ui.Step();
        // The search is over and the load is under way, which is the second phase that must refuse
        // a launch.
        manager.Play();
        manager.OneVSone();
        // Long enough for a wrongly started second search to finish and leave another scene in the
        // Loaded list.
        menu.Host.Run(MaximumWaitSeconds + 1);
        Assert.Equal([Game.Scenes.GameScenes.MainMenu, MenuTables.NightStadium], menu.Loaded);
        Assert.Equal(1, PrefKeys.Opponents2.Get(menu.Prefs));
    }

    [Fact]
    public void The_loading_bar_is_full_when_the_stadium_takes_over()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        var bar = manager.loadingBar!;
        float? atSwitch = null;
        // Subscribed after the menu has loaded, so the first scene reported is the stadium. The
        // ??= keeps that first reading even if another scene were to follow.
        menu.Host.Engine.Scenes.SceneLoaded += _ => atSwitch ??= bar.FillAmount;
        manager.OneVSone();
        while (manager.state == State.FindingMatch) menu.Ui.Step();
        menu.Ui.Step(10);
        // Ten frames into the load the bar must be partly filled, which rules out a bar that jumps
        // straight to full.
        Assert.InRange(bar.FillAmount, 0.05f, 0.95f);
        menu.Host.Run(1);
        Assert.Equal(1f, atSwitch);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void The_stored_stadium_picks_the_entry_and_one_outside_the_table_falls_back_to_the_first(int stored, int used)
    {
        using var menu = new MenuFixture(s =>
        {
            MenuFixture.Returning(s);
            PrefKeys.SelectedStadium.Set(s, stored);
            // Entry 2 is unlocked in all rows, so its lock cannot be the reason for a fallback; 7
            // and -1 fall back because they lie outside the table.
            PrefKeys.Unlocked(MenuTables.Tracks()[2].name).Raise(s);
        });
        menu.Manager.OneVSone();
        Assert.Equal(used, menu.Manager.trackIndex);
        // The log must name the key exactly when the stored index was replaced, and stay silent
        // for a valid one.
        Assert.Equal(stored != used, menu.Host.Engine.Log.Contains("SelectedStadium"));
        menu.Host.Run(MaximumWaitSeconds + 1.5);
        Assert.Equal(menu.Manager.menuTracks[used].sceneName, menu.Host.Scene!.Name);
    }

    [Fact]
    public void The_stadium_browser_wraps_and_its_adjusters_clamp()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        manager.TrackSelect();
        var last = manager.menuTracks.Length - 1;
        // The browser starts at entry 0, so one step back must land on the last entry and one step
        // forward return to 0.
        manager.PreviousArrow();
        Assert.Equal(last, manager.trackIndex);
        manager.NextArrow();
        Assert.Equal(0, manager.trackIndex);

        var entry = manager.menuTracks[0];
        entry.laps = 3;
        // 3 - 5 would be -2, but a race keeps at least one lap.
        manager.AdjustLaps(-5);
        Assert.Equal(1, entry.laps);
        // AdjustAiCount changes the mates and AdjustAiCount2 the rivals; one is pushed past its
        // upper limit and the other below zero.
        manager.AdjustAiCount(+10);
        Assert.Equal(manager.maxOpponents, entry.playerAiCount);
        manager.AdjustAiCount2(-10);
        Assert.Equal(0, entry.aiCount);
        manager.AdjustRaceType(+20);
        Assert.Equal(RaceType.Drift, entry.raceType);
        // Custom is the low end of the difficulties, so a large negative step stops there and one
        // step up gives Easy.
        manager.AdjustAiDifficulty(-9);
        Assert.Equal(AiDifficulty.Custom, entry.aiDifficulty);
        manager.AdjustAiDifficulty(+1);
        Assert.Equal(AiDifficulty.Easy, entry.aiDifficulty);
        Assert.Equal("Easy", manager.trackReadouts.aiDifficulty!.Value);
    }

    [Fact]
    public void Select_on_the_track_screen_stores_the_stadium_for_the_next_match()
    {
        using var menu = new MenuFixture(s =>
        {
            MenuFixture.Returning(s);
            // Entry 1 is unlocked beforehand so that Select can accept it after one click on Next.
            PrefKeys.Unlocked(MenuTables.Tracks()[1].name).Raise(s);
        });
        menu.Manager.TrackSelect();
        Assert.True(menu.Ui.Click(TrackScreen.NextName));
        Assert.True(menu.Ui.Click(TrackScreen.SelectName));
        Assert.Equal(1, PrefKeys.SelectedStadium.Get(menu.Prefs));
        Assert.Equal(State.Main, menu.Manager.state);
    }
}

/*
 * Checks how a trophy count maps to a league and how the menu shows that league. The table itself
 * is tested at its edges, without a scene. The other tests build a MenuFixture with stored
 * trophies or a level, let the UI step, then read labels, bar and badges back. Stored preferences
 * are the input throughout, and AssertOnlyLit compares the badge and highlight arrays of the menu
 * manager with the expected league.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class LeagueTests
{
    public static TheoryData<int, int> Counts()
    {
        // Bounds are exclusive upper limits, so each one gives two rows: the count just below
        // stays in league k and the bound itself opens the next. With a first bound of 100, 99 is
        // league 0 and 100 is league 1.
        var data = new TheoryData<int, int> { { 0, 0 } };
        for (var k = 0; k < LeagueTable.Bounds.Length; k++)
        {
            data.Add(LeagueTable.Bounds[k] - 1, k);
            // Reaching the last bound opens no further league, so the expected index is capped at
            // Count.
            data.Add(LeagueTable.Bounds[k], Math.Min(k + 1, LeagueTable.Count));
        }
        data.Add(4450, 14);
        data.Add(99999, 14);
        return data;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_count_falls_in_its_league_and_the_top_league_holds_above_its_bound(int trophies, int league)
    {
        Assert.Equal(league, LeagueTable.LeagueOf(trophies));
    }

    [Theory]
    [InlineData(0, 0, "/100", 0f, 100f)]
    [InlineData(100, 1, "/300", 100f, 300f)]
    [InlineData(4450, 14, "/4500", 4000f, 4500f)]
    [InlineData(6000, 14, "/4500", 4000f, 4500f)]
    public void The_league_screen_shows_the_count_the_target_and_the_bar_of_the_current_league(int trophies, int league, string target, float min, float max)
    {
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Trophies.Set(s, trophies); });
        menu.Manager.LeagueSelect();
        menu.Ui.Step();
        Assert.Equal(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.Ui.Get<Text>(LeagueScreen.CountName).Value);
        Assert.Equal(target, menu.Ui.Get<Text>(LeagueScreen.TargetName).Value);
        var bar = menu.Ui.Get<Slider>(LeagueScreen.BarName);
        // The bar stops at its range while the label keeps the real count: 6000 trophies read
        // "6000" but fill the bar only to 4500.
        Assert.Equal((min, max, Math.Clamp(trophies, min, max)), (bar.MinValue, bar.MaxValue, bar.Value));
        AssertOnlyLit(menu, league);
    }

    [Fact]
    public void After_a_jump_across_leagues_only_the_new_one_is_lit()
    {
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Trophies.Set(s, 150); });
        AssertOnlyLit(menu, 1);
        // The preference changes under an open menu, and one step must be enough to relight the
        // badges with no call to the manager.
        PrefKeys.Trophies.Set(menu.Prefs, 2500);
        menu.Ui.Step();
        AssertOnlyLit(menu, 10);
        PrefKeys.Trophies.Set(menu.Prefs, 20);
        menu.Ui.Step();
        AssertOnlyLit(menu, 0);
        Assert.Equal("/100", menu.Ui.Get<Text>(LeagueScreen.TargetName).Value);
        Assert.Equal(20f, menu.Ui.Get<Slider>(LeagueScreen.BarName).Value);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(12, true)]
    public void Ranked_opens_at_level_five(int level, bool open)
    {
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Level.Set(s, level); });
        menu.Manager.ModeSelection();
        menu.Ui.Step();
        Assert.Equal(open, menu.Ui.IsReachable(MatchPathScreens.RankedName));
        Assert.Equal(!open, menu.Ui.Find("Ranked Unlock").ActiveInHierarchy);
        // A locked mode cannot be clicked, so the stored game mode is checked for the unlocked
        // rows alone.
        if (!open) return;
        menu.Ui.Click(MatchPathScreens.RankedName);
        Assert.Equal("Ranked", PrefKeys.GameMode.Get(menu.Prefs));
    }

    [Fact]
    public void The_test_buttons_exist_only_with_the_developer_tools()
    {
        // This menu is disposed before the next is built, because the manager instance and the
        // player data are static and shared by both.
        using (var player = new MenuFixture(MenuFixture.Returning))
            Assert.DoesNotContain(player.Host.Scene!.Objects, o => o.Name.StartsWith("Dev ", StringComparison.Ordinal));
        using var dev = new MenuFixture(MenuFixture.Returning, new Platform.Hosting.RunSession { DevTools = true });
        dev.Manager.LeagueSelect();
        Assert.True(dev.Ui.Click("Dev Trophies"));
        Assert.Equal(10, PrefKeys.Trophies.Get(dev.Prefs));
        Assert.Equal("10", dev.Ui.Get<Text>(MenuHeader.TrophiesLabel).Value);
    }

    private static void AssertOnlyLit(MenuFixture menu, int league)
    {
        var leagues = menu.Host.Scene!.FindObjectOfType<MyMenuManager>()!;
        // The loop includes Count itself, since league indices run from 0 to Count. ActiveSelf
        // ignores hidden parents, so the check also works while the league screen is closed.
        for (var i = 0; i <= LeagueTable.Count; i++)
        {
            Assert.Equal(i == league, leagues.badgeimages[i]!.GameObject.ActiveSelf);
            Assert.Equal(i == league, leagues.highlighttrophies[i]!.Enabled);
        }
    }
}

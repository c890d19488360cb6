/*
 * Checks the menu's states: which panel each one shows, where Escape leads, and what the menu does
 * with stored or requested values it cannot use. Tests move the manager through its own methods,
 * or assign state and call UpdateUI to bring the panels in line, then compare state with the panel
 * the fixture reports as shown. Most start from MenuFixture.Returning, with further preferences
 * set after it where a case needs them.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Menu;

public sealed class MenuStateTests
{
    [Fact]
    public void A_fresh_install_opens_on_the_main_screen_with_empty_balances_and_the_team_hues_seeded()
    {
        using var menu = new MenuFixture();
        Assert.Equal(State.Main, menu.Manager.state);
        Assert.Same(menu.Manager.mainPanel, menu.ShownPanel());
        Assert.Equal("0", menu.Ui.Get<Text>(MenuHeader.CoinsLabel).Value);
        Assert.Equal("0", menu.Ui.Get<Text>(MenuHeader.TrophiesLabel).Value);
        // The test seeds nothing, so these hues have to be written while the menu starts.
        Assert.Equal(228f, PrefKeys.BlueColor.Get(menu.Prefs));
        Assert.Equal(13f, PrefKeys.OrangeColor.Get(menu.Prefs));
    }

    [Fact]
    public void Stored_balances_show_in_the_header_with_group_separators()
    {
        // Returning runs first, so the balances set after it hold whatever it writes.
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.Currency.Set(s, 12500); PrefKeys.Trophies.Set(s, 1040); });
        // Grouping applies to the coins alone: 12500 reads 12,500, while 1040 trophies stay 1040.
        Assert.Equal("12,500", menu.Ui.Get<Text>(MenuHeader.CoinsLabel).Value);
        Assert.Equal("1040", menu.Ui.Get<Text>(MenuHeader.TrophiesLabel).Value);
    }

    /// <summary>
    /// Pairs a state with the one Escape leads to. Main, Loading and FindingMatch map to
    /// themselves, so the key changes nothing there. The rows chain: TornamentPanel goes to
    /// chooseOpponent, then ModeSelection, then Main, one press at a time. Settings has no row
    /// because its target depends on where it was opened.
    /// </summary>
    public static TheoryData<State, State> BackTable => new()
    {
        { State.Main, State.Main },
        { State.VehicleSelect, State.Main },
        { State.TrackSelect, State.Main },
        { State.LeagueSelection, State.Main },
        { State.ModeSelection, State.Main },
        { State.ItemShop, State.Main },
        { State.ZozorePass, State.Main },
        { State.Customize, State.VehicleSelect },
        { State.WheelsCustomization, State.VehicleSelect },
        { State.chooseOpponent, State.ModeSelection },
        { State.Training, State.ModeSelection },
        { State.TornamentPanel, State.chooseOpponent },
        { State.Preview, State.ZozorePass },
        { State.Loading, State.Loading },
        { State.FindingMatch, State.FindingMatch },
    };

    [Theory]
    [MemberData(nameof(BackTable))]
    public void The_back_key_follows_the_back_table_and_shows_only_the_new_screen(State from, State to)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        // Assigning the state skips the method that normally opens the screen, so UpdateUI has to
        // follow before the panels can be trusted to match.
        menu.Manager.state = from;
        menu.Manager.UpdateUI();
        menu.Ui.PressKey(Key.Escape);
        Assert.Equal(to, menu.Manager.state);
        Assert.Same(menu.Manager.PanelOf(to), menu.ShownPanel());
    }

    [Theory]
    [InlineData(State.Main)]
    [InlineData(State.chooseOpponent)]
    [InlineData(State.LeagueSelection)]
    public void Settings_returns_to_where_it_was_opened_whether_pressed_again_or_left_by_back(State from)
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        manager.state = from;
        // Settings works as a toggle: the first call keeps the current state and the second
        // restores it. Starting from chooseOpponent and LeagueSelection shows that the way back is
        // remembered and not fixed to Main.
        manager.Settings();
        Assert.Equal(State.Settings, manager.state);
        Assert.Same(manager.settingsPanel, menu.ShownPanel());
        manager.Settings();
        Assert.Equal(from, manager.state);

        // The second round opens by the header's button and leaves by Escape, which has to find
        // the same remembered state.
        Assert.True(menu.Ui.Click(MenuHeader.SettingsName));
        menu.Ui.PressKey(Key.Escape);
        Assert.Equal(from, manager.state);
    }

    [Fact]
    public void The_banner_steps_aside_while_settings_is_open_and_comes_back_after()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var banner = menu.Host.Scene!.FindObjectOfType<Ads.BannerLoader>()!;
        // The banner must be seen showing first, or its absence under the settings would prove
        // nothing.
        menu.Host.Run(3);
        Assert.True(banner.IsShowing);

        menu.Manager.Settings();
        // The banner is looked at after the host has run on, not within the call that changed the
        // state.
        menu.Host.RunFrames(2);
        Assert.False(banner.IsShowing);
        menu.Ui.PressKey(Key.Escape);
        menu.Host.RunFrames(2);
        Assert.Equal(State.Main, menu.Manager.state);
        Assert.True(banner.IsShowing);
    }

    [Fact]
    public void Leaving_the_preview_shows_the_car_noted_before_it()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        manager.h = 0;
        manager.vehicleIndex = 0;
        manager.PreviewPanal(null);
        Assert.Equal(State.Preview, manager.state);
        // Back has two results here: the state returns to the pass, and the car at vehicleIndex 0
        // is active again.
        manager.Back();
        Assert.Equal(State.ZozorePass, manager.state);
        Assert.True(manager.menuVehicles[0].vehicle!.ActiveSelf);
    }

    [Fact]
    public void Ball_select_leaves_the_panels_as_they_were()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var manager = menu.Manager;
        // Puts a known panel up first. UpdateUI shows no panel for BallSelect, so the league panel
        // stays although the state has moved on.
        manager.LeagueSelect();
        manager.state = State.BallSelect;
        manager.UpdateUI();
        Assert.Same(manager.leagueSelection, menu.ShownPanel());
    }

    /// <summary>
    /// One value lies past the end of the table and one below its start, so both bounds are
    /// covered. The log line carries the rejected number, as in "SelectedVehicle 500".
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(-2)]
    public void A_stored_car_outside_the_table_falls_back_to_the_first_with_a_log_line(int stored)
    {
        using var menu = new MenuFixture(s => { MenuFixture.Returning(s); PrefKeys.SelectedVehicle.Set(s, stored); });
        Assert.Equal(0, menu.Manager.vehicleIndex);
        Assert.True(menu.Manager.menuVehicles[0].vehicle!.ActiveSelf);
        Assert.True(menu.Host.Engine.Log.Contains($"SelectedVehicle {stored}"));
    }

    /// <summary>
    /// Case is ignored, so modeselection finds ModeSelection. An unknown name falls back to Main,
    /// and so does "3": a number is not taken for a state, although Enum.TryParse would accept one
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData("modeselection", State.ModeSelection)]
    [InlineData("LeagueSelection", State.LeagueSelection)]
    [InlineData("nonsense", State.Main)]
    [InlineData("3", State.Main)]
    public void The_run_may_open_the_menu_on_a_named_screen(string name, State expected)
    {
        using var menu = new MenuFixture(MenuFixture.Returning, new Platform.Hosting.RunSession { MenuScreen = name });
        menu.Ui.Step();
        Assert.Equal(expected, menu.Manager.state);
        Assert.Same(menu.Manager.PanelOf(expected), menu.ShownPanel());
    }
}

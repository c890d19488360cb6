/*
 * Checks the camera and controls pages that open over the menu's settings, driven by simulated
 * keys and clicks. The keyboard tests start from OpenSettings, which leaves the settings page up,
 * then ArrowTo walks the focus to a row and Enter opens that row's page. Whether a page is up is
 * read from its panel's ActiveInHierarchy, and the way back is judged by the row that holds the
 * focus afterwards. The rebinding test also reads the preferences, so that the saved key is
 * checked along with its label.
 */
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Game.Scenes.Settings;
using TurboGoal.Game.Settings;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>The pages opened from the menu's settings (camera, controls): reached by keys and mouse, drawn alone, and left back to their row.</summary>
public sealed class MenuSettingsPagesTests
{
    /// <summary>
    /// Opens the settings from the header by keyboard, with the pointer absent so that focus alone
    /// decides what Enter presses. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static MenuFixture OpenSettings()
    {
        var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Input.PointerPresent = false;
        menu.Ui.Step(2);
        menu.Focus.FocusOn(menu.Ui.Get<Selectable>(MenuHeader.SettingsName));
        menu.Ui.Step();
        menu.Ui.PressKey(Key.Enter);
        menu.Ui.Step(15);
        return menu;
    }

    /// <summary>
    /// Reads the navigator on the settings panel itself; the header's button is focused through the
    /// fixture's own Focus instead.
    /// </summary>
    private static FocusNavigator SettingsFocus(MenuFixture menu) => menu.Ui.Get<FocusNavigator>(SettingsScreen.PanelName);

    /// <summary>Down from the first row until <paramref name="row"/> has the focus, as a player on the arrows goes.</summary>
    private static void ArrowTo(MenuFixture menu, string row)
    {
        // Twenty presses bound the walk, so a row that cannot be reached ends in the failed assert
        // below and not in an endless loop. If the row already has the focus, no key is pressed.
        for (var i = 0; i < 20 && SettingsFocus(menu).Focused?.Name != row; i++) menu.Ui.PressKey(Key.Down);
        Assert.Equal(row, SettingsFocus(menu).Focused?.Name);
    }

    [Fact]
    public void The_menus_settings_open_the_controls_screen_where_a_key_is_rebound_and_escape_comes_back_to_the_row()
    {
        using var menu = OpenSettings();
        ArrowTo(menu, SettingsScreen.ControlsRowName);
        menu.Ui.PressKey(Key.Enter);
        menu.Ui.Step(15);
        var controls = menu.Ui.Find(ControlsScreen.PanelName);
        Assert.True(controls.ActiveInHierarchy);

        // The first row that can change is Jump; Escape while a key is awaited only cancels the wait.
        menu.Ui.PressKey(Key.Enter);
        Assert.Equal("Press a key...", menu.Ui.Get<Text>("Controls Keys Jump Text").Value);
        menu.Ui.PressKey(Key.Escape);
        Assert.True(controls.ActiveInHierarchy);
        Assert.Equal("Nothing changed.", menu.Ui.Get<Text>("Controls Message").Value);
        menu.Ui.PressKey(Key.Enter);
        menu.Ui.PressKey(Key.K);
        Assert.Equal("K", menu.Ui.Get<Text>("Controls Keys Jump Text").Value);
        // Kept where a match reads it.
        var stored = new InputBindings();
        // Loads the saved keys into fresh bindings, so the check goes by the preferences and not
        // by the label. The list must hold K alone: the new key replaces the old one and is not
        // added to it.
        DrivingBindings.Rebinding(stored, menu.Prefs);
        Assert.Equal([Key.K], stored[DrivingBindings.Jump].PositiveKeys);

        // No key is awaited now, so the same Escape that cancelled a wait earlier leaves the
        // screen.
        menu.Ui.PressKey(Key.Escape);
        menu.Ui.Step(2);
        Assert.False(controls.ActiveInHierarchy);
        Assert.True(menu.Ui.Find(SettingsScreen.PanelName).ActiveInHierarchy);
        Assert.Equal(SettingsScreen.ControlsRowName, SettingsFocus(menu).Focused?.Name);
    }

    [Fact]
    public void The_controls_screen_is_opened_and_left_by_the_mouse_alone()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Step(2);
        Assert.True(menu.Ui.Click(MenuHeader.SettingsName));
        menu.Ui.Step(2);
        Assert.True(menu.Ui.Click(SettingsScreen.ControlsRowName));
        menu.Ui.Step(2);
        Assert.True(menu.Ui.Find(ControlsScreen.PanelName).ActiveInHierarchy);
        Assert.True(menu.Ui.Click(ControlsScreen.BackName));
        menu.Ui.Step(2);
        Assert.False(menu.Ui.Find(ControlsScreen.PanelName).ActiveInHierarchy);
        // Being reachable says more than being active: a page still lying over the settings would
        // take the click meant for this button.
        Assert.True(menu.Ui.IsReachable(SettingsScreen.BackName));
    }

    [Theory]
    [InlineData("Settings Camera", CameraSettingsScreen.PanelName)]
    [InlineData(SettingsScreen.ControlsRowName, ControlsScreen.PanelName)]
    public void A_page_over_the_settings_is_drawn_alone_and_its_back_returns_to_the_rows(string row, string pageName)
    {
        using var menu = OpenSettings();
        ArrowTo(menu, row);
        menu.Ui.PressKey(Key.Enter);
        menu.Ui.Step(2);
        var settings = menu.Ui.Find(SettingsScreen.PanelName);
        var page = menu.Ui.Find(pageName);
        Assert.True(page.ActiveInHierarchy);

        // Nothing of the settings page but its own frame and body is drawn under the page's translucent body.
        var frame = new[] { settings, settings.Transform.GetChild(0).GameObject };
        // Child 0 of the panel has to be its body, or the body's own graphic would be counted
        // here. The page's graphics are left out by ancestry, and the names are collected so that
        // a failure lists what still shows.
        var showing = settings.GetComponentsInChildren<Graphic>()
            .Where(g => !frame.Contains(g.GameObject) && !g.Transform.IsChildOf(page.Transform))
            .Select(g => g.GameObject.Name).ToList();
        Assert.Empty(showing);

        menu.Ui.PressKey(Key.Escape);
        menu.Ui.Step(2);
        Assert.False(page.ActiveInHierarchy);
        // One known row stands for the rows hidden while the page was up.
        Assert.True(menu.Ui.Find("Settings Row Quality").ActiveInHierarchy);
        Assert.Equal(row, SettingsFocus(menu).Focused?.Name);
    }
}

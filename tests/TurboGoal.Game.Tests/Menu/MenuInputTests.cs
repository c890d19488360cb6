/*
 * Plays through the menu with keys, pad buttons or the mouse and checks state, focus and stored
 * choices on the way. Controls bundles the four actions a script needs, so one test body runs for
 * both devices, chosen by name through For. The long test crosses start-up, name panel, team
 * choice, search, a real match and its result screen, each step relying on the focus the previous
 * one left. The shorter tests cover hovering, typing a name, the focus frame and the settings
 * screen.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;
using static TurboGoal.Game.Menu.MenuManager;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>The whole way from a fresh start through a match and back to the menu by keys alone, and by pad buttons alone.</summary>
public sealed class MenuInputTests
{
    /// <summary>
    /// Each action takes the fixture as an argument, so a set can be built before the menu exists.
    /// </summary>
    private sealed record Controls(Action<MenuFixture> Submit, Action<MenuFixture> Back, Action<MenuFixture> Right, Action<MenuFixture> Down);

    private static void Key(MenuFixture m, Key key) => m.Ui.PressKey(key);

    private static void Pad(MenuFixture m, GamepadButton button)
    {
        // The button has to be down for one step to be seen, and up for another so that the next
        // press counts as a new one.
        m.Ui.Input.Hold(button);
        m.Ui.Step();
        m.Ui.Input.Release(button);
        m.Ui.Step();
    }

    /// <summary>
    /// Plain names are passed to the theory, and For turns them into actions; a name other than
    /// "keys" gives the pad.
    /// </summary>
    public static TheoryData<string> Devices => new() { "keys", "pad" };

    private static Controls For(string device) => device == "keys"
        ? new Controls(m => Key(m, Platform.Input.Key.Enter), m => Key(m, Platform.Input.Key.Escape), m => Key(m, Platform.Input.Key.Right), m => Key(m, Platform.Input.Key.Down))
        : new Controls(m => Pad(m, GamepadButton.A), m => Pad(m, GamepadButton.B), m => Pad(m, GamepadButton.DPadRight), m => Pad(m, GamepadButton.DPadDown));

    [Theory]
    [MemberData(nameof(Devices))]
    public void From_a_fresh_start_through_a_match_and_back_without_a_mouse(string device)
    {
        var c = For(device);
        var session = new Platform.Hosting.RunSession();
        // Starts before the menu and with empty preferences, as a first run would. The stadiums
        // build the real match scene here, sharing the session with the menu.
        using var menu = new MenuFixture(startAtMenu: false, session: session,
            stadium: scene => MatchScene.Build(scene, TurboGoal.Game.Content.StadiumTheme.Night, session));
        // The pointer is off the window: nothing is hovered.
        menu.Ui.Input.PointerPresent = false;
        menu.Host.LoadScene(GameScenes.Startup);
        menu.Ui.Step(3);
        // Accepts the start-up screen with its default focus; the stored privacy value below shows
        // that it was taken.
        c.Submit(menu);
        menu.Host.Run(1);
        Assert.Equal(GameScenes.MainMenu, menu.Host.Scene!.Name);
        Assert.Equal(1, PrefKeys.PrivacyPolicySet.Get(menu.Prefs));

        // The first visit asks for a name; confirming keeps the default.
        Assert.True(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);
        Assert.Equal(NamePanel.ConfirmName, menu.FocusedName);
        c.Submit(menu);
        Assert.False(menu.Ui.Find(NamePanel.PanelName).ActiveSelf);

        Assert.Equal(MainScreen.PlayName, menu.FocusedName);
        c.Submit(menu);
        Assert.Equal(State.ModeSelection, menu.Manager.state);
        // Going back and submitting again without moving shows that the focus has returned to
        // PLAY.
        c.Back(menu);
        Assert.Equal(State.Main, menu.Manager.state);
        c.Submit(menu);
        Assert.Equal(MatchPathScreens.CasualName, menu.FocusedName);
        // Ranked is locked below level 5: the focus steps over it.
        c.Right(menu);
        Assert.Equal(MatchPathScreens.TrainingName, menu.FocusedName);
        // Puts the focus back directly; the way there by arrows is not the point here.
        menu.Focus.FocusOn(menu.Ui.Get<Platform.Ui.Button>(MatchPathScreens.CasualName));
        c.Submit(menu);
        Assert.Equal("Casual", PrefKeys.GameMode.Get(menu.Prefs));
        Assert.Equal(State.chooseOpponent, menu.Manager.state);
        Assert.Equal(MatchPathScreens.OneVsOneName, menu.FocusedName);
        c.Submit(menu);
        Assert.Equal(State.FindingMatch, menu.Manager.state);
        // Neither the back key nor the header can interrupt the search.
        c.Back(menu);
        c.Submit(menu);
        Assert.Equal(State.FindingMatch, menu.Manager.state);

        // Covers the longest search and the load after it, whatever wait was drawn.
        menu.Host.Run(MaximumWaitSeconds + 1.5);
        Assert.Equal(MenuTables.NightStadium, menu.Host.Scene!.Name);
        // One against one: no mates, one rival.
        Assert.Equal(0, PrefKeys.Opponents.Get(menu.Prefs));
        Assert.Equal(1, PrefKeys.Opponents2.Get(menu.Prefs));

        // Left alone, the match runs out 0-1; the result screen's own focus leads back to the menu.
        for (var waited = 0; waited < 900 && !menu.Ui.Find(ResultScreen.PanelName).ActiveInHierarchy; waited += 10) menu.Host.Run(10);
        // The result screen has a navigator of its own; the fixture's Focus belongs to the menu
        // canvas, which is gone by now.
        var result = menu.Ui.Get<Platform.Ui.FocusNavigator>(ResultScreen.PanelName);
        // Steps right and then down, at most three times each, until the button is reached, so the
        // test does not depend on its exact place. The check afterwards fails if neither way leads
        // there.
        for (var i = 0; i < 3 && result.Focused?.Name != ResultScreen.MainMenuName; i++) c.Right(menu);
        for (var i = 0; i < 3 && result.Focused?.Name != ResultScreen.MainMenuName; i++) c.Down(menu);
        Assert.Equal(ResultScreen.MainMenuName, result.Focused?.Name);
        c.Submit(menu);
        menu.Host.Run(2);
        Assert.Equal(GameScenes.MainMenu, menu.Host.Scene!.Name);
    }

    [Fact]
    public void The_mouse_moves_the_focus_where_it_hovers_and_arrows_carry_on_from_there()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        // Moving the pointer is enough to take the focus, without a click, and the arrows then
        // start from the hovered control.
        menu.Ui.MovePointer(menu.Ui.ScreenCenterOf("Leagues"));
        Assert.Equal("Leagues", menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Right);
        Assert.Equal("Stadium", menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Down);
        Assert.Equal("Shop", menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        Assert.Equal(State.ItemShop, menu.Manager.state);
    }

    [Fact]
    public void A_mouse_resting_where_a_new_screen_puts_a_control_leaves_the_focus_on_the_screens_first()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.ModeSelection();
        menu.Ui.Step();
        menu.Ui.MovePointer(menu.Ui.ScreenCenterOf(MatchPathScreens.RankedName));
        // The screen changes under a pointer that does not move. A resting pointer must not claim
        // the focus; the real move further down must.
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        Assert.Equal(State.chooseOpponent, menu.Manager.state);
        Assert.Equal(MatchPathScreens.OneVsOneName, menu.FocusedName);
        menu.Ui.MovePointer(menu.Ui.ScreenCenterOf(MatchPathScreens.ThreeVsThreeName));
        Assert.Equal(MatchPathScreens.ThreeVsThreeName, menu.FocusedName);
    }

    [Fact]
    public void The_name_field_types_by_keyboard_and_enter_ends_the_edit_without_starting_it_again()
    {
        // The name key is left unset, unlike in Returning, so the menu treats this as a first
        // visit and opens the name panel.
        using var menu = new MenuFixture(s => PrefKeys.Currency.Set(s, 0));
        menu.Ui.Input.PointerPresent = false;
        // The panel starts on its confirm button, and the field is reached by going up.
        menu.Ui.PressKey(Platform.Input.Key.Up);
        Assert.Equal(NamePanel.FieldName, menu.FocusedName);
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        Assert.NotNull(menu.Host.Engine.Ui.FocusedField);
        // Spaces around the name and a control character within it are typed on purpose; the
        // stored name must come out as "AceDriver".
        menu.Ui.Type("  Ace\u0007Driver  ");
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        Assert.Null(menu.Host.Engine.Ui.FocusedField);
        // Further frames pass to show that the Enter which ended the edit is not taken again as a
        // press on the focused field.
        menu.Ui.Step(2);
        Assert.Null(menu.Host.Engine.Ui.FocusedField);
        // Back down to the confirm button; the name is stored by confirming the panel.
        menu.Ui.PressKey(Platform.Input.Key.Down);
        menu.Ui.PressKey(Platform.Input.Key.Enter);
        Assert.Equal("AceDriver", PrefKeys.PlayerName.Get(menu.Prefs));
        Assert.Equal("AceDriver", menu.Ui.Get<Platform.Ui.Text>(MenuHeader.NameLabel).Value);
    }

    [Fact]
    public void The_focus_frame_surrounds_the_focused_control()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        var play = menu.Ui.Get<Platform.Ui.RectTransform>(MainScreen.PlayName).ReferenceRect;
        var top = menu.Ui.Get<Platform.Ui.RectTransform>("Focus Ring 1").ReferenceRect;
        var bottom = menu.Ui.Get<Platform.Ui.RectTransform>("Focus Ring 0").ReferenceRect;
        // Y grows upwards in reference units, so ring part 1 lies above the button and part 0
        // below it, neither touching it.
        Assert.True(top.Y > play.Y + play.Height);
        Assert.True(bottom.Y + bottom.Height < play.Y);
        Assert.True(top.Width > play.Width);
        // Both Y values are set to 0, so this compares the horizontal centres alone.
        Assert.Equal(new Vector2(play.Center.X, 0), new Vector2(top.Center.X, 0));
    }

    [Theory]
    [MemberData(nameof(Devices))]
    public void Settings_opens_from_the_header_keeps_its_own_focus_and_its_back_returns(string device)
    {
        var c = For(device);
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Ui.Input.PointerPresent = false;
        // Settings is opened from a screen other than the main one, so that Back has to return to
        // where it came from and not simply to the start.
        menu.Manager.ModeSelection();
        menu.Focus.FocusOn(menu.Ui.Get<Platform.Ui.Button>(MenuHeader.SettingsName));
        c.Submit(menu);
        Assert.Equal(State.Settings, menu.Manager.state);
        Assert.True(menu.Ui.Find(Game.Scenes.Settings.SettingsScreen.PanelName).ActiveInHierarchy);
        // While the settings hold the focus the menu's navigator must let go of it, or one press
        // would act on both screens.
        Assert.Null(menu.Focus.Focused);
        Assert.False(menu.Ui.Find("Focus Ring 0").ActiveSelf);
        menu.Ui.Step(20);
        c.Back(menu);
        Assert.Equal(State.ModeSelection, menu.Manager.state);
        // The gear is the control that opened the settings, so it gets the focus back.
        Assert.Equal(MenuHeader.SettingsName, menu.FocusedName);
    }
}

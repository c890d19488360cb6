/*
 * Checks the developer console and the R reload key, which exist in the menu scene when the
 * RunSession has DevTools set. Tests open the console with Ctrl and Backslash, type a code into
 * its field, then read the effect from the prefs, the reply text or the list of loaded scenes.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Menu;

public sealed class DeveloperToolsTests
{
    /// <summary>
    /// Control must be down before Backslash is pressed and is released afterwards, so later key
    /// presses are not read as Ctrl combinations. The last step gives the console a frame to react.
    /// </summary>
    private static void OpenConsole(MenuFixture menu)
    {
        menu.Ui.Input.Hold(Key.LeftControl);
        menu.Ui.PressKey(Key.Backslash);
        menu.Ui.Input.Release(Key.LeftControl);
        menu.Ui.Step();
    }

    private static void Enter(MenuFixture menu, string code)
    {
        menu.Ui.TypeInto("Cheat Field", code, submit: true);
    }

    [Fact]
    public void Without_the_developer_tools_there_is_no_console_and_no_shortcut_keys()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        Assert.Null(menu.Host.Scene!.FindObjectOfType<CheatController>());
        Assert.Null(menu.Host.Scene!.FindObjectOfType<RestartScene>());
        OpenConsole(menu);
        menu.Ui.PressKey(Key.R);
        // The fixture's own load of the menu is the one entry, so a second would mean R had
        // reloaded it.
        Assert.Equal([GameScenes.MainMenu], menu.Loaded);
    }

    [Fact]
    public void The_money_code_used_twice_from_nothing_stores_five_then_ten_thousand()
    {
        using var menu = new MenuFixture(MenuFixture.Returning, new RunSession { DevTools = true });
        var cheats = menu.Host.Scene!.FindObjectOfType<CheatController>()!;
        OpenConsole(menu);
        Assert.True(cheats.CheatUI!.ActiveSelf);
        Enter(menu, cheats.CodeAddMoney);
        Assert.Equal(5000, PrefKeys.Money.Get(menu.Prefs));
        // An accepted money code closes the console, which is why it is opened again before the
        // second use.
        Assert.False(cheats.CheatUI.ActiveSelf);
        OpenConsole(menu);
        Enter(menu, cheats.CodeAddMoney);
        Assert.Equal(10000, PrefKeys.Money.Get(menu.Prefs));
    }

    [Fact]
    public void Other_codes_answer_and_the_canvas_code_hides_the_menu_until_the_console_key()
    {
        using var menu = new MenuFixture(MenuFixture.Returning, new RunSession { DevTools = true });
        var cheats = menu.Host.Scene!.FindObjectOfType<CheatController>()!;
        OpenConsole(menu);
        Enter(menu, CheatController.TestPhrase);
        Assert.Equal("Ok, This Works.", cheats.CheatField!.Text);
        // The reply is written into the same field the codes are typed in, so it is cleared before
        // the next code.
        cheats.CheatField.SetTextWithoutNotify(string.Empty);
        Enter(menu, "open sesame");
        Assert.Equal("Not Lucky :(", cheats.CheatField.Text);
        cheats.CheatField.SetTextWithoutNotify(string.Empty);
        Enter(menu, cheats.CodeToggleCanvas);
        Assert.False(cheats.MenuCanvas!.ActiveSelf);
        OpenConsole(menu);
        Assert.True(cheats.MenuCanvas.ActiveSelf);
    }

    [Fact]
    public void R_reloads_the_menu_with_the_developer_tools_but_not_while_typing()
    {
        using var menu = new MenuFixture(MenuFixture.Returning, new RunSession { DevTools = true });
        OpenConsole(menu);
        // Clicking the field gives it the keyboard, so the R that follows counts as text and the
        // load list stays at one entry.
        menu.Ui.Click("Cheat Field");
        menu.Ui.PressKey(Key.R);
        Assert.Equal([GameScenes.MainMenu], menu.Loaded);
        menu.Ui.PressKey(Key.Escape);
        // Escape and a tap in the corner, away from the field, end the typing; the same key then
        // reloads the menu.
        menu.Ui.TapAt(System.Numerics.Vector2.Zero);
        menu.Ui.PressKey(Key.R);
        Assert.Equal([GameScenes.MainMenu, GameScenes.MainMenu], menu.Loaded);
    }
}

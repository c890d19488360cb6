/*
 * Drives the main menu through MenuFixture to check the dialog that stands between a quit request
 * and the engine stopping. For turns a way's name into three actions, so one theory runs the same
 * open, close, open, confirm sequence on each input. The outcome is read from DialogShown and from
 * the engine's QuitRequested, which has to stay false until Confirm runs. The second test presses
 * Escape where something else should take it.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Menu;

/// <summary>Leaving the game from the main screen: a dialog asks first, worked by keys, pad or mouse.</summary>
public sealed class QuitDialogTests
{
    /// <summary>
    /// Each action must have taken effect by the time it returns, because the theory asserts
    /// straight after calling it.
    /// </summary>
    private sealed record Way(Action<MenuFixture> Open, Action<MenuFixture> Close, Action<MenuFixture> Confirm);

    /// <summary>
    /// One step sees the button held and the next sees it up, so a second press of B counts as a
    /// new press.
    /// </summary>
    private static void Pad(MenuFixture m, GamepadButton button)
    {
        m.Ui.Input.Hold(button);
        m.Ui.Step();
        m.Ui.Input.Release(button);
        m.Ui.Step();
    }

    private static void Click(MenuFixture m, string name) => Assert.True(m.Ui.Click(name), $"{name} could not be clicked");

    public static TheoryData<string> Ways => new() { "keys", "pad", "mouse" };

    /// <summary>
    /// On keys and pad, Confirm moves right first because the focus starts on Stay. Any name but
    /// "keys" and "pad" gets the mouse.
    /// </summary>
    private static Way For(string way) => way switch
    {
        "keys" => new Way(m => m.Ui.PressKey(Key.Escape), m => m.Ui.PressKey(Key.Escape), m => { m.Ui.PressKey(Key.Right); m.Ui.PressKey(Key.Enter); }),
        "pad" => new Way(m => Pad(m, GamepadButton.B), m => Pad(m, GamepadButton.B), m => { Pad(m, GamepadButton.DPadRight); Pad(m, GamepadButton.A); }),
        _ => new Way(m => Click(m, "Quit"), m => Click(m, QuitPanel.StayName), m => Click(m, QuitPanel.ConfirmName)),
    };

    private static bool DialogShown(MenuFixture m) => m.Ui.Find(QuitPanel.PanelName).ActiveSelf;

    [Theory]
    [MemberData(nameof(Ways))]
    public void Quit_asks_first_staying_keeps_the_menu_and_confirming_stops_the_host(string way)
    {
        var w = For(way);
        using var menu = new MenuFixture(MenuFixture.Returning);
        Assert.False(DialogShown(menu));

        w.Open(menu);
        Assert.True(DialogShown(menu));
        // Stay is where the focus starts, and nothing behind the dialog can be clicked.
        Assert.Equal(QuitPanel.StayName, menu.FocusedName);
        Assert.False(menu.Ui.IsReachable(MainScreen.PlayName));
        Assert.False(menu.Host.Engine.QuitRequested);

        w.Close(menu);
        Assert.False(DialogShown(menu));
        Assert.Equal(MenuManager.State.Main, menu.Manager.state);
        Assert.False(menu.Host.Engine.QuitRequested);

        w.Open(menu);
        w.Confirm(menu);
        Assert.True(menu.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Escape_that_closes_another_screen_or_dialog_does_not_also_ask_to_quit()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.VehicleSelect();
        menu.Ui.Step();
        // This one press changes the state to Main, so it must be used up before the main screen
        // could read it as a request to quit.
        menu.Ui.PressKey(Key.Escape);
        Assert.Equal(MenuManager.State.Main, menu.Manager.state);
        Assert.False(DialogShown(menu));

        // The purchase prompt over the main screen takes Escape for itself.
        menu.Manager.CreatePromptPanel("CONFIRM ACTION", "Really?");
        menu.Ui.Step();
        menu.Ui.PressKey(Key.Escape);
        Assert.False(menu.Manager.promptPanel!.ActiveSelf);
        Assert.False(DialogShown(menu));

        // Back on the bare main screen the same key asks.
        menu.Ui.PressKey(Key.Escape);
        Assert.True(DialogShown(menu));
    }
}

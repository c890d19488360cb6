using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The menu's keys and pad buttons: the arrows and the D-pad move the focus, Enter and A press,
/// Escape and B go back. Named actions, so every screen reads them the same way.
/// </summary>
public static class MenuBindings
{
    public const string Left = "Menu Left";
    public const string Right = "Menu Right";
    public const string Up = "Menu Up";
    public const string Down = "Menu Down";
    public const string Submit = "Menu Submit";
    public const string Back = "Menu Back";

    public static void Apply(InputBindings bindings)
    {
        if (bindings.Contains(Back)) return;
        bindings.Bind(Left).AddKeys(Key.Left).AddPad(GamepadButton.DPadLeft).WithLabel("Left");
        bindings.Bind(Right).AddKeys(Key.Right).AddPad(GamepadButton.DPadRight).WithLabel("Right");
        bindings.Bind(Up).AddKeys(Key.Up).AddPad(GamepadButton.DPadUp).WithLabel("Up");
        bindings.Bind(Down).AddKeys(Key.Down).AddPad(GamepadButton.DPadDown).WithLabel("Down");
        bindings.Bind(Submit).AddKeys(Key.Enter, Key.KeypadEnter).AddPad(GamepadButton.A).WithLabel("Select");
        bindings.Bind(Back).AddKeys(Key.Escape).AddPad(GamepadButton.B).WithLabel("Back");
    }

    /// <summary>The back key or the pad's B went down this frame; only Escape where the menu's actions are not bound.</summary>
    public static bool BackDown(GameInput input) =>
        input.Bindings.Contains(Back) ? input.GetButtonDown(Back) : input.BackKeyDown;
}

/*
 * Turns keys, pad buttons and pad axes into short text through three overloads of one method,
 * which lets InputBindings.Describe pass it as a method group for each kind of input. Values
 * without a special spelling fall back to their enum member name.
 */
namespace TurboGoal.Platform.Input;

/// <summary>Short display names of keys and pad inputs for help overlays and settings screens.</summary>
public static class InputNames
{
    /// <summary>
    /// Digits are computed by offset, so D0 to D9 and Keypad0 to Keypad9 must each stay contiguous
    /// and ascending in Key: D7 gives '0' + 7, shown as "7", and Keypad7 gives "Num 7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (key - Key.Keypad0),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.Backslash => "\\",
        Key.Slash => "/",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Grave => "`",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        _ => key.ToString(),
    };

    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DPadUp => "D-pad Up",
        GamepadButton.DPadDown => "D-pad Down",
        GamepadButton.DPadLeft => "D-pad Left",
        GamepadButton.DPadRight => "D-pad Right",
        _ => button.ToString(),
    };

    /// <summary>
    /// Both axes of a stick share one name, so the Distinct call in Describe lists a stick once for
    /// an action that uses both.
    /// </summary>
    public static string Of(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX or GamepadAxis.LeftY => "Left Stick",
        GamepadAxis.RightX or GamepadAxis.RightY => "Right Stick",
        GamepadAxis.LeftTrigger => "LT",
        _ => "RT",
    };
}

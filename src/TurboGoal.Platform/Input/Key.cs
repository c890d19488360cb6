/*
 * Names the keys whose numeric values index InputFrame's key arrays and are written to tapes, so
 * reordering them changes what a recorded tape means; KeyRebinding stores the names, so renaming
 * one makes its saved entries unusable.
 */
namespace TurboGoal.Platform.Input;

/// <summary>Keyboard keys by their position on a US layout. Digits on the main row are D0..D9.</summary>
public enum Key
{
    /// <summary>
    /// InputFrame's setters ignore this value, so its slot stays false.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space, Enter, Escape, Backspace, Tab, Delete, Insert, Home, End, PageUp, PageDown,
    Up, Down, Left, Right,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Backslash, Slash, Minus, Equal, Comma, Period, Semicolon, Apostrophe, LeftBracket, RightBracket, Grave,
    CapsLock, PrintScreen, Pause,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    KeypadDecimal, KeypadDivide, KeypadMultiply, KeypadSubtract, KeypadAdd, KeypadEnter,
}

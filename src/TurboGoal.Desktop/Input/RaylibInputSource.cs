using System.Numerics;
using Raylib_cs;
using TurboGoal.Platform.Input;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace TurboGoal.Desktop.Input;

/// <summary>
/// Reads the window's keyboard, mouse and first gamepad into the engine's input frame. Call only
/// between InitWindow and CloseWindow. The mouse is reported as the pointer; the engine turns its
/// held left button into touch 0. Stick axes are turned to up-positive and trimmed by a radial dead
/// zone; triggers are mapped from Raylib's -1..1 to 0..1.
/// </summary>
public sealed class RaylibInputSource : IInputSource
{
    private const int Pad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeyTable();

    private static readonly (Platform.Input.GamepadButton Button, RlButton Raylib)[] Buttons =
    {
        (Platform.Input.GamepadButton.A, RlButton.RightFaceDown),
        (Platform.Input.GamepadButton.B, RlButton.RightFaceRight),
        (Platform.Input.GamepadButton.X, RlButton.RightFaceLeft),
        (Platform.Input.GamepadButton.Y, RlButton.RightFaceUp),
        (Platform.Input.GamepadButton.LeftBumper, RlButton.LeftTrigger1),
        (Platform.Input.GamepadButton.RightBumper, RlButton.RightTrigger1),
        (Platform.Input.GamepadButton.Back, RlButton.MiddleLeft),
        (Platform.Input.GamepadButton.Guide, RlButton.Middle),
        (Platform.Input.GamepadButton.Start, RlButton.MiddleRight),
        (Platform.Input.GamepadButton.LeftStick, RlButton.LeftThumb),
        (Platform.Input.GamepadButton.RightStick, RlButton.RightThumb),
        (Platform.Input.GamepadButton.DPadUp, RlButton.LeftFaceUp),
        (Platform.Input.GamepadButton.DPadDown, RlButton.LeftFaceDown),
        (Platform.Input.GamepadButton.DPadLeft, RlButton.LeftFaceLeft),
        (Platform.Input.GamepadButton.DPadRight, RlButton.LeftFaceRight),
    };

    /// <summary>Stick deflection below which a stick reads zero; worn sticks rest a little off centre.</summary>
    public float StickDeadZone { get; set; } = 0.15f;

    /// <summary>Trigger travel below which a trigger reads zero.</summary>
    public float TriggerDeadZone { get; set; } = 0.05f;

    public void Poll(InputFrame frame)
    {
        foreach (var (key, raylib) in Keys)
        {
            if (!Raylib.IsKeyDown(raylib)) continue;
            frame.SetKey(key);
            if (Raylib.IsKeyPressedRepeat(raylib)) frame.SetKeyRepeat(key);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) frame.Characters.AddRange(char.ConvertFromUtf32(c));

        frame.PointerPosition = Raylib.GetMousePosition();
        frame.PointerPresent = Raylib.IsCursorOnScreen();
        frame.ScrollDelta = Raylib.GetMouseWheelMove();
        if (Raylib.IsMouseButtonDown(MouseButton.Left)) frame.SetPointerButton(PointerButton.Left);
        if (Raylib.IsMouseButtonDown(MouseButton.Right)) frame.SetPointerButton(PointerButton.Right);
        if (Raylib.IsMouseButtonDown(MouseButton.Middle)) frame.SetPointerButton(PointerButton.Middle);

        frame.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        if (!frame.GamepadConnected) return;
        foreach (var (button, raylib) in Buttons)
            if (Raylib.IsGamepadButtonDown(Pad, raylib)) frame.SetPadButton(button);
        // Raylib's sticks are y-down; the engine's are up-positive.
        var left = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftY)));
        var right = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightY)));
        frame.SetPadAxis(Platform.Input.GamepadAxis.LeftX, left.X);
        frame.SetPadAxis(Platform.Input.GamepadAxis.LeftY, left.Y);
        frame.SetPadAxis(Platform.Input.GamepadAxis.RightX, right.X);
        frame.SetPadAxis(Platform.Input.GamepadAxis.RightY, right.Y);
        frame.SetPadAxis(Platform.Input.GamepadAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(Pad, RlAxis.LeftTrigger)));
        frame.SetPadAxis(Platform.Input.GamepadAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(Pad, RlAxis.RightTrigger)));
    }

    /// <summary>Zero inside the dead zone, then rescaled so the stick still reaches full deflection at the rim.</summary>
    private Vector2 DeadZone(Vector2 stick)
    {
        var length = stick.Length();
        if (length <= StickDeadZone || StickDeadZone >= 1f) return Vector2.Zero;
        var scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }

    private float Trigger(float raw)
    {
        var pulled = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return pulled <= TriggerDeadZone ? 0f : (pulled - TriggerDeadZone) / (1f - TriggerDeadZone);
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>
        {
            (Key.D0, KeyboardKey.Zero), (Key.D1, KeyboardKey.One), (Key.D2, KeyboardKey.Two), (Key.D3, KeyboardKey.Three),
            (Key.D4, KeyboardKey.Four), (Key.D5, KeyboardKey.Five), (Key.D6, KeyboardKey.Six), (Key.D7, KeyboardKey.Seven),
            (Key.D8, KeyboardKey.Eight), (Key.D9, KeyboardKey.Nine),
            (Key.Keypad0, KeyboardKey.Kp0), (Key.Keypad1, KeyboardKey.Kp1), (Key.Keypad2, KeyboardKey.Kp2), (Key.Keypad3, KeyboardKey.Kp3),
            (Key.Keypad4, KeyboardKey.Kp4), (Key.Keypad5, KeyboardKey.Kp5), (Key.Keypad6, KeyboardKey.Kp6), (Key.Keypad7, KeyboardKey.Kp7),
            (Key.Keypad8, KeyboardKey.Kp8), (Key.Keypad9, KeyboardKey.Kp9),
            (Key.KeypadDecimal, KeyboardKey.KpDecimal), (Key.KeypadDivide, KeyboardKey.KpDivide), (Key.KeypadMultiply, KeyboardKey.KpMultiply),
            (Key.KeypadSubtract, KeyboardKey.KpSubtract), (Key.KeypadAdd, KeyboardKey.KpAdd), (Key.KeypadEnter, KeyboardKey.KpEnter),
        };
        // Every other key has the same name on both sides (letters, arrows, modifiers, F-keys, punctuation).
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None && !table.Exists(t => t.Item1 == key))
                table.Add((key, Enum.Parse<KeyboardKey>(key.ToString())));
        return table.ToArray();
    }
}

using System.Numerics;

namespace TurboGoal.Platform.Input;

/// <summary>
/// The raw state an input source writes each frame: what is held now, not what changed. The frame is
/// cleared before every poll, so a source writes its whole state each time; edges come from comparing
/// two frames in <see cref="GameInput"/>. Positions are screen pixels with the origin top-left, y down.
/// </summary>
public sealed class InputFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;
    private static readonly int PointerButtonCount = Enum.GetValues<PointerButton>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] keyRepeats = new bool[KeyCount];
    private readonly bool[] padButtons = new bool[PadButtonCount];
    private readonly float[] padAxes = new float[PadAxisCount];
    private readonly bool[] pointerButtons = new bool[PointerButtonCount];

    // The tape codec writes what changed from one frame to the next straight from these.
    internal bool[] KeyStates => keys;
    internal bool[] KeyRepeatStates => keyRepeats;
    internal bool[] PadButtonStates => padButtons;
    internal float[] PadAxisValues => padAxes;
    internal bool[] PointerButtonStates => pointerButtons;

    public bool GamepadConnected { get; set; }
    public Vector2 PointerPosition { get; set; }

    /// <summary>False when the pointer is outside the window or there is none; it then highlights nothing.</summary>
    public bool PointerPresent { get; set; }

    /// <summary>Wheel movement this frame, positive away from the user.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>Real touch contacts. The held left mouse button is added as touch 0 by <see cref="GameInput"/> unless a contact already uses id 0.</summary>
    public List<TouchPoint> Touches { get; } = new();

    /// <summary>Characters typed this frame, in order, as the keyboard layout produced them.</summary>
    public List<char> Characters { get; } = new();

    public bool IsKeyDown(Key key) => keys[(int)key];
    public void SetKey(Key key, bool down = true)
    {
        if (key != Key.None) keys[(int)key] = down;
    }

    /// <summary>The system's key repeat fired for a held key this frame (for editing keys such as Backspace).</summary>
    public bool IsKeyRepeated(Key key) => keyRepeats[(int)key];
    public void SetKeyRepeat(Key key, bool repeated = true)
    {
        if (key != Key.None) keyRepeats[(int)key] = repeated;
    }

    public bool IsPadButtonDown(GamepadButton button) => padButtons[(int)button];
    public void SetPadButton(GamepadButton button, bool down = true) => padButtons[(int)button] = down;

    public float GetPadAxis(GamepadAxis axis) => padAxes[(int)axis];
    public void SetPadAxis(GamepadAxis axis, float value) =>
        padAxes[(int)axis] = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? Math.Clamp(value, 0f, 1f) : Math.Clamp(value, -1f, 1f);

    public bool IsPointerButtonDown(PointerButton button) => pointerButtons[(int)button];
    public void SetPointerButton(PointerButton button, bool down = true) => pointerButtons[(int)button] = down;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(keyRepeats);
        Array.Clear(padButtons);
        Array.Clear(padAxes);
        Array.Clear(pointerButtons);
        GamepadConnected = false;
        PointerPosition = Vector2.Zero;
        PointerPresent = false;
        ScrollDelta = 0f;
        Touches.Clear();
        Characters.Clear();
    }

    public void CopyTo(InputFrame other)
    {
        Array.Copy(keys, other.keys, keys.Length);
        Array.Copy(keyRepeats, other.keyRepeats, keyRepeats.Length);
        Array.Copy(padButtons, other.padButtons, padButtons.Length);
        Array.Copy(padAxes, other.padAxes, padAxes.Length);
        Array.Copy(pointerButtons, other.pointerButtons, pointerButtons.Length);
        other.GamepadConnected = GamepadConnected;
        other.PointerPosition = PointerPosition;
        other.PointerPresent = PointerPresent;
        other.ScrollDelta = ScrollDelta;
        other.Touches.Clear();
        other.Touches.AddRange(Touches);
        other.Characters.Clear();
        other.Characters.AddRange(Characters);
    }
}

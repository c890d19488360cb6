namespace TurboGoal.Platform.Input;

/// <summary>
/// One named axis or button and the keys and pad inputs that drive it. Keys and pad buttons read as
/// ±1; pad axes read as their value times a scale. When several inputs act at once the one with the
/// largest magnitude wins, so a key and a half-pushed stick do not add up past full.
/// </summary>
public sealed class InputAction
{
    /// <summary>How far an analog input must move for the action to count as a held button.</summary>
    public const float ButtonThreshold = 0.5f;

    private readonly List<Key> positiveKeys = new();
    private readonly List<Key> negativeKeys = new();
    private readonly List<GamepadButton> positiveButtons = new();
    private readonly List<GamepadButton> negativeButtons = new();
    private readonly List<(GamepadAxis Axis, float Scale)> axes = new();

    internal InputAction(string name) => Name = name;

    public string Name { get; }

    /// <summary>What a help overlay shows for the action; the name unless set.</summary>
    public string Label { get; set; } = string.Empty;

    public IReadOnlyList<Key> PositiveKeys => positiveKeys;
    public IReadOnlyList<Key> NegativeKeys => negativeKeys;
    public IReadOnlyList<GamepadButton> PositiveButtons => positiveButtons;
    public IReadOnlyList<GamepadButton> NegativeButtons => negativeButtons;
    public IReadOnlyList<(GamepadAxis Axis, float Scale)> PadAxes => axes;

    public InputAction AddKeys(params Key[] keys) { positiveKeys.AddRange(keys); return this; }
    public InputAction AddNegativeKeys(params Key[] keys) { negativeKeys.AddRange(keys); return this; }
    public InputAction AddPad(params GamepadButton[] buttons) { positiveButtons.AddRange(buttons); return this; }
    public InputAction AddNegativePad(params GamepadButton[] buttons) { negativeButtons.AddRange(buttons); return this; }

    /// <summary>Adds a pad axis; a negative scale turns it round (a trigger that should read 0..-1, say).</summary>
    public InputAction AddPadAxis(GamepadAxis axis, float scale = 1f) { axes.Add((axis, scale)); return this; }

    public InputAction WithLabel(string label) { Label = label; return this; }

    /// <summary>Replaces the positive keys and keeps every other input: a keyboard rebind leaves the pad alone.</summary>
    public InputAction ReplaceKeys(params Key[] keys)
    {
        positiveKeys.Clear();
        positiveKeys.AddRange(keys);
        return this;
    }

    /// <summary>Forgets every key and pad input, for a rebind.</summary>
    public void ClearBindings()
    {
        positiveKeys.Clear();
        negativeKeys.Clear();
        positiveButtons.Clear();
        negativeButtons.Clear();
        axes.Clear();
    }

    /// <summary>The action's value in <paramref name="frame"/>, -1..1.</summary>
    public float Read(InputFrame frame)
    {
        var digital = 0f;
        if (AnyKey(frame, positiveKeys) || AnyButton(frame, positiveButtons)) digital += 1f;
        if (AnyKey(frame, negativeKeys) || AnyButton(frame, negativeButtons)) digital -= 1f;
        var best = digital;
        if (frame.GamepadConnected)
        {
            foreach (var (axis, scale) in axes)
            {
                var v = frame.GetPadAxis(axis) * scale;
                if (MathF.Abs(v) > MathF.Abs(best)) best = v;
            }
        }
        return Math.Clamp(best, -1f, 1f);
    }

    /// <summary>Held as a button: a positive key or pad button is down, or an axis is past the threshold either way.</summary>
    public bool IsHeld(InputFrame frame)
    {
        if (AnyKey(frame, positiveKeys) || AnyButton(frame, positiveButtons)) return true;
        if (!frame.GamepadConnected) return false;
        foreach (var (axis, scale) in axes)
            if (MathF.Abs(frame.GetPadAxis(axis) * scale) >= ButtonThreshold) return true;
        return false;
    }

    private static bool AnyKey(InputFrame frame, List<Key> keys)
    {
        foreach (var k in keys)
            if (frame.IsKeyDown(k)) return true;
        return false;
    }

    private static bool AnyButton(InputFrame frame, List<GamepadButton> buttons)
    {
        if (!frame.GamepadConnected) return false;
        foreach (var b in buttons)
            if (frame.IsPadButtonDown(b)) return true;
        return false;
    }

    public override string ToString() => $"InputAction '{Name}'";
}

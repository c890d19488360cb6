using System.Numerics;
using TurboGoal.Platform.Input;

namespace TurboGoal.Testing;

/// <summary>
/// Input for tests: keys, pad buttons and axes stay held until released; typed characters are delivered
/// on the next frame only. The pointer is in screen pixels (origin top-left, y down); to press at a
/// canvas point, convert it with the canvas first (the UI test driver does).
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<GamepadButton> padButtons = new();
    private readonly Dictionary<GamepadAxis, float> axes = new();
    private readonly HashSet<PointerButton> pointerButtons = new();
    private readonly Dictionary<int, Vector2> touches = new();
    private readonly List<char> pendingCharacters = new();
    private readonly List<Key> pendingRepeats = new();

    public bool GamepadConnected { get; set; } = true;
    public Vector2 PointerPosition { get; set; }
    public bool PointerPresent { get; set; } = true;
    public bool IsPointerDown => pointerButtons.Contains(PointerButton.Left);

    public ScriptedInputSource Hold(params Key[] held) { keys.UnionWith(held); return this; }
    public ScriptedInputSource Release(params Key[] released) { keys.ExceptWith(released); return this; }
    public ScriptedInputSource Hold(params GamepadButton[] held) { padButtons.UnionWith(held); return this; }
    public ScriptedInputSource Release(params GamepadButton[] released) { padButtons.ExceptWith(released); return this; }
    /// <summary>Fires the key repeat of held keys on the next frame, as holding them down a while would.</summary>
    public ScriptedInputSource Repeat(params Key[] repeated) { pendingRepeats.AddRange(repeated); return this; }
    public ScriptedInputSource SetAxis(GamepadAxis axis, float value) { axes[axis] = value; return this; }

    /// <summary>Releases every key, pad button, pointer button and touch and centres every axis.</summary>
    public void ReleaseAll()
    {
        keys.Clear();
        padButtons.Clear();
        axes.Clear();
        pointerButtons.Clear();
        touches.Clear();
    }

    public ScriptedInputSource MovePointer(Vector2 screenPoint) { PointerPosition = screenPoint; return this; }

    /// <summary>Moves the pointer to <paramref name="screenPoint"/> and holds the left button (touch 0).</summary>
    public ScriptedInputSource PressPointer(Vector2 screenPoint)
    {
        PointerPosition = screenPoint;
        pointerButtons.Add(PointerButton.Left);
        return this;
    }

    public ScriptedInputSource ReleasePointer() { pointerButtons.Remove(PointerButton.Left); return this; }
    public ScriptedInputSource HoldPointerButton(PointerButton button) { pointerButtons.Add(button); return this; }
    public ScriptedInputSource ReleasePointerButton(PointerButton button) { pointerButtons.Remove(button); return this; }

    /// <summary>Puts finger <paramref name="id"/> down at, or moves it to, a screen point. Id 0 is the mouse's; use 1 and up.</summary>
    public ScriptedInputSource SetTouch(int id, Vector2 screenPoint) { touches[id] = screenPoint; return this; }
    public ScriptedInputSource LiftTouch(int id) { touches.Remove(id); return this; }

    /// <summary>Types <paramref name="text"/> on the next frame.</summary>
    public ScriptedInputSource Type(string text) { pendingCharacters.AddRange(text); return this; }

    public void Poll(InputFrame frame)
    {
        foreach (var k in keys) frame.SetKey(k);
        foreach (var k in pendingRepeats) frame.SetKeyRepeat(k);
        pendingRepeats.Clear();
        frame.GamepadConnected = GamepadConnected;
        foreach (var b in padButtons) frame.SetPadButton(b);
        foreach (var (axis, value) in axes) frame.SetPadAxis(axis, value);
        frame.PointerPosition = PointerPosition;
        frame.PointerPresent = PointerPresent;
        foreach (var b in pointerButtons) frame.SetPointerButton(b);
        // Sorted only when there are touches: the sort allocates, and most frames have none.
        if (touches.Count > 0)
            foreach (var (id, at) in touches.OrderBy(t => t.Key)) frame.Touches.Add(new TouchPoint(id, at));
        frame.Characters.AddRange(pendingCharacters);
        pendingCharacters.Clear();
    }
}

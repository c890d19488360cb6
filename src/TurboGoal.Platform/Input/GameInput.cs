using System.Numerics;
using System.Runtime.InteropServices;

namespace TurboGoal.Platform.Input;

/// <summary>
/// This frame's input as the game reads it. The source fills a fresh raw frame at the start of every
/// tick; "down" and "up" are the differences from the frame before, so they hold for exactly one frame.
/// Axes are read as they stand, with no smoothing: components that want smoothing do it themselves.
/// <see cref="Shut"/> is the same input with nothing in it, for what lies behind a modal panel.
/// </summary>
public sealed class GameInput
{
    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly List<Touch> touches = new();
    private readonly List<Touch> previousTouches = new();
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    private readonly GameInput? open;
    private IInputSource? source;
    private InputBindings bindings = InputBindings.CreateDefault();
    private string typed = string.Empty;
    private bool mouseWasTouch;

    internal GameInput(IInputSource? source)
    {
        this.source = source;
        Shut = new GameInput(this);
    }

    // The shut view is never polled: its frames stay empty, so nothing is held, down, typed or touched.
    private GameInput(GameInput open)
    {
        this.open = open;
        Shut = this;
    }

    /// <summary>
    /// This input as the objects behind a modal panel read it: no key, button, axis, pointer, touch or
    /// text, so nothing behind the panel reacts; the source and bindings are the same.
    /// </summary>
    public GameInput Shut { get; }

    public bool IsShut => open is not null;

    public IInputSource? Source
    {
        get => open is null ? source : open.Source;
        set
        {
            if (open is null) source = value;
            else open.Source = value;
        }
    }

    public InputBindings Bindings
    {
        get => open is null ? bindings : open.Bindings;
        set
        {
            if (open is null) bindings = value;
            else open.Bindings = value;
        }
    }

    /// <summary>The raw state of this frame, as the source wrote it.</summary>
    public InputFrame Frame => current;

    public bool GetKey(Key key) => current.IsKeyDown(key);
    public bool GetKeyDown(Key key) => current.IsKeyDown(key) && !previous.IsKeyDown(key);
    public bool GetKeyUp(Key key) => !current.IsKeyDown(key) && previous.IsKeyDown(key);

    /// <summary>Went down this frame, or is held and the system's key repeat fired: for text editing.</summary>
    public bool GetKeyDownOrRepeat(Key key) => GetKeyDown(key) || (current.IsKeyDown(key) && current.IsKeyRepeated(key));

    /// <summary>Any key that went down this frame.</summary>
    public bool AnyKeyDown => FirstKeyDown != Key.None;

    /// <summary>The back key (Escape; a device's back button) went down this frame.</summary>
    public bool BackKeyDown => GetKeyDown(Key.Escape);

    /// <summary>A named axis: sticks and key pairs read -1..1, triggers 0..1.</summary>
    public float GetAxis(string name) => Bindings[name].Read(current);

    public bool GetButton(string name) => Bindings[name].IsHeld(current);
    public bool GetButtonDown(string name) { var a = Bindings[name]; return a.IsHeld(current) && !a.IsHeld(previous); }
    public bool GetButtonUp(string name) { var a = Bindings[name]; return !a.IsHeld(current) && a.IsHeld(previous); }

    public bool GamepadConnected => current.GamepadConnected;
    public bool GetPadButton(GamepadButton button) => current.GamepadConnected && current.IsPadButtonDown(button);
    public float GetPadAxis(GamepadAxis axis) => current.GamepadConnected ? current.GetPadAxis(axis) : 0f;

    /// <summary>The pad button went down this frame.</summary>
    public bool GetPadButtonDown(GamepadButton button) =>
        GetPadButton(button) && !(previous.GamepadConnected && previous.IsPadButtonDown(button));

    /// <summary>The first key, in key order, that went down this frame; <see cref="Key.None"/> when none did.</summary>
    public Key FirstKeyDown
    {
        get
        {
            foreach (var key in AllKeys)
                if (key != Key.None && GetKeyDown(key)) return key;
            return Key.None;
        }
    }

    /// <summary>Any pad button went down this frame.</summary>
    public bool AnyPadButtonDown
    {
        get
        {
            foreach (var button in AllPadButtons)
                if (GetPadButtonDown(button)) return true;
            return false;
        }
    }

    /// <summary>The mouse pointer in screen pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition => current.PointerPosition;
    public Vector2 PointerDelta => current.PointerPosition - previous.PointerPosition;
    public bool PointerPresent => current.PointerPresent;
    public float ScrollDelta => current.ScrollDelta;
    public bool GetPointerButton(PointerButton button) => current.IsPointerButtonDown(button);
    public bool GetPointerButtonDown(PointerButton button) => current.IsPointerButtonDown(button) && !previous.IsPointerButtonDown(button);
    public bool GetPointerButtonUp(PointerButton button) => !current.IsPointerButtonDown(button) && previous.IsPointerButtonDown(button);

    /// <summary>Touches this frame, including those that ended since the last frame (phase Ended, at their last position).</summary>
    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<char> TypedCharacters => current.Characters;
    public string InputString => typed;

    /// <summary>
    /// Makes <paramref name="frame"/> the frame before the next one, as if it had been polled: a run that
    /// picks up where another left off sees the same keys go down on its first frame.
    /// </summary>
    public void Prime(InputFrame frame)
    {
        if (open is not null) throw new InvalidOperationException("The shut view has no frames of its own.");
        frame.CopyTo(current);
        touches.Clear();
        mouseWasTouch = false;
        DeriveTouches();
    }

    internal void BeginFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
        source?.Poll(current);
        typed = current.Characters.Count == 0 ? string.Empty : new string(CollectionsMarshal.AsSpan(current.Characters));
        DeriveTouches();
    }

    private void DeriveTouches()
    {
        previousTouches.Clear();
        foreach (var t in touches)
            if (t.Phase != TouchPhase.Ended) previousTouches.Add(t);
        touches.Clear();

        var mouseIsTouch = current.IsPointerButtonDown(PointerButton.Left) && IndexOf(current.Touches, 0) < 0;
        if (mouseIsTouch) AddContact(new TouchPoint(0, current.PointerPosition));
        foreach (var point in current.Touches) AddContact(point);

        foreach (var old in previousTouches)
        {
            if (IndexOf(touches, old.Id) >= 0) continue;
            // A mouse release is known where it happened; a lifted finger only where it was last seen.
            var at = old.Id == 0 && mouseWasTouch && current.PointerPresent ? current.PointerPosition : old.Position;
            touches.Add(new Touch(old.Id, at, TouchPhase.Ended, at - old.Position));
        }
        mouseWasTouch = mouseIsTouch;
    }

    private void AddContact(TouchPoint point)
    {
        var before = IndexOf(previousTouches, point.Id);
        if (before < 0)
        {
            touches.Add(new Touch(point.Id, point.Position, TouchPhase.Began, Vector2.Zero));
            return;
        }
        var delta = point.Position - previousTouches[before].Position;
        touches.Add(new Touch(point.Id, point.Position, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, delta));
    }

    // Plain loops: a lambda that captures the id would allocate a closure per touch every frame.
    private static int IndexOf(List<Touch> list, int id)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Id == id) return i;
        return -1;
    }

    private static int IndexOf(List<TouchPoint> list, int id)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Id == id) return i;
        return -1;
    }
}

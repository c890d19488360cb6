namespace TurboGoal.Platform.Ui;

/// <summary>
/// A push button: <see cref="Pressed"/> when a touch goes down on it, <see cref="Released"/> when that
/// touch lifts (wherever it is), <see cref="Clicked"/> after the release when the touch both went
/// down and came up on this button. With <see cref="BoundAction"/> set, the named input action (a key
/// or a pad button) presses and releases it the same way, so every on-screen control has a key too.
/// </summary>
public sealed class Button : Selectable
{
    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    /// <summary>The name of an action in the input bindings that also works this button; null for none.</summary>
    public string? BoundAction { get; set; }

    /// <summary>Fires the whole press, release and click, as a tap would, when the button is interactive.</summary>
    public void Click()
    {
        if (!IsInteractive) return;
        Pressed?.Invoke();
        Released?.Invoke();
        Clicked?.Invoke();
    }

    internal override void OnPointerDown(UiPointer pointer) => Pressed?.Invoke();
    internal override void OnPointerUp(UiPointer pointer, bool cancelled) => Released?.Invoke();
    internal override void OnPointerClick(UiPointer pointer) => Clicked?.Invoke();

    internal void KeyDown()
    {
        KeyHeld = true;
        Pressed?.Invoke();
    }

    internal void KeyUp(bool click)
    {
        KeyHeld = false;
        Released?.Invoke();
        if (click) Clicked?.Invoke();
    }
}

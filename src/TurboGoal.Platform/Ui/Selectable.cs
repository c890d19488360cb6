using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A widget the pointer can press. The UI pass (<see cref="UiSystem"/>) finds it under a touch and
/// calls the pointer hooks; the desktop tints the object's image with <see cref="CurrentTint"/>.
/// A non-interactable widget still hides what is below it but reacts to nothing.
/// </summary>
public abstract class Selectable : Component
{
    private int pointerPresses;

    public bool Interactable { get; set; } = true;

    /// <summary>A <see cref="FocusNavigator"/> gives this widget the focus when its screen opens.</summary>
    public bool PreferredFocus { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The mouse pointer is over the widget.</summary>
    public bool IsHighlighted { get; internal set; }

    /// <summary>A touch, the mouse or a bound key holds the widget down.</summary>
    public bool IsPressed => pointerPresses > 0 || KeyHeld;

    public Color CurrentTint =>
        !Interactable ? DisabledColor : IsPressed ? PressedColor : IsHighlighted ? HighlightedColor : NormalColor;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Usable now: alive, active, enabled and interactable.</summary>
    public bool IsInteractive => Interactable && IsActiveAndEnabled;

    internal bool KeyHeld { get; set; }

    internal void BeginPointerPress(UiPointer pointer)
    {
        pointerPresses++;
        OnPointerDown(pointer);
    }

    internal void EndPointerPress(UiPointer pointer, bool cancelled)
    {
        pointerPresses = Math.Max(0, pointerPresses - 1);
        OnPointerUp(pointer, cancelled);
    }

    internal void ResetPresses()
    {
        pointerPresses = 0;
        KeyHeld = false;
        IsHighlighted = false;
    }

    internal virtual void OnPointerDown(UiPointer pointer) { }
    internal virtual void OnPointerDrag(UiPointer pointer) { }
    internal virtual void OnPointerUp(UiPointer pointer, bool cancelled) { }

    /// <summary>Press and release on this widget; only called while it is interactive.</summary>
    internal virtual void OnPointerClick(UiPointer pointer) { }

    protected override void OnDisable() => ResetPresses();
}

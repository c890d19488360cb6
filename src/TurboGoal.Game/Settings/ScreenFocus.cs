using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Settings;

/// <summary>
/// Keyboard and pad focus over one screen: the arrows or the D-pad move it to the nearest usable item
/// that way, Enter or the pad's A presses it, and a ring behind the focused item shows where it is.
/// An item with its own left and right steps (a setting with arrows) takes Left and Right for them.
/// Hovering an item with the mouse moves the focus there, so only one item ever looks chosen. With
/// <see cref="onBack"/> set, Escape and the pad's B call it. Runs while its screen is shown.
/// </summary>
public sealed class ScreenFocus : Component
{
    /// <summary>Seconds after the screen appears in which Enter and A do nothing, so the press that opened it cannot also press in it.</summary>
    public const float SubmitGuardSeconds = 0.2f;

    public readonly List<FocusItem> items = new();
    public RectTransform? ring;
    public float ringPadding = 10f;
    public Action? onBack;

    /// <summary>Called each time the screen is shown, before its first frame: the screen shows its values afresh.</summary>
    public Action? onShown;

    /// <summary>While set the focus stays put and takes no keys (a rebind is waiting for its key).</summary>
    public bool suspended;

    private double shownAt;

    public FocusItem? Focused { get; private set; }

    public FocusItem Add(Button button, RectTransform? frame = null, Action? left = null, Action? right = null)
    {
        var item = new FocusItem(button, frame ?? button.RectTransform!, left, right);
        items.Add(item);
        return item;
    }

    /// <summary>Moves the focus to the item of <paramref name="button"/>: its own button, or one inside its area (a row's arrows).</summary>
    public void FocusOn(Button button)
    {
        foreach (var item in items)
        {
            if (!item.Button.IsInteractive) continue;
            if (item.Button == button) { Focused = item; return; }
        }
        foreach (var item in items)
            if (item.Button.IsInteractive && item.Frame != item.Button.RectTransform && button.Transform.IsChildOf(item.Frame.Transform)) Focused = item;
    }

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledTimeAsDouble;
        Focused = null;
        onShown?.Invoke();
    }

    protected override void Update()
    {
        if (Focused is not { Button.IsInteractive: true }) Focused = FirstUsable();
        if (suspended)
        {
            PlaceRing();
            return;
        }
        if (Engine.Ui.Hovered is Button hovered && Input.PointerDelta != Vector2.Zero) FocusOn(hovered);

        var left = Input.GetKeyDownOrRepeat(Key.Left) || Input.GetPadButtonDown(GamepadButton.DPadLeft);
        var right = Input.GetKeyDownOrRepeat(Key.Right) || Input.GetPadButtonDown(GamepadButton.DPadRight);
        var up = Input.GetKeyDownOrRepeat(Key.Up) || Input.GetPadButtonDown(GamepadButton.DPadUp);
        var down = Input.GetKeyDownOrRepeat(Key.Down) || Input.GetPadButtonDown(GamepadButton.DPadDown);
        var submit = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetPadButtonDown(GamepadButton.A);
        var back = Input.BackKeyDown || Input.GetPadButtonDown(GamepadButton.B);

        if (left) Step(-Vector2.UnitX, Focused?.Left);
        if (right) Step(Vector2.UnitX, Focused?.Right);
        if (up) Move(Vector2.UnitY);
        if (down) Move(-Vector2.UnitY);
        if (submit && Time.UnscaledTimeAsDouble - shownAt >= SubmitGuardSeconds) Focused?.Button.Click();
        if (back && onBack is not null) onBack();
        PlaceRing();
    }

    private void Step(Vector2 direction, Action? own)
    {
        if (own is not null) own();
        else Move(direction);
    }

    private FocusItem? FirstUsable()
    {
        foreach (var item in items)
            if (item.Button is { IsDestroyed: false, IsInteractive: true }) return item;
        return null;
    }

    /// <summary>The nearest usable item whose centre lies that way, straight lines first.</summary>
    private void Move(Vector2 direction)
    {
        if (Focused is not { } from) return;
        var origin = from.Frame.ReferenceRect.Center;
        FocusItem? best = null;
        var bestScore = float.MaxValue;
        foreach (var item in items)
        {
            if (item == from || !item.Button.IsInteractive) continue;
            var delta = item.Frame.ReferenceRect.Center - origin;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            var score = along + across * 2f;
            if (score < bestScore) (best, bestScore) = (item, score);
        }
        if (best is not null) Focused = best;
    }

    private void PlaceRing()
    {
        if (ring is null) return;
        var target = Focused?.Frame;
        ring.GameObject.SetActive(target is not null);
        if (target is null) return;
        var parent = ring.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is null) return;
        var area = target.ReferenceRect;
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.Pivot = new Vector2(0.5f, 0.5f);
        ring.AnchoredPosition = area.Center - parent.ReferenceRect.Min;
        ring.SizeDelta = area.Size + new Vector2(ringPadding * 2f, ringPadding * 2f);
        if (ring.GetComponent<Image>() is { } image) image.CornerRadius = Math.Min(area.Size.Y * 0.5f + ringPadding, 40f);
    }
}

/// <summary>One focusable thing on a screen: the button Enter presses, the area the ring surrounds, and optional left and right steps.</summary>
public sealed record FocusItem(Button Button, RectTransform Frame, Action? Left, Action? Right);

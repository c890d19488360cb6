using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// Keyboard and pad focus over a screen's buttons: the arrows or the D-pad move it to the nearest
/// shown button that way, Enter or the pad's A clicks it, and a ring behind the focused button shows
/// where it is. Hovering a button with the mouse moves the focus there too, so only one button ever
/// looks chosen. The focus skips hidden and non-interactable buttons.
/// </summary>
public sealed class ButtonFocus : Component
{
    /// <summary>Seconds after the screen appears during which Enter and A do nothing: the pad's A is also jump, and a player still mashing it must not leave by accident.</summary>
    public const float SubmitGuardSeconds = 0.75f;

    private static readonly GamepadButton[] PadKeys = [GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.A];
    private readonly bool[] padWasDown = new bool[PadKeys.Length];
    private double shownAt;

    /// <summary>The buttons in order of preference: the first shown one gets the focus when none has it.</summary>
    public Button[] buttons = [];

    /// <summary>The ring drawn behind the focused button; a sibling created before the buttons.</summary>
    public RectTransform? ring;

    public float ringPadding = 12f;

    public Button? Focused { get; private set; }

    /// <summary>Moves the focus to <paramref name="button"/> when it is one of ours and usable.</summary>
    public void FocusOn(Button button)
    {
        if (Array.IndexOf(buttons, button) >= 0 && button.IsInteractive) Focused = button;
    }

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledTimeAsDouble;
        Array.Fill(padWasDown, true);
        Focused = null;
    }

    protected override void Update()
    {
        if (Focused is not { IsInteractive: true }) Focused = FirstUsable();
        // Only a moving or pressing mouse takes the focus: one resting on a button must not pin it there.
        if (Engine.Ui.Hovered is Button hovered && (Input.PointerDelta != Vector2.Zero || Input.GetPointerButtonDown(PointerButton.Left))) FocusOn(hovered);

        var left = Input.GetKeyDownOrRepeat(Key.Left) | PadDown(0);
        var right = Input.GetKeyDownOrRepeat(Key.Right) | PadDown(1);
        var up = Input.GetKeyDownOrRepeat(Key.Up) | PadDown(2);
        var down = Input.GetKeyDownOrRepeat(Key.Down) | PadDown(3);
        var submit = Input.GetKeyDown(Key.Enter) | Input.GetKeyDown(Key.KeypadEnter) | PadDown(4);

        if (left) Move(-Vector2.UnitX);
        if (right) Move(Vector2.UnitX);
        if (up) Move(Vector2.UnitY);
        if (down) Move(-Vector2.UnitY);
        if (submit && Time.UnscaledTimeAsDouble - shownAt >= SubmitGuardSeconds) Focused?.Click();
        PlaceRing();
    }

    private bool PadDown(int index)
    {
        var down = Input.GetPadButton(PadKeys[index]);
        var pressed = down && !padWasDown[index];
        padWasDown[index] = down;
        return pressed;
    }

    private Button? FirstUsable()
    {
        foreach (var b in buttons)
            if (b is { IsDestroyed: false, IsInteractive: true }) return b;
        return null;
    }

    /// <summary>The nearest usable button whose centre lies that way, straight lines first.</summary>
    private void Move(Vector2 direction)
    {
        if (Focused?.RectTransform is not { } from) return;
        var origin = from.ReferenceRect.Center;
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == Focused || !b.IsInteractive || b.RectTransform is not { } r) continue;
            var delta = r.ReferenceRect.Center - origin;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            var score = along + across * 2f;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        if (best is not null) Focused = best;
    }

    private void PlaceRing()
    {
        if (ring is null) return;
        var target = Focused?.RectTransform;
        ring.GameObject.SetActive(target is not null);
        if (target is null) return;
        var parent = ring.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent is null) return;
        var area = target.ReferenceRect;
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.Pivot = new Vector2(0.5f, 0.5f);
        ring.AnchoredPosition = area.Center - parent.ReferenceRect.Min;
        ring.SizeDelta = area.Size + new Vector2(ringPadding * 2f, ringPadding * 2f);
        if (ring.GetComponent<Image>() is { } image)
        {
            image.CornerRadius = area.Size.Y * 0.5f + ringPadding;
            // A slow pulse, so the focus catches the eye without flashing.
            var pulse = 0.85f + 0.15f * MathF.Sin((float)Time.UnscaledTime * 5f);
            image.Color = image.Color.WithAlpha(pulse);
        }
    }
}

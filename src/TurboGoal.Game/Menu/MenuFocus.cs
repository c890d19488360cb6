using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Keyboard and pad focus over the controls shown under <see cref="scope"/> (or under the first shown
/// of <see cref="modals"/>, which then has the screen to itself): the arrows or the D-pad move it to
/// the nearest control that way, Enter or A presses it, and a frame around it shows where it is.
/// Left and right work a focused slider. Hovering a control with the mouse moves the focus there, so
/// only one control ever looks chosen. A screen that opens gives the focus to its <see cref="FocusFirst"/>.
/// </summary>
public sealed class MenuFocus : Component
{
    public GameObject? scope;
    public GameObject[] modals = [];
    /// <summary>Screens that keep a focus of their own: while one is shown this one stands aside.</summary>
    public GameObject[] ownFocus = [];
    /// <summary>The frame's four bars, children of a full-screen widget drawn above everything.</summary>
    public RectTransform[] ringBars = [];
    public float ringPadding = 10f;
    public float ringThickness = 6f;
    /// <summary>A slider's step for one press, as a share of its range.</summary>
    public float sliderStep = 0.1f;

    private readonly List<Selectable> candidates = new();
    private GameObject? lastRoot;
    private bool fieldWasFocused;
    private Vector2 lastPointer;

    public Selectable? Focused { get; private set; }

    /// <summary>Moves the focus to <paramref name="target"/> when it is shown and usable under the current root.</summary>
    public void FocusOn(Selectable target)
    {
        if (IsCandidate(target, CurrentRoot())) Focused = target;
    }

    protected override void Update()
    {
        foreach (var screen in ownFocus)
        {
            if (screen is not { IsDestroyed: false, ActiveInHierarchy: true }) continue;
            Focused = null;
            PlaceRing();
            return;
        }
        var root = CurrentRoot();
        var pointer = Input.PointerPosition;
        if (root != lastRoot || Focused is null || !IsCandidate(Focused, root))
        {
            // A mouse resting where a new screen puts a control does not take the focus from its first control.
            if (root != lastRoot) lastPointer = pointer;
            lastRoot = root;
            Focused = PickFirst(root);
        }
        if (Engine.Ui.Hovered is { } hovered && pointer != lastPointer && IsCandidate(hovered, root)) Focused = hovered;
        lastPointer = pointer;

        // While a field is being typed in, keys are text; the Enter that ends the edit must not start it again.
        var typing = Engine.Ui.FocusedField is not null;
        if (!typing && !fieldWasFocused) Navigate(root);
        fieldWasFocused = typing;
        PlaceRing();
    }

    private void Navigate(GameObject? root)
    {
        var left = Pressed(MenuBindings.Left, Key.Left);
        var right = Pressed(MenuBindings.Right, Key.Right);
        if (Focused is Slider { IsInteractive: true } slider && (left || right))
        {
            var step = (slider.MaxValue - slider.MinValue) * sliderStep;
            slider.Value += right ? step : -step;
            left = right = false;
        }
        if (left) Move(root, -Vector2.UnitX);
        if (right) Move(root, Vector2.UnitX);
        if (Pressed(MenuBindings.Up, Key.Up)) Move(root, Vector2.UnitY);
        if (Pressed(MenuBindings.Down, Key.Down)) Move(root, -Vector2.UnitY);
        if (Bound(MenuBindings.Submit) && Input.GetButtonDown(MenuBindings.Submit)) Submit();
    }

    private void Submit()
    {
        switch (Focused)
        {
            case Button button: button.Click(); break;
            case Toggle toggle when toggle.IsInteractive: toggle.IsOn = !toggle.IsOn; break;
            case InputField field: field.Focus(); break;
        }
    }

    private bool Pressed(string action, Key key) =>
        (Bound(action) && Input.GetButtonDown(action)) || Input.GetKeyDownOrRepeat(key);

    private bool Bound(string action) => Input.Bindings.Contains(action);

    private GameObject? CurrentRoot()
    {
        foreach (var modal in modals)
            if (modal is { IsDestroyed: false, ActiveInHierarchy: true }) return modal;
        return scope;
    }

    private static bool IsCandidate(Selectable s, GameObject? root) =>
        s is { IsDestroyed: false, IsInteractive: true } && root is not null && s.Transform.IsChildOf(root.Transform);

    private void Collect(GameObject? root)
    {
        candidates.Clear();
        if (root is null) return;
        foreach (var s in root.GetComponentsInChildren<Selectable>())
            if (s.IsInteractive && s.RectTransform is not null) candidates.Add(s);
    }

    private Selectable? PickFirst(GameObject? root)
    {
        Collect(root);
        foreach (var s in candidates)
            if (s.GetComponent<FocusFirst>() is not null) return s;
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>The nearest control whose centre lies that way, straight lines first.</summary>
    private void Move(GameObject? root, Vector2 direction)
    {
        if (Focused?.RectTransform is not { } from) return;
        Collect(root);
        var origin = from.ReferenceRect.Center;
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in candidates)
        {
            if (s == Focused) continue;
            var delta = s.RectTransform!.ReferenceRect.Center - origin;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            var score = along + across * 2.5f;
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        if (best is not null) Focused = best;
    }

    private void PlaceRing()
    {
        if (ringBars.Length != 4) return;
        var target = Focused?.RectTransform;
        foreach (var bar in ringBars) bar.GameObject.SetActive(target is not null);
        if (target is null) return;
        var r = target.ReferenceRect;
        var p = ringPadding;
        var t = ringThickness;
        var min = r.Min - new Vector2(p + t, p + t);
        var size = r.Size + new Vector2(2 * (p + t), 2 * (p + t));
        Place(ringBars[0], min, new Vector2(size.X, t));
        Place(ringBars[1], new Vector2(min.X, min.Y + size.Y - t), new Vector2(size.X, t));
        Place(ringBars[2], min, new Vector2(t, size.Y));
        Place(ringBars[3], new Vector2(min.X + size.X - t, min.Y), new Vector2(t, size.Y));
        // A slow pulse, so the focus catches the eye without flashing.
        var alpha = 0.8f + 0.2f * MathF.Sin((float)Time.UnscaledTime * 5f);
        foreach (var bar in ringBars)
            if (bar.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(alpha);
    }

    private static void Place(RectTransform bar, Vector2 min, Vector2 size)
    {
        bar.AnchorMin = bar.AnchorMax = Vector2.Zero;
        bar.Pivot = Vector2.Zero;
        bar.AnchoredPosition = min;
        bar.SizeDelta = size;
    }
}

using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Keyboard and pad focus over one screen. The items are either the shown, interactable widgets under
/// <see cref="Scope"/> (or under the first shown of <see cref="Modals"/>, which then has the screen to
/// itself), collected afresh as screens come and go, or the list built with <see cref="Add"/>.
/// The arrows or the D-pad move the focus to the nearest usable item that way; Left and Right work an
/// item's own steps, or a slider, instead. Enter or the pad's A presses the focused item, once
/// <see cref="SubmitGuardSeconds"/> have passed since the screen appeared; with <see cref="Back"/> set,
/// Escape or the pad's B calls it. A mouse that moves or presses over an item takes the focus with it,
/// so only one item ever looks chosen. The focus starts on the first item marked
/// <see cref="Selectable.PreferredFocus"/>, else on the first usable one. When the focused item goes
/// away (its screen closed, a modal opened over it, a screen of its own took over) it is remembered,
/// and when it is usable again, as its screen comes back, the focus returns to it: back from a
/// sub-screen the player finds the control that opened it.
/// </summary>
public sealed class FocusNavigator : Component
{
    // Sideways gap counts this much more than the gap along the way, so items in line win.
    private const float CrossWeight = 2.5f;
    // Among items in line, the one whose centre is nearest the line is the one the eye expects.
    private const float CentreWeight = 0.25f;
    // Items left behind, oldest first; a few screens deep is all a menu goes.
    private const int RememberedLimit = 16;

    private readonly List<Selectable> remembered = new();

    private readonly List<FocusItem> items = new();
    private readonly List<FocusItem> collected = new();
    private GameObject? scope;
    private double shownAt;
    private bool fieldWasFocused;

    /// <summary>The root whose widgets are the items; null when the items are added one by one.</summary>
    public GameObject? Scope
    {
        get => scope;
        set
        {
            if (value is not null && items.Count > 0) throw new InvalidOperationException("A focus navigator takes either a scope or added items, not both.");
            scope = value;
        }
    }

    /// <summary>Panels under the scope that take it over while shown; the first shown one wins.</summary>
    public GameObject[] Modals { get; set; } = [];

    /// <summary>Screens with a navigator of their own: while one is shown, this one drops its focus and takes no input.</summary>
    public GameObject[] YieldTo { get; set; } = [];

    public FocusRing? Ring { get; set; }

    /// <summary>Seconds after the screen appears in which Enter and A do nothing, so the press that opened it cannot also press in it.</summary>
    public float SubmitGuardSeconds { get; set; }

    /// <summary>A slider's step for one press of Left or Right, as a share of its range.</summary>
    public float SliderStep { get; set; } = 0.1f;

    /// <summary>What Escape and the pad's B do; null leaves them to others.</summary>
    public Action? Back { get; set; }

    /// <summary>While set the focus stays put and takes no keys and no mouse (a rebind waiting for its key, say).</summary>
    public bool Suspended { get; set; }

    /// <summary>Raised each time the navigator's object is shown, before its first frame.</summary>
    public event Action? Shown;

    public IReadOnlyList<FocusItem> Items => items;
    public FocusItem? FocusedItem { get; private set; }
    public Selectable? Focused => FocusedItem?.Target;

    /// <summary>Adds an item; the ring surrounds <paramref name="frame"/>, by default the widget itself.</summary>
    public FocusItem Add(Selectable target, RectTransform? frame = null, Action? left = null, Action? right = null)
    {
        if (scope is not null) throw new InvalidOperationException("A focus navigator with a scope collects its items itself.");
        var rect = frame ?? target.RectTransform ?? throw new ArgumentException($"'{target.Name}' has no RectTransform to focus.", nameof(target));
        var item = new FocusItem(target, rect, left, right);
        items.Add(item);
        return item;
    }

    /// <summary>
    /// Moves the focus to <paramref name="target"/> when it is usable and one of this screen's items,
    /// or a widget inside an item's frame (a row's arrow buttons focus the row).
    /// </summary>
    public void FocusOn(Selectable target)
    {
        if (ItemOf(target, CurrentRoot()) is { } item) FocusedItem = item;
    }

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledTimeAsDouble;
        FocusedItem = null;
        remembered.Clear();
        Shown?.Invoke();
    }

    protected override void Update()
    {
        if (IsYielding())
        {
            if (FocusedItem is { } left) Remember(left.Target);
            FocusedItem = null;
            Ring?.Show(null, Time.UnscaledTime);
            return;
        }
        // A screen or modal that opens or closes leaves the focus outside the root: back to an item
        // left earlier if it is here again, else to the new root's first item.
        var root = CurrentRoot();
        if (FocusedItem is not { } focused || !IsItem(focused, root)) FocusedItem = Refocus(root);

        if (!Suspended)
        {
            // Only a moving or pressing mouse takes the focus: one resting where a new screen puts an item must not.
            if (Engine.Ui.Hovered is { } hovered && (Input.PointerDelta != Vector2.Zero || Input.GetPointerButtonDown(PointerButton.Left)))
                FocusOn(hovered);
            // While a field is being typed in, keys are text; the Enter that ends the edit must not start it again.
            var typing = Engine.Ui.FocusedField is not null;
            if (!typing && !fieldWasFocused) Navigate(root);
            fieldWasFocused = typing;
        }
        Ring?.Show(FocusedItem?.Frame, Time.UnscaledTime);
    }

    private void Navigate(GameObject? root)
    {
        if (Pressed(Key.Left, GamepadButton.DPadLeft)) Step(root, -1f, FocusedItem?.Left);
        if (Pressed(Key.Right, GamepadButton.DPadRight)) Step(root, 1f, FocusedItem?.Right);
        if (Pressed(Key.Up, GamepadButton.DPadUp)) Move(root, Vector2.UnitY);
        if (Pressed(Key.Down, GamepadButton.DPadDown)) Move(root, -Vector2.UnitY);
        var submit = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || Input.GetPadButtonDown(GamepadButton.A);
        if (submit && Time.UnscaledTimeAsDouble - shownAt >= SubmitGuardSeconds) Submit();
        if (Back is not null && (Input.BackKeyDown || Input.GetPadButtonDown(GamepadButton.B))) Back();
    }

    private bool Pressed(Key key, GamepadButton pad) => Input.GetKeyDownOrRepeat(key) || Input.GetPadButtonDown(pad);

    private void Step(GameObject? root, float sign, Action? own)
    {
        if (own is not null) own();
        else if (Focused is Slider { IsInteractive: true } slider) slider.Value += sign * (slider.MaxValue - slider.MinValue) * SliderStep;
        else Move(root, sign * Vector2.UnitX);
    }

    private void Submit()
    {
        switch (Focused)
        {
            case Button button: button.Click(); break;
            case Toggle { IsInteractive: true } toggle: toggle.IsOn = !toggle.IsOn; break;
            case InputField { IsInteractive: true } field: field.Focus(); break;
        }
    }

    private bool IsYielding()
    {
        foreach (var screen in YieldTo)
            if (screen is { IsDestroyed: false, ActiveInHierarchy: true }) return true;
        return false;
    }

    private GameObject? CurrentRoot()
    {
        if (scope is null) return null;
        foreach (var modal in Modals)
            if (modal is { IsDestroyed: false, ActiveInHierarchy: true }) return modal;
        return scope;
    }

    private bool IsItem(FocusItem item, GameObject? root) =>
        item.IsUsable && (scope is null || (root is not null && item.Target.Transform.IsChildOf(root.Transform)));

    private FocusItem? ItemOf(Selectable target, GameObject? root)
    {
        if (scope is not null)
        {
            var item = target.RectTransform is { } rect ? new FocusItem(target, rect) : null;
            return item is not null && IsItem(item, root) ? item : null;
        }
        foreach (var item in items)
            if (item.Target == target && item.IsUsable) return item;
        foreach (var item in items)
            if (item.IsUsable && item.Frame != item.Target.RectTransform && target.Transform.IsChildOf(item.Frame.Transform)) return item;
        return null;
    }

    private List<FocusItem> ItemsUnder(GameObject? root)
    {
        if (scope is null) return items;
        collected.Clear();
        if (root is null) return collected;
        foreach (var s in root.GetComponentsInChildren<Selectable>())
            if (s.IsInteractive && s.RectTransform is { } rect) collected.Add(new FocusItem(s, rect));
        return collected;
    }

    /// <summary>
    /// The latest remembered item usable again (a way back: it and all left after it are forgotten),
    /// else the first item, and the item just lost is remembered (a way forward).
    /// </summary>
    private FocusItem? Refocus(GameObject? root)
    {
        var lost = FocusedItem?.Target;
        for (var i = remembered.Count - 1; i >= 0; i--)
        {
            if (remembered[i].IsDestroyed || ItemOf(remembered[i], root) is not { } back) continue;
            remembered.RemoveRange(i, remembered.Count - i);
            return back;
        }
        if (lost is not null) Remember(lost);
        return First(root);
    }

    private void Remember(Selectable target)
    {
        remembered.Remove(target);
        remembered.Add(target);
        if (remembered.Count > RememberedLimit) remembered.RemoveAt(0);
    }

    private FocusItem? First(GameObject? root)
    {
        FocusItem? first = null;
        foreach (var item in ItemsUnder(root))
        {
            if (!item.IsUsable) continue;
            if (item.Target.PreferredFocus) return item;
            first ??= item;
        }
        return first;
    }

    /// <summary>
    /// The nearest usable item that way as the eye sees it: of the items lying beyond the focused one,
    /// those in line with it (overlapping it across the way) first, then the smallest gap between the
    /// two frames along the way plus their sideways gap, weighted so near lines win.
    /// </summary>
    private void Move(GameObject? root, Vector2 direction)
    {
        if (FocusedItem is not { } from) return;
        var a = from.Frame.ReferenceRect;
        FocusItem? best = null;
        Reach? bestReach = null;
        foreach (var item in ItemsUnder(root))
        {
            if (item.Target == from.Target || !item.IsUsable) continue;
            if (Reach.Of(a, item.Frame.ReferenceRect, direction) is not { } reach) continue;
            if (bestReach is null || reach.Beats(bestReach, direction.X != 0f)) (best, bestReach) = (item, reach);
        }
        if (best is not null) FocusedItem = best;
    }

    /// <summary>Where one frame lies from another going one way: its gaps along and across, and whether it is in line.</summary>
    internal sealed record Reach(bool InLine, float Along, float FarAlong, float Score)
    {
        /// <summary>How <paramref name="b"/> lies from <paramref name="a"/> going <paramref name="direction"/> (an axis); null when it is not that way.</summary>
        public static Reach? Of(UiRect a, UiRect b, Vector2 direction)
        {
            var horizontal = direction.X != 0f;
            var (aMin, aMax, bMin, bMax) = horizontal ? (a.Min.X, a.Max.X, b.Min.X, b.Max.X) : (a.Min.Y, a.Max.Y, b.Min.Y, b.Max.Y);
            var (cMinA, cMaxA, cMinB, cMaxB) = horizontal ? (a.Min.Y, a.Max.Y, b.Min.Y, b.Max.Y) : (a.Min.X, a.Max.X, b.Min.X, b.Max.X);
            if ((horizontal ? direction.X : direction.Y) < 0f) (aMin, aMax, bMin, bMax) = (-aMax, -aMin, -bMax, -bMin);
            // Beyond: both of its edges further that way than ours, and its centre past ours.
            if (bMin <= aMin || bMax <= aMax || bMin + bMax <= aMin + aMax + 2f) return null;
            var along = MathF.Max(0f, bMin - aMax);
            var overlap = MathF.Min(cMaxA, cMaxB) - MathF.Max(cMinA, cMinB);
            var across = MathF.Max(0f, -overlap);
            var centres = MathF.Abs(cMinB + cMaxB - (cMinA + cMaxA)) * 0.5f;
            return new Reach(overlap > 0f, along, bMax - aMax, along + across * CrossWeight + centres * CentreWeight);
        }

        /// <summary>
        /// Left and right keep to the row when anything in it lies that way; up and down keep to the
        /// column unless the item off it lies wholly nearer than the one in it begins; else the nearer wins.
        /// </summary>
        public bool Beats(Reach other, bool horizontal)
        {
            if (InLine != other.InLine)
            {
                var (inLine, off) = InLine ? (this, other) : (other, this);
                if (horizontal || inLine.Along < off.FarAlong) return InLine;
            }
            return Score < other.Score;
        }
    }
}

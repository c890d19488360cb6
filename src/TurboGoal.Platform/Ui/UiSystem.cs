using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// The per-frame UI input pass, run by the host right after input is polled: it finds the widget
/// under each touch (the mouse is touch 0), fires press, drag, release and click, moves the keyboard
/// focus, feeds typed keys to the focused field and works buttons bound to input actions. It also
/// answers, for drawing and tests, which widgets are where.
///
/// Hit order is the reverse of draw order: canvases by sort order, then each canvas's tree depth
/// first with later siblings on top. An open dropdown list is above everything. The top-most active
/// widget under the point that has an enabled raycast-target graphic or an enabled selectable stops
/// the search; the selectable on it or its nearest parent handles the touch, if it is interactable.
/// </summary>
public sealed class UiSystem
{
    private readonly GameInput input;
    private readonly Dictionary<int, Press> presses = new();
    private readonly List<RectTransform> drawOrder = new();
    private readonly List<Button> boundButtons = new();
    private readonly List<Button> keyHeld = new();
    private Scene? scene;
    private Selectable? hovered;

    internal UiSystem(GameInput input) => this.input = input;

    /// <summary>The window's size in pixels; the window sets it every frame, headless runs keep 1920x1080.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.DefaultReferenceResolution;

    private readonly List<Canvas> canvasBuffer = new();

    public InputField? FocusedField { get; private set; }
    public Dropdown? OpenDropdown { get; private set; }

    /// <summary>The selectable under the mouse pointer in the last pass.</summary>
    public Selectable? Hovered => hovered;

    /// <summary>Active root canvases of <paramref name="scene"/>, bottom first.</summary>
    public List<Canvas> GetCanvases(Scene scene)
    {
        var result = new List<Canvas>();
        CollectCanvases(scene, result);
        return result;
    }

    /// <summary>Every active widget of <paramref name="scene"/> in draw order (bottom first) into <paramref name="into"/>.</summary>
    public void CollectDrawOrder(Scene scene, List<RectTransform> into)
    {
        into.Clear();
        CollectCanvases(scene, canvasBuffer);
        foreach (var canvas in canvasBuffer) Visit(canvas.Transform, into);
    }

    // Runs every frame for drawing and hit testing, so it fills kept lists instead of allocating.
    private static void CollectCanvases(Scene scene, List<Canvas> into)
    {
        scene.CollectObjectsOfType(into);
        into.RemoveAll(c => !c.IsRoot);
        // Insertion sort: stable (creation order among equal sort orders) and the list is tiny.
        for (var i = 1; i < into.Count; i++)
        {
            var canvas = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortOrder > canvas.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = canvas;
        }
    }

    public List<RectTransform> GetDrawOrder(Scene scene)
    {
        var list = new List<RectTransform>();
        CollectDrawOrder(scene, list);
        return list;
    }

    /// <summary>The top-most widget under a screen point that catches the pointer, or null.</summary>
    public RectTransform? RaycastAt(Scene scene, Vector2 screenPoint)
    {
        CollectDrawOrder(scene, drawOrder);
        return Raycast(screenPoint);
    }

    /// <summary>The selectable that a touch at a screen point would reach (interactable or not), or null.</summary>
    public Selectable? SelectableAt(Scene scene, Vector2 screenPoint)
    {
        CollectDrawOrder(scene, drawOrder);
        return HandlerOf(Raycast(screenPoint));
    }

    /// <summary>Moves the keyboard focus; the field that loses it ends its edit.</summary>
    public void Focus(InputField? field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        old?.LoseFocus();
        field?.GainFocus();
    }

    internal void DropdownOpened(Dropdown dropdown)
    {
        var old = OpenDropdown;
        OpenDropdown = dropdown;
        if (old is not null && old != dropdown) old.Hide();
    }

    internal void DropdownClosed(Dropdown dropdown)
    {
        if (OpenDropdown == dropdown) OpenDropdown = null;
    }

    internal void Process(Scene? active)
    {
        if (active != scene) Reset(active);
        if (active is null) return;
        CollectDrawOrder(active, drawOrder);
        UpdateHover();
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began: PressBegan(touch); break;
                case TouchPhase.Ended: PressEnded(touch); break;
                default: PressMoved(touch); break;
            }
        }
        ProcessBoundButtons();
        if (FocusedField is { } field)
        {
            if (field.IsInteractive) field.HandleKeyboard(input);
            else Focus(null);
        }
    }

    private void Reset(Scene? active)
    {
        scene = active;
        presses.Clear();
        keyHeld.Clear();
        hovered = null;
        FocusedField = null;
        OpenDropdown = null;
    }

    private void Visit(Core.Transform t, List<RectTransform> into)
    {
        var rect = t.GameObject.GetComponent<RectTransform>();
        if (rect is not null) into.Add(rect);
        // Indexing, not foreach: enumerating through the read-only list interface boxes an enumerator, every frame.
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Visit(child, into);
        }
    }

    private RectTransform? Raycast(Vector2 screenPoint)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var rt = drawOrder[i];
            if (rt.IsDestroyed || !CatchesPointer(rt.GameObject)) continue;
            var canvas = rt.Canvas;
            var point = canvas is null ? screenPoint : canvas.ScreenToReference(screenPoint);
            if (rt.ReferenceRect.Contains(point)) return rt;
        }
        return null;
    }

    private static bool CatchesPointer(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) return true;
            if (c is Selectable s && s.IsActiveAndEnabled) return true;
        }
        return false;
    }

    private static Selectable? HandlerOf(RectTransform? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable s && s.IsActiveAndEnabled) return s;
            if (t.GameObject.GetComponent<Canvas>() is { IsRoot: true }) break;
        }
        return null;
    }

    private void UpdateHover()
    {
        var now = input.PointerPresent ? HandlerOf(Raycast(input.PointerPosition)) : null;
        if (now != hovered && hovered is not null) hovered.IsHighlighted = false;
        hovered = now;
        if (hovered is not null) hovered.IsHighlighted = hovered.IsInteractive;
    }

    private void PressBegan(Touch touch)
    {
        if (OpenDropdown is { } list)
        {
            var item = list.IsInteractive ? list.ItemAt(ToReference(list, touch.Position)) : -1;
            if (item >= 0)
            {
                presses[touch.Id] = new Press(null, list, item);
                return;
            }
            if (!list.IsInteractive || HandlerOf(Raycast(touch.Position)) != list)
            {
                // A press outside an open list only closes it, so it cannot also hit what lies below.
                list.Hide();
                Focus(null);
                presses[touch.Id] = default;
                return;
            }
        }
        var target = HandlerOf(Raycast(touch.Position));
        if (FocusedField is { } focused && target != focused) Focus(null);
        if (target is null || !target.IsInteractive)
        {
            presses[touch.Id] = default;
            return;
        }
        presses[touch.Id] = new Press(target, null, -1);
        target.BeginPointerPress(PointerFor(target, touch));
    }

    private void PressMoved(Touch touch)
    {
        if (!presses.TryGetValue(touch.Id, out var press) || press.Target is not { } target) return;
        if (target.IsDestroyed)
        {
            presses[touch.Id] = default;
            return;
        }
        if (!target.IsInteractive)
        {
            presses[touch.Id] = default;
            target.EndPointerPress(PointerFor(target, touch), cancelled: true);
            return;
        }
        target.OnPointerDrag(PointerFor(target, touch));
    }

    private void PressEnded(Touch touch)
    {
        if (!presses.Remove(touch.Id, out var press)) return;
        if (press.List is { } list)
        {
            if (list.IsOpen && list.IsInteractive && list.ItemAt(ToReference(list, touch.Position)) == press.Item)
            {
                list.Value = press.Item;
                list.Hide();
            }
            return;
        }
        if (press.Target is not { IsDestroyed: false } target) return;
        var over = HandlerOf(Raycast(touch.Position)) == target;
        var pointer = PointerFor(target, touch);
        target.EndPointerPress(pointer, cancelled: false);
        if (over && target.IsInteractive) target.OnPointerClick(pointer);
    }

    private void ProcessBoundButtons()
    {
        boundButtons.Clear();
        foreach (var rt in drawOrder)
            if (rt.GetComponent<Button>() is { BoundAction: not null } b && b.IsActiveAndEnabled) boundButtons.Add(b);
        foreach (var b in boundButtons)
        {
            var name = b.BoundAction!;
            if (!input.Bindings.Contains(name))
                throw new InvalidOperationException($"Button '{b.Name}' is bound to '{name}', which is not an action in the input bindings.");
            // While a field has the focus, keys are typing, not controls.
            if (b.KeyHeld || FocusedField is not null || !b.IsInteractive || !input.GetButtonDown(name)) continue;
            b.KeyDown();
            keyHeld.Add(b);
        }
        for (var i = keyHeld.Count - 1; i >= 0; i--)
        {
            var b = keyHeld[i];
            var name = b.BoundAction;
            if (!b.IsDestroyed && b.KeyHeld && name is not null && input.Bindings.Contains(name) && input.GetButton(name)) continue;
            keyHeld.RemoveAt(i);
            if (!b.IsDestroyed) b.KeyUp(click: b.IsInteractive);
        }
    }

    private static Vector2 ToReference(Selectable widget, Vector2 screenPoint) =>
        widget.RectTransform?.Canvas is { } canvas ? canvas.ScreenToReference(screenPoint) : screenPoint;

    private static UiPointer PointerFor(Selectable target, Touch touch) =>
        new(touch.Id, touch.Position, ToReference(target, touch.Position));

    private readonly record struct Press(Selectable? Target, Dropdown? List, int Item);
}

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
/// <para>
/// While a <see cref="ModalPanel"/> is shown, it alone takes input: the pass reaches only widgets
/// under its scope, presses and held keys on widgets outside it are let go without a click, a field
/// outside it loses the focus, and components outside it read <see cref="GameInput.Shut"/>. The
/// panel that had the screen when the frame began keeps it to the end of that frame, so the press
/// that closes it reaches nothing behind it; one that opens during a frame takes over at once.
/// </para>
/// </summary>
public sealed class UiSystem
{
    private readonly GameInput input;
    private readonly Dictionary<int, Press> presses = new();
    private readonly List<RectTransform> drawOrder = new();
    private readonly List<Button> boundButtons = new();
    private readonly List<Button> keyHeld = new();
    private readonly List<ModalPanel> modals = new();
    private Scene? scene;
    private Selectable? hovered;
    private ModalPanel? frameModal;

    internal UiSystem(GameInput input) => this.input = input;

    /// <summary>The window's size in pixels; the window sets it every frame, headless runs keep 1920x1080.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.DefaultReferenceResolution;

    private readonly List<Canvas> canvasBuffer = new();

    /// <summary>Measures labels that fit their boxes; the desktop sets one that knows its fonts.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = SansTextMeasurer.Instance;

    public InputField? FocusedField { get; private set; }
    public Dropdown? OpenDropdown { get; private set; }

    /// <summary>The selectable under the mouse pointer in the last pass.</summary>
    public Selectable? Hovered => hovered;

    /// <summary>The modal panel that had the screen when this frame began, or null.</summary>
    public ModalPanel? Modal => frameModal;

    /// <summary>The modal panel on top now (it may have opened during this frame), or null.</summary>
    public ModalPanel? TopModal => Top(scene);

    /// <summary>May <paramref name="target"/> take input now: no modal panel is up, or it lies under the scope of each that is?</summary>
    public bool Admits(GameObject target)
    {
        if (frameModal is null && modals.Count == 0) return true;
        return (frameModal is null || frameModal.Admits(target)) && (Top(scene) is not { } top || top.Admits(target));
    }

    /// <summary>The input <paramref name="reader"/> sees: the real one, or the shut view while a modal panel shuts it out.</summary>
    public GameInput InputFor(GameObject reader) => Admits(reader) ? input : input.Shut;

    internal void ModalShown(ModalPanel panel)
    {
        modals.Remove(panel);
        modals.Add(panel);
    }

    internal void ModalHidden(ModalPanel panel) => modals.Remove(panel);

    /// <summary>The shown panel on the highest canvas of <paramref name="of"/>; among equals, the latest shown.</summary>
    private ModalPanel? Top(Scene? of)
    {
        ModalPanel? top = null;
        var topOrder = 0;
        for (var i = modals.Count - 1; i >= 0; i--)
        {
            var panel = modals[i];
            if (panel.IsDestroyed || !panel.IsActiveAndEnabled || panel.Scene != of) continue;
            var order = panel.SortOrder;
            if (top is null || order > topOrder) (top, topOrder) = (panel, order);
        }
        return top;
    }

    /// <summary>Arranges every container of <paramref name="scene"/>, shown or hidden, measuring its children afresh.</summary>
    internal void ArrangeLayouts(Scene scene)
    {
        var layouts = new List<LayoutGroup>();
        scene.CollectObjectsOfType(layouts, includeInactive: true);
        foreach (var layout in layouts) layout.Arrange();
    }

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
        return Raycast(screenPoint, Top(scene));
    }

    /// <summary>The selectable that a touch at a screen point would reach (interactable or not), or null.</summary>
    public Selectable? SelectableAt(Scene scene, Vector2 screenPoint)
    {
        CollectDrawOrder(scene, drawOrder);
        var modal = Top(scene);
        return HandlerOf(Raycast(screenPoint, modal), modal);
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
        frameModal = Top(active);
        if (frameModal is not null) ShutOutside(frameModal);
        CollectDrawOrder(active, drawOrder);
        UpdateHover();
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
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

    /// <summary>A panel has the screen: what is open or focused behind it lets go.</summary>
    private void ShutOutside(ModalPanel modal)
    {
        if (OpenDropdown is { } list && !modal.Admits(list.GameObject)) list.Hide();
        if (FocusedField is { } field && !modal.Admits(field.GameObject)) Focus(null);
    }

    private void Reset(Scene? active)
    {
        scene = active;
        presses.Clear();
        keyHeld.Clear();
        modals.RemoveAll(m => m.IsDestroyed);
        frameModal = null;
        hovered = null;
        FocusedField = null;
        OpenDropdown = null;
    }

    private void Visit(Core.Transform t, List<RectTransform> into)
    {
        var rect = t.GameObject.GetComponent<RectTransform>();
        if (rect is not null) into.Add(rect);
        // Read-only lists are walked by index throughout: a foreach over one boxes an enumerator, and
        // these walks run for every widget, every frame.
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Visit(child, into);
        }
    }

    private RectTransform? Raycast(Vector2 screenPoint, ModalPanel? modal)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var rt = drawOrder[i];
            if (rt.IsDestroyed || !CatchesPointer(rt.GameObject)) continue;
            // Behind a modal panel the rest of the screen is not there for the pointer.
            if (modal is not null && !modal.Admits(rt.GameObject)) continue;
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

    private static Selectable? HandlerOf(RectTransform? hit, ModalPanel? modal)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable s && s.IsActiveAndEnabled) return modal is null || modal.Admits(s.GameObject) ? s : null;
            if (t.GameObject.GetComponent<Canvas>() is { IsRoot: true }) break;
        }
        return null;
    }

    private void UpdateHover()
    {
        var now = input.PointerPresent ? HandlerOf(Raycast(input.PointerPosition, frameModal), frameModal) : null;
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
            if (!list.IsInteractive || HandlerOf(Raycast(touch.Position, frameModal), frameModal) != list)
            {
                // A press outside an open list only closes it, so it cannot also hit what lies below.
                list.Hide();
                Focus(null);
                presses[touch.Id] = default;
                return;
            }
        }
        var target = HandlerOf(Raycast(touch.Position, frameModal), frameModal);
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
        if (!target.IsInteractive || !Admits(target.GameObject))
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
        var over = HandlerOf(Raycast(touch.Position, frameModal), frameModal) == target;
        var pointer = PointerFor(target, touch);
        // A press that a modal panel has come over since it began is let go without a click.
        var admitted = Admits(target.GameObject);
        target.EndPointerPress(pointer, cancelled: !admitted);
        if (over && admitted && target.IsInteractive) target.OnPointerClick(pointer);
    }

    private void ProcessBoundButtons()
    {
        boundButtons.Clear();
        foreach (var rt in drawOrder)
            if (rt.GetComponent<Button>() is { BoundAction: not null } b && b.IsActiveAndEnabled && Admits(b.GameObject)) boundButtons.Add(b);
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
            var admitted = !b.IsDestroyed && Admits(b.GameObject);
            if (admitted && b.KeyHeld && name is not null && input.Bindings.Contains(name) && input.GetButton(name)) continue;
            keyHeld.RemoveAt(i);
            // A key still held when a modal panel came over lets the button go without a click.
            if (!b.IsDestroyed) b.KeyUp(click: admitted && b.IsInteractive);
        }
    }

    private static Vector2 ToReference(Selectable widget, Vector2 screenPoint) =>
        widget.RectTransform?.Canvas is { } canvas ? canvas.ScreenToReference(screenPoint) : screenPoint;

    private static UiPointer PointerFor(Selectable target, Touch touch) =>
        new(touch.Id, touch.Position, ToReference(target, touch.Position));

    private readonly record struct Press(Selectable? Target, Dropdown? List, int Item);
}

using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A widget that places its children: rows, columns and grids. It writes each child's anchors,
/// position and (where it sizes the child) size so the placement holds for any size of the container,
/// and arranges again, lazily when a rectangle is asked for, once a child is added, shown or hidden,
/// its weight changes or the container's settings do. A child keeps the size it had when the
/// container first placed it: a pulse or pop that animates its size grows it about its pivot and
/// moves nothing else; <see cref="Arrange"/> measures the children afresh. A child the container
/// places is moved only by it: animate a widget inside it, or mark it with
/// <see cref="LayoutElement.IgnoreLayout"/>. Inactive children keep no slot unless
/// <see cref="SkipInactive"/> is cleared.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<(RectTransform Rect, float Weight)> arranged = new();
    private readonly List<RectTransform> children = new();
    private readonly Dictionary<RectTransform, Vector2> measured = new();
    private UiPadding padding;
    private Vector2 childAnchor = new(0.5f, 0.5f);
    private bool skipInactive = true;
    private bool dirty = true;
    private bool arranging;

    /// <summary>Space kept clear inside the container's edges.</summary>
    public UiPadding Padding { get => padding; set => Set(ref padding, value); }

    /// <summary>Where the children sit in the room they leave (0,0 bottom-left .. 1,1 top-right; the centre by default).</summary>
    public Vector2 ChildAnchor { get => childAnchor; set => Set(ref childAnchor, value); }

    public bool SkipInactive { get => skipInactive; set => Set(ref skipInactive, value); }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"Layout '{Name}' needs a RectTransform.");

    /// <summary>Measures the children's sizes afresh and places them now.</summary>
    public void Arrange()
    {
        measured.Clear();
        Place();
    }

    private void Place()
    {
        if (arranging) return;
        arranging = true;
        try
        {
            Collect(children);
            if (measured.Count > children.Count) foreach (var gone in measured.Keys.Where(r => r.IsDestroyed).ToList()) measured.Remove(gone);
            foreach (var child in children) measured.TryAdd(child, child.SizeDelta);
            if (children.Count > 0) Place(children);
            arranged.Clear();
            foreach (var child in children) arranged.Add((child, Weight(child)));
            dirty = false;
        }
        finally
        {
            arranging = false;
        }
    }

    /// <summary>Arranges if a child came or went, a weight or a setting changed since the last time.</summary>
    internal void EnsureArranged()
    {
        if (arranging || !Enabled) return;
        if (dirty || Changed()) Place();
    }

    /// <summary>Places the children (in sibling order, at least one) for a container of any size.</summary>
    private protected abstract void Place(IReadOnlyList<RectTransform> items);

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }

    /// <summary>The size a child is placed by: the one it had when the container first placed it.</summary>
    private protected Vector2 Measured(RectTransform child) => measured.TryGetValue(child, out var size) ? size : child.SizeDelta;

    /// <summary>The flexible weight of a child in a row or column; zero for a fixed size.</summary>
    private protected static float Weight(RectTransform child) => child.GetComponent<LayoutElement>() is { } e ? MathF.Max(0f, e.Flexible) : 0f;

    /// <summary>
    /// Sets one axis (0 across, 1 up) of <paramref name="child"/> so its low edge lies at
    /// <paramref name="at"/> + <paramref name="atShare"/> times the container's length from the
    /// container's low edge, and its length is <paramref name="length"/> + <paramref name="lengthShare"/>
    /// times the container's length. The child's pivot is kept, so anything scaled or popped about it stays put.
    /// </summary>
    private protected static void SetAxis(RectTransform child, int axis, float at, float atShare, float length, float lengthShare)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        var position = child.AnchoredPosition;
        var size = child.SizeDelta;
        var pivot = axis == 0 ? child.Pivot.X : child.Pivot.Y;
        if (axis == 0)
        {
            anchorMin.X = atShare;
            anchorMax.X = atShare + lengthShare;
            size.X = length;
            position.X = at + pivot * length;
        }
        else
        {
            anchorMin.Y = atShare;
            anchorMax.Y = atShare + lengthShare;
            size.Y = length;
            position.Y = at + pivot * length;
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.SizeDelta = size;
        child.AnchoredPosition = position;
    }

    private bool Changed()
    {
        // Asked every time a child's rectangle is, so it walks the children by index and allocates nothing.
        var index = 0;
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (!Takes(transform.GetChild(i), out var rect)) continue;
            if (index >= arranged.Count) return true;
            var (was, weight) = arranged[index++];
            if (was != rect || weight != Weight(rect)) return true;
        }
        return index != arranged.Count;
    }

    private void Collect(List<RectTransform> into)
    {
        into.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            if (Takes(transform.GetChild(i), out var rect)) into.Add(rect);
    }

    private bool Takes(Transform child, out RectTransform rect)
    {
        rect = null!;
        var go = child.GameObject;
        if (go.IsDestroyRequested || (skipInactive && !go.ActiveSelf)) return false;
        if (go.GetComponent<RectTransform>() is not { } r) return false;
        if (go.GetComponent<LayoutElement>() is { IgnoreLayout: true }) return false;
        rect = r;
        return true;
    }
}

using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A widget that places its children: rows, columns and grids. It writes each child's anchors,
/// position and (where it sizes the child) size so the placement holds for any size of the container,
/// and arranges again, lazily when a rectangle is asked for, once a child is added, shown, hidden,
/// resized or the container's settings change. A child the container places is moved only by it:
/// animate a widget inside the child, or mark the child with <see cref="LayoutElement.IgnoreLayout"/>.
/// Inactive children keep no slot unless <see cref="SkipInactive"/> is cleared.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<(RectTransform Rect, Vector2 Size, float Weight)> arranged = new();
    private readonly List<RectTransform> children = new();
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

    /// <summary>Places the children now, whether or not anything changed.</summary>
    public void Arrange()
    {
        if (arranging) return;
        arranging = true;
        try
        {
            Collect(children);
            if (children.Count > 0) Place(children);
            arranged.Clear();
            foreach (var child in children) arranged.Add((child, child.SizeDelta, Weight(child)));
            dirty = false;
        }
        finally
        {
            arranging = false;
        }
    }

    /// <summary>Arranges if a child came, went, changed size or weight, or a setting changed since the last time.</summary>
    internal void EnsureArranged()
    {
        if (arranging || !Enabled) return;
        if (dirty || Changed()) Arrange();
    }

    /// <summary>Places the children (in sibling order, at least one) for a container of any size.</summary>
    private protected abstract void Place(IReadOnlyList<RectTransform> items);

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }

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
        var index = 0;
        foreach (var t in Transform.Children)
        {
            if (!Takes(t, out var rect)) continue;
            if (index >= arranged.Count) return true;
            var (was, size, weight) = arranged[index++];
            if (was != rect || size != rect.SizeDelta || weight != Weight(rect)) return true;
        }
        return index != arranged.Count;
    }

    private void Collect(List<RectTransform> into)
    {
        into.Clear();
        foreach (var t in Transform.Children)
            if (Takes(t, out var rect)) into.Add(rect);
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

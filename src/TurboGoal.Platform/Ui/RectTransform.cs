using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A widget's rectangle in the canvas's 1920x1080 reference space, y up: anchors are fractions of the
/// parent's rectangle, the pivot a fraction of the widget's own, and the anchored position is the
/// pivot's offset from the anchor point. With the anchors apart, the size is the anchors' span plus
/// <see cref="SizeDelta"/>; with them together it is <see cref="SizeDelta"/>. The canvas object's own
/// rectangle is always the whole canvas. Under a <see cref="LayoutGroup"/> the container sets these.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The root canvas this widget belongs to, if any.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>The rectangle in reference units, origin at the canvas's bottom-left, y up.</summary>
    public UiRect ReferenceRect
    {
        get
        {
            if (GetComponent<Canvas>() is { IsRoot: true } own) return own.Rect;
            // A container places its children lazily, so whatever asks first sees them in place.
            if (Transform.Parent?.GameObject.GetComponent<LayoutGroup>() is { } layout) layout.EnsureArranged();
            var parent = ParentRect();
            var anchorMin = parent.Min + AnchorMin * parent.Size;
            var anchorMax = parent.Min + AnchorMax * parent.Size;
            var size = anchorMax - anchorMin + SizeDelta;
            var pivotAt = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
            return new UiRect(pivotAt.X - Pivot.X * size.X, pivotAt.Y - Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in window pixels, origin top-left, y down.</summary>
    public UiRect ScreenRect
    {
        get
        {
            var rect = ReferenceRect;
            return Canvas is { } canvas ? canvas.ReferenceToScreen(rect) : rect;
        }
    }

    public Vector2 Size => ReferenceRect.Size;

    /// <summary>Fills the parent, inset by nothing.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivots at one fraction of the parent (0,0 bottom-left .. 1,1 top-right) with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = anchoredPosition;
        SizeDelta = size;
        return this;
    }

    private UiRect ParentRect()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<Canvas>() is { IsRoot: true } canvas) return canvas.Rect;
            if (go.GetComponent<RectTransform>() is { } rect) return rect.ReferenceRect;
        }
        var reference = Canvas.DefaultReferenceResolution;
        return new UiRect(0f, 0f, reference.X, reference.Y);
    }
}

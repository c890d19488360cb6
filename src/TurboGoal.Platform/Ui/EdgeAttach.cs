using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Places a widget just outside one edge of its parent, centred along it: a tab over a card, a hint
/// under a button, a card under a panel. The widget follows its parent wherever that goes or however
/// tall it grows, and keeps its own size.
/// </summary>
public static class EdgeAttach
{
    /// <summary>Centred under the parent's bottom edge, <paramref name="gap"/> below it.</summary>
    public static RectTransform UnderParent(this RectTransform rect, float gap) => Attach(rect, 0f, -gap);

    /// <summary>Centred over the parent's top edge, <paramref name="gap"/> above it.</summary>
    public static RectTransform OverParent(this RectTransform rect, float gap) => Attach(rect, 1f, gap);

    private static RectTransform Attach(RectTransform rect, float edge, float offset)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, edge);
        rect.Pivot = new Vector2(0.5f, 1f - edge);
        rect.AnchoredPosition = new Vector2(0f, offset);
        return rect;
    }
}

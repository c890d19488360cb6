using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A widget's rectangle in the canvas's 1920x1080 reference space, y up: anchors are fractions of the
/// parent's rectangle, the pivot a fraction of the widget's own, and the anchored position is the
/// pivot's offset from the anchor point.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}

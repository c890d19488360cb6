/*
 * Slides an anchored position along a straight line from where it stands when Begin runs to a
 * fixed target.
 */
using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tween;

/// <summary>Moves a widget's anchored position.</summary>
internal sealed class AnchorTween : Tween
{
    private readonly RectTransform rect;
    private readonly Vector2 to;
    private Vector2 from;

    public AnchorTween(RectTransform rect, Vector2 to, float duration)
        : base(duration, rect.GameObject, rect)
    {
        this.rect = rect;
        this.to = to;
    }

    private protected override void Begin() => from = rect.AnchoredPosition;

    /// <summary>
    /// An eased value of 1.1 lands a tenth of the distance past the target.
    /// </summary>
    private protected override void Apply(float eased) => rect.AnchoredPosition = from + (to - from) * eased;
}

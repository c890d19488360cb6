using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// A price line with a lock before it while the item is locked. The lock sits a small gap before the
/// text, not at the edge of the line's box, and the two are centred together; with the lock hidden
/// the text alone is centred. Placed again only when the text or the lock changes.
/// </summary>
public sealed class LockedPrice : Component
{
    public Text? price;
    public RectTransform? lockIcon;
    public float gap = 10f;

    private string? placedFor;
    private bool placedLocked;
    private float placedSize;

    protected override void Update()
    {
        if (price?.RectTransform is not { } box) return;
        var locked = lockIcon is { GameObject.ActiveSelf: true };
        var fitted = price.Fitted;
        if (ReferenceEquals(fitted.Value, placedFor) && locked == placedLocked && fitted.FontSize == placedSize) return;
        (placedFor, placedLocked, placedSize) = (fitted.Value, locked, fitted.FontSize);
        if (!locked || lockIcon is null)
        {
            box.AnchoredPosition = Vector2.Zero;
            return;
        }
        var width = Engine.Ui.TextMeasurer.Width(fitted.Value, fitted.FontSize, price.Bold);
        var lockWidth = lockIcon.SizeDelta.X;
        box.AnchoredPosition = new Vector2((lockWidth + gap) * 0.5f, 0);
        lockIcon.AnchoredPosition = new Vector2(-width * 0.5f - gap * 0.5f, 0);
    }
}

using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Children one after another along a direction, <see cref="Spacing"/> apart. Along the flow a child
/// keeps its own size unless it has a <see cref="LayoutElement.Flexible"/> weight, in which case it
/// takes its share of the room the others leave; with no flexible child, the whole run sits where
/// <see cref="LayoutGroup.ChildAnchor"/> says. Across the flow a child keeps its size and sits at the
/// anchor, or fills the container when <see cref="StretchAcross"/> is set.
/// </summary>
public abstract class StackLayout : LayoutGroup
{
    private float spacing;
    private bool stretchAcross;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    /// <summary>Children fill the container across the flow (a row's height, a column's width), inside the padding.</summary>
    public bool StretchAcross { get => stretchAcross; set => Set(ref stretchAcross, value); }

    /// <summary>0 for a row (left to right), 1 for a column (top to bottom).</summary>
    private protected abstract int Along { get; }

    private protected override void Place(IReadOnlyList<RectTransform> items)
    {
        var along = Along;
        var across = 1 - along;
        var pad = Padding;
        // Along the flow, measured from its start edge (a row's left, a column's top).
        var (padStart, padEnd) = along == 0 ? (pad.Left, pad.Right) : (pad.Top, pad.Bottom);
        var (padLow, padHigh) = along == 0 ? (pad.Bottom, pad.Top) : (pad.Left, pad.Right);
        var anchorAlong = along == 0 ? ChildAnchor.X : 1f - ChildAnchor.Y;
        var anchorAcross = along == 0 ? ChildAnchor.Y : ChildAnchor.X;

        var taken = padStart + padEnd + spacing * (items.Count - 1);
        var weights = 0f;
        foreach (var item in items)
        {
            var w = Weight(item);
            if (w > 0f) weights += w;
            else taken += Length(Measured(item), along);
        }

        // Each distance is a + b * L for the container's length L, so the placement holds when it resizes.
        var runA = padStart;
        var runB = 0f;
        if (weights <= 0f)
        {
            runA -= anchorAlong * taken;
            runB = anchorAlong;
        }
        foreach (var item in items)
        {
            var w = Weight(item);
            var (lengthA, lengthB) = w > 0f ? (-taken * w / weights, w / weights) : (Length(Measured(item), along), 0f);
            if (along == 0) SetAxis(item, 0, runA, runB, lengthA, lengthB);
            else SetAxis(item, 1, -runA - lengthA, 1f - runB - lengthB, lengthA, lengthB);
            runA += lengthA + spacing;
            runB += lengthB;

            if (stretchAcross) SetAxis(item, across, padLow, 0f, -(padLow + padHigh), 1f);
            else
            {
                var size = Length(Measured(item), across);
                SetAxis(item, across, padLow - anchorAcross * (padLow + padHigh + size), anchorAcross, size, 0f);
            }
        }
    }

    private static float Length(Vector2 size, int axis) => axis == 0 ? size.X : size.Y;
}

using System.Numerics;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Children in cells of one size, <see cref="Columns"/> to a row, filled left to right and top to
/// bottom, <see cref="Spacing"/> apart. The block of cells sits where <see cref="LayoutGroup.ChildAnchor"/>
/// says (a short single row is as wide as its cells); a last row that is not full starts at the
/// block's left. Children take the cell's size, or keep their own centred in it when
/// <see cref="FitCells"/> is cleared.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int columns = 1;
    private Vector2 cellSize = new(100f, 100f);
    private Vector2 spacing;
    private bool fitCells = true;

    public int Columns
    {
        get => columns;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column.");
            Set(ref columns, value);
        }
    }

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public bool FitCells { get => fitCells; set => Set(ref fitCells, value); }

    /// <summary>The step from one cell to the next: a cell and a gap.</summary>
    public Vector2 Pitch => cellSize + spacing;

    private protected override void Place(IReadOnlyList<RectTransform> items)
    {
        var pad = Padding;
        var used = Math.Min(columns, items.Count);
        var rows = (items.Count + columns - 1) / columns;
        var block = new Vector2(used * cellSize.X + (used - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var anchor = ChildAnchor;
        // The block's left edge, and its top edge measured down from the container's top, as a + b * length.
        var leftA = pad.Left - anchor.X * (pad.Horizontal + block.X);
        var topA = pad.Top - (1f - anchor.Y) * (pad.Vertical + block.Y);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var (row, column) = Math.DivRem(i, columns);
            var size = fitCells ? cellSize : Measured(item);
            var inset = (cellSize - size) * 0.5f;
            SetAxis(item, 0, leftA + column * Pitch.X + inset.X, anchor.X, size.X, 0f);
            SetAxis(item, 1, -topA - row * Pitch.Y - cellSize.Y + inset.Y, anchor.Y, size.Y, 0f);
        }
    }
}

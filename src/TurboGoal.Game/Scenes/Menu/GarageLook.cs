using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The garage screens' shared pieces: the card on the left of the stand and the small item tiles.</summary>
public static class GarageLook
{
    /// <summary>The left column; the car turns on the right half of the screen, clear of it.</summary>
    public static GameObject Card(GameObject panel, string name, Vector2 size, float y = 20f) => Card(panel, name, size, y, -840f);

    /// <summary>The left column from <paramref name="left"/>; a card wider than the others starts further left, in line with Back, so it stays clear of the car.</summary>
    public static GameObject Card(GameObject panel, string name, Vector2 size, float y, float left)
    {
        var card = UiTheme.AddPanel(panel, name, new Vector2(left + size.X * 0.5f, y), size);
        return card.Transform.GetChild(0).GameObject;
    }

    /// <summary>The left edge of the bottom bar's Back button, for a card set in line with it.</summary>
    public const float BackLeft = -MenuLook.BarWidth * 0.5f + 10f;

    /// <summary>How far the focus ring reaches past a tile's edge, with a hair to spare: a label set further off stays readable under it.</summary>
    public const float RingReach = 18f;

    /// <summary>
    /// A tile: a button with a caption on it and a price or "Owned" line under it, set below the focus
    /// ring's reach; returns both. Rows of these need a gap of the line and two rings' reach.
    /// </summary>
    public static (Button Tile, Text Price) Tile(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color fill, Action onClick)
    {
        var tile = Button(parent, name, caption, position, size, fill, onClick);
        var price = UiTheme.AddLabel(parent, name + " Price", string.Empty, position + new Vector2(0, -size.Y * 0.5f - RingReach - 10), new Vector2(size.X + 20, 24), 20, MenuLook.Gold);
        return (tile, price);
    }

    /// <summary>
    /// A tile with its price or "Owned" line on its lower half, under the caption: for grids whose rows
    /// stand too close for a line between them, so the focus ring frames the line with the tile.
    /// </summary>
    public static (Button Tile, Text Price) StackedTile(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color fill, Action onClick)
    {
        var tile = Button(parent, name, caption, position, size, fill, onClick);
        var lettering = tile.GetComponentInChildren<Text>()!;
        // A long name shrinks to stay off the tile's rounded ends rather than run over them.
        lettering.Fit = TextFit.Shrink;
        lettering.MinFontSize = 16;
        var label = lettering.RectTransform!;
        label.AnchoredPosition = new Vector2(0, size.Y * 0.2f);
        label.SizeDelta = new Vector2(-10, -size.Y * 0.4f);
        var price = UiTheme.AddLabel(parent, name + " Price", string.Empty, position + new Vector2(0, -size.Y * 0.25f), new Vector2(size.X - 8, size.Y * 0.45f), 18, MenuLook.Gold);
        return (tile, price);
    }

    /// <summary>A column filling <paramref name="card"/> inside its margin: captions and grids top to bottom.</summary>
    public static ColumnLayout CardColumn(GameObject card, float spacing, float margin = 20f)
    {
        var column = UiBuilder.AddColumn(card, card.Name + " Column", Vector2.Zero, Vector2.Zero, spacing);
        column.RectTransform.Stretch();
        column.Padding = new UiPadding(margin, margin, 18, 18);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.StretchAcross = true;
        return column;
    }

    /// <summary>A section caption on a card's column, on the left.</summary>
    public static Text Caption(ColumnLayout column, string name, string caption)
    {
        var text = UiTheme.AddLabel(column.GameObject, name, caption, new Vector2(0, 36), 26, UiTheme.SoftInk);
        text.Alignment = TextAlignment.MiddleLeft;
        return text;
    }

    /// <summary>A grid of <paramref name="count"/> tiles on a card's column, <paramref name="columns"/> to a row, as tall as its rows.</summary>
    public static GridLayout Grid(ColumnLayout column, string name, int count, int columns, Vector2 tile, Vector2 spacing)
    {
        var rows = (count + columns - 1) / columns;
        var grid = UiBuilder.AddGrid(column.GameObject, name, Vector2.Zero, new Vector2(0, rows * tile.Y + (rows - 1) * spacing.Y), columns, tile, spacing);
        grid.ChildAnchor = new Vector2(0.5f, 1f);
        return grid;
    }

    /// <summary>A <see cref="StackedTile(GameObject, string, string, Vector2, Vector2, Color, Action)"/> in the next cell of <paramref name="grid"/>; the cell holds the tile, its line and anything else drawn on the tile.</summary>
    public static (Button Tile, Text Price) StackedTile(GridLayout grid, string name, string caption, Color fill, Action onClick)
    {
        var cell = UiBuilder.CreateWidget(grid.GameObject, name + " Cell", grid.CellSize).GameObject;
        return StackedTile(cell, name, caption, Vector2.Zero, grid.CellSize, fill, onClick);
    }

    private static Button Button(GameObject parent, string name, string caption, Vector2 position, Vector2 size, Color fill, Action onClick)
    {
        var tile = UiTheme.AddButton(parent, name, caption, position, size, fill, onClick);
        var label = tile.GetComponentInChildren<Text>()!;
        label.FontSize = 20;
        label.Bold = true;
        tile.GetComponent<Image>()!.CornerRadius = 16;
        return tile;
    }

    /// <summary>How far below a tile its <see cref="Tile(GameObject, string, string, Vector2, Vector2, Color, Action)"/> line reaches: a grid of such tiles gives each cell this much more height.</summary>
    public const float LineDrop = RingReach + 10 + 12;

    /// <summary>A <see cref="Tile(GameObject, string, string, Vector2, Vector2, Color, Action)"/> at the top of the next cell of <paramref name="grid"/>, its line under it in the same cell.</summary>
    public static (Button Tile, Text Price) Tile(GridLayout grid, string name, string caption, Color fill, Action onClick)
    {
        var cell = UiBuilder.CreateWidget(grid.GameObject, name + " Cell", grid.CellSize).GameObject;
        var size = grid.CellSize - new Vector2(0, LineDrop);
        return Tile(cell, name, caption, new Vector2(0, LineDrop * 0.5f), size, fill, onClick);
    }

    /// <summary>A labelled bar as a row of a card's column: the caption on the left, the bar filling the rest; returns the fill image.</summary>
    public static Image Bar(ColumnLayout column, string name, string caption)
    {
        var row = UiBuilder.AddRow(column.GameObject, name + " Row", Vector2.Zero, new Vector2(0, 40), 10);
        row.ChildAnchor = new Vector2(0, 0.5f);
        var label = UiTheme.AddLabel(row.GameObject, name + " Caption", caption, new Vector2(210, 40), 26, UiTheme.SoftInk);
        label.Alignment = TextAlignment.MiddleLeft;
        label.Fit = TextFit.Shrink;
        var track = MenuLook.Shape(row.GameObject, name + " Track", new Vector2(0, 22), UiTheme.Night.WithAlpha(0.8f), radius: 11);
        track.GameObject.AddComponent<LayoutElement>().Flexible = 1;
        var fill = MenuLook.Shape(track.GameObject, name, Vector2.Zero, UiTheme.Orange, radius: 11);
        fill.RectTransform!.Stretch();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A price line with a lock before it while the item is locked; the line centres itself when the lock hides.</summary>
    public static (Text Price, Image Lock) PriceRow(ColumnLayout column, string name, string lockName)
    {
        var line = UiBuilder.CreateWidget(column.GameObject, name + " Row", new Vector2(0, 50)).GameObject;
        var price = UiTheme.AddLabel(line, name, string.Empty, new Vector2(360, 50), 36, MenuLook.Gold);
        price.Bold = true;
        price.Fit = TextFit.Shrink;
        var lockIcon = MenuLook.Icon(line, lockName, IconNames.Lock, Vector2.Zero, 48, MenuLook.Gold);
        line.AddComponent<LockedPrice>(p => { p.price = price; p.lockIcon = lockIcon.RectTransform; });
        return (price, lockIcon);
    }

    /// <summary>
    /// The arrows either side of the car's stand: a row from just left of the card to the screen's
    /// right edge, an arrow at each end. Returns them previous first.
    /// </summary>
    public static (Button Previous, Button Next) StandArrows(GameObject panel, string previousName, string nextName, Action previous, Action next)
    {
        var row = UiBuilder.AddRow(panel, panel.Name + " Arrows", new Vector2(390, 20), new Vector2(1110, 110), 0);
        var left = MenuLook.RoundButton(row.GameObject, previousName, "<", 110, UiTheme.Panel, previous);
        UiBuilder.CreateWidget(row.GameObject, panel.Name + " Stand", Vector2.Zero).GameObject.AddComponent<LayoutElement>().Flexible = 1;
        var right = MenuLook.RoundButton(row.GameObject, nextName, ">", 110, UiTheme.Panel, next);
        return (left, right);
    }

    /// <summary>A labelled bar; returns the fill image.</summary>
    public static Image Bar(GameObject parent, string name, string caption, Vector2 position)
    {
        UiTheme.AddLabel(parent, name + " Caption", caption, position + new Vector2(-190, 0), new Vector2(220, 40), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        MenuLook.Shape(parent, name + " Track", position + new Vector2(110, 0), new Vector2(360, 22), UiTheme.Night.WithAlpha(0.8f), radius: 11);
        var fill = MenuLook.Shape(parent, name, position + new Vector2(110, 0), new Vector2(360, 22), UiTheme.Orange, radius: 11);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// A Buy button for an item tried on: the lock at its left end and, beside it, what it buys over
    /// its price ("Buy wheels" / "500 coins"); returns the caption the screen writes.
    /// </summary>
    public static (Button Button, Text Caption) BuyButton(GameObject parent, string name, Vector2 size, Action onClick)
    {
        var button = UiTheme.AddButton(parent, name, string.Empty, size, UiTheme.Orange, onClick);
        var lockSize = size.Y * 0.42f;
        const float margin = 22f;
        MenuLook.Icon(button.GameObject, name + " Lock", IconNames.Lock, new Vector2(-size.X * 0.5f + margin + lockSize * 0.5f, 0), lockSize, UiTheme.Ink);
        var caption = button.GetComponentInChildren<Text>()!;
        caption.FontSize = (int)(size.Y * 0.33f);
        caption.Fit = TextFit.Shrink;
        caption.MinFontSize = 20;
        var box = caption.RectTransform!;
        var taken = margin + lockSize + 10f;
        box.AnchoredPosition = new Vector2((taken - margin) * 0.5f, 0);
        box.SizeDelta = new Vector2(-taken - margin, -12);
        return (button, caption);
    }
}

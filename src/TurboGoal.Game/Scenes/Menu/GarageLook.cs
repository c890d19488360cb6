using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The garage screens' shared pieces: the card on the left of the stand and the small item tiles.</summary>
public static class GarageLook
{
    /// <summary>The left column; the car turns on the right half of the screen, clear of it.</summary>
    public static GameObject Card(GameObject panel, string name, Vector2 size, float y = 20f)
    {
        var card = UiTheme.AddPanel(panel, name, new Vector2(-900 + size.X * 0.5f + 60, y), size);
        return card.Transform.GetChild(0).GameObject;
    }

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
        var label = tile.GetComponentInChildren<Text>()!.RectTransform!;
        label.AnchoredPosition = new Vector2(0, size.Y * 0.2f);
        label.SizeDelta = new Vector2(0, -size.Y * 0.4f);
        var price = UiTheme.AddLabel(parent, name + " Price", string.Empty, position + new Vector2(0, -size.Y * 0.25f), new Vector2(size.X - 8, size.Y * 0.45f), 18, MenuLook.Gold);
        return (tile, price);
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
}

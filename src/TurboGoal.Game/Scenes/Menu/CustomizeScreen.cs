/*
 * Builds the paint screen and hands its changing parts to the menu manager. Build stacks the body
 * colours over the rims in one card column, adds the team colours, then puts the basket total and
 * the Apply and Buy buttons on the bottom bar. A tile's click passes the item's ID to the
 * manager's SelectColor or SelectRim. The price labels, basket text and both button objects go
 * into the manager's fields, and nothing here updates them afterwards.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>Paint for the shown car: body colours and rims to try on, the basket's total, and Apply (owned) or Buy (the basket); the team colours under the car.</summary>
public static class CustomizeScreen
{
    public const string ApplyName = "Customize Apply";
    public const string BuyName = "Customize Buy";

    /// <summary>
    /// Uses the catalogue ID, not the tile's position, so a name stays with its paint if the
    /// catalogue is reordered.
    /// </summary>
    public static string ColorName(int id) => "Body Color " + id;
    public static string RimName(int id) => "Rim " + id;

    /// <summary>
    /// The cell is taller than its tile by LineDrop, 18 + 10 + 12 = 40, which GarageLook.Tile takes
    /// off again to leave room for the price line: a 100 by 104 cell holds a 100 by 64 tile. Five
    /// across take 5 * 100 + 4 * 40 = 660.
    /// </summary>
    private static readonly Vector2 ColourCell = new(100, 64 + GarageLook.LineDrop);
    private static readonly Vector2 ColourGap = new(40, 16);
    private static readonly Vector2 RimCell = new(140, 56 + GarageLook.LineDrop);
    private static readonly Vector2 RimGap = new(40, 14);

    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Customize Panel", null, dim: false);
        MenuLook.Title(panel, "Customize Panel Title", "CUSTOMIZE");
        // From under the title to just over the bottom bar.
        var column = GarageLook.CardColumn(GarageLook.Card(panel, "Customize Card", new Vector2(760, 576), 24f), 12);
        // Replaces the vertical padding of 18 and 18 that CardColumn has just set.
        column.Padding = new UiPadding(20, 20, 12, 16);
        manager.colorPriceTexts = BodyColours(column, manager);
        manager.rimPriceTexts = Rims(column, manager);

        TeamColoursPanel.Build(panel, manager, -150);
        var bar = MenuLook.BottomBar(panel, manager);
        // On a plate of its own, like the hint by Back, so it reads over the stand's lights.
        var basket = MenuLook.Shape(bar.Stand.GameObject, "Basket", new Vector2(380, 60), UiTheme.Panel.WithAlpha(0.9f), radius: 30);
        var line = UiBuilder.AddRow(basket.GameObject, "Basket Line", Vector2.Zero, Vector2.Zero, 14);
        line.RectTransform.Stretch();
        line.ChildAnchor = new Vector2(0.5f, 0.5f);
        UiTheme.AddLabel(line.GameObject, "Basket Caption", "Basket", new Vector2(120, 40), 28, UiTheme.SoftInk).Alignment = TextAlignment.MiddleRight;
        manager.basketText = UiTheme.AddLabel(line.GameObject, "Basket Total", WalletBadge.Price(0), new Vector2(210, 40), 34, MenuLook.Gold);
        manager.basketText.Bold = true;
        manager.basketText.Fit = TextFit.Shrink;
        manager.basketText.Alignment = TextAlignment.MiddleLeft;
        // Apply for paint the player owns, Buy for the basket; the basket's line stays put whichever shows.
        var slot = MenuLook.Slot(bar.Stand, "Customize Action", new Vector2(300, 96));
        manager.apply = UiTheme.AddButton(slot, ApplyName, "Apply", new Vector2(300, 96), UiTheme.Orange, manager.ApplyCustomizationChanges).GameObject;
        manager.buy = UiTheme.AddButton(slot, BuyName, "Buy", new Vector2(300, 96), UiTheme.Orange, manager.Buy).GameObject;
        return panel;
    }

    private static Text[] BodyColours(ColumnLayout column, MenuManager manager)
    {
        GarageLook.Caption(column, "Body Caption", "BODY");
        var grid = GarageLook.Grid(column, "Body Grid", PaintCatalogue.BodyColors.Count, 5, ColourCell, ColourGap);
        // Filled in catalogue order, so an index here is a position in BodyColors, not an item ID.
        var prices = new Text[PaintCatalogue.BodyColors.Count];
        for (var i = 0; i < prices.Length; i++)
        {
            var item = PaintCatalogue.BodyColors[i];
            // Declared inside the loop so each click handler captures its own ID; capturing i
            // would leave them all reading its final value.
            var id = item.ID;
            var (tile, price) = GarageLook.Tile(grid, ColorName(id), i == 0 ? "Stock" : string.Empty, item.Color, () => manager.SelectColor(id));
            if (i == 0) MenuLook.First(tile);
            prices[i] = price;
        }
        return prices;
    }

    private static Text[] Rims(ColumnLayout column, MenuManager manager)
    {
        GarageLook.Caption(column, "Rim Caption", "RIMS");
        var grid = GarageLook.Grid(column, "Rim Grid", PaintCatalogue.Rims.Count, 4, RimCell, RimGap);
        var prices = new Text[PaintCatalogue.Rims.Count];
        for (var i = 0; i < prices.Length; i++)
        {
            var item = PaintCatalogue.Rims[i];
            var id = item.ID;
            var (tile, price) = GarageLook.Tile(grid, RimName(id), item.Name, item.Color, () => manager.SelectRim(id));
            // Only a bright, weakly coloured rim gets dark lettering: white (V 1, S 0) takes
            // Night, while pure yellow (V 1, S 1) fails the saturation test and takes Ink. The
            // price label is the tile's sibling, not its child, so it stays gold.
            tile.GetComponentInChildren<Text>()!.Color = item.Color.ToHsv().V > 0.6f && item.Color.ToHsv().S < 0.5f ? UiTheme.Night : UiTheme.Ink;
            prices[i] = price;
        }
        return prices;
    }
}

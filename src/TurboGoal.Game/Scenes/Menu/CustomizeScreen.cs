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

    public static string ColorName(int id) => "Body Color " + id;
    public static string RimName(int id) => "Rim " + id;

    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Customize Panel", null, dim: false);
        UiTheme.AddTitle(panel, "Customize Panel Title", "CUSTOMIZE", new Vector2(0, 350), 64).Alignment = TextAlignment.MiddleCenter;
        var card = GarageLook.Card(panel, "Customize Card", new Vector2(760, 600), 10f);
        UiTheme.AddLabel(card, "Body Caption", "BODY", new Vector2(-260, 235), new Vector2(200, 40), 28, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var prices = new List<Text>();
        for (var i = 0; i < PaintCatalogue.BodyColors.Count; i++)
        {
            var item = PaintCatalogue.BodyColors[i];
            var at = new Vector2(-280 + i % 5 * 140, 160 - i / 5 * 120);
            var id = item.ID;
            var (tile, price) = GarageLook.Tile(card, ColorName(id), i == 0 ? "Stock" : string.Empty, at, new Vector2(100, 64), item.Color, () => manager.SelectColor(id));
            if (i == 0) MenuLook.First(tile);
            prices.Add(price);
        }
        manager.colorPriceTexts = [.. prices];
        UiTheme.AddLabel(card, "Rim Caption", "RIMS", new Vector2(-260, -50), new Vector2(200, 40), 28, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        prices.Clear();
        for (var i = 0; i < PaintCatalogue.Rims.Count; i++)
        {
            var item = PaintCatalogue.Rims[i];
            var at = new Vector2(-300 + i % 4 * 200, -110 - i / 4 * 110);
            var id = item.ID;
            var (tile, price) = GarageLook.Tile(card, RimName(id), item.Name, at, new Vector2(150, 56), item.Color, () => manager.SelectRim(id));
            tile.GetComponentInChildren<Text>()!.Color = item.Color.ToHsv().V > 0.6f && item.Color.ToHsv().S < 0.5f ? UiTheme.Night : UiTheme.Ink;
            prices.Add(price);
        }
        manager.rimPriceTexts = [.. prices];

        TeamColoursPanel.Build(panel, manager, -150);
        UiTheme.AddLabel(panel, "Basket Caption", "Basket", new Vector2(250, -330), new Vector2(160, 40), 28, UiTheme.SoftInk);
        manager.basketText = UiTheme.AddLabel(panel, "Basket Total", WalletBadge.Price(0), new Vector2(410, -330), new Vector2(200, 40), 34, MenuLook.Gold);
        manager.basketText.Bold = true;
        manager.apply = UiTheme.AddButton(panel, ApplyName, "Apply", new Vector2(690, -330), new Vector2(300, 96), UiTheme.Orange, manager.ApplyCustomizationChanges).GameObject;
        manager.buy = UiTheme.AddButton(panel, BuyName, "Buy", new Vector2(690, -330), new Vector2(300, 96), UiTheme.Orange, manager.Buy).GameObject;
        MenuLook.BackButton(panel, manager);
        return panel;
    }
}

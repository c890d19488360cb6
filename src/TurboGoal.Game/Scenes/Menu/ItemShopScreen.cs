using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>Decals (tried on the car on the stand) and boost trails (shown in their flame colours), bought with coins.</summary>
public static class ItemShopScreen
{
    public const string BuyName = "Shop Buy";

    public static string TileName(ItemShop.Kind kind, int i) => (kind == ItemShop.Kind.Decal ? "Decal Tile " : "Boost Tile ") + i.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(GameObject canvas, MenuManager manager, IReadOnlyList<CarDress> cars)
    {
        var panel = MenuLook.Screen(canvas, "Shop Panel", null, dim: false);
        UiTheme.AddTitle(panel, "Shop Panel Title", "ITEM SHOP", new Vector2(0, 350), 64).Alignment = TextAlignment.MiddleCenter;
        var card = GarageLook.Card(panel, "Shop Card", new Vector2(820, 580), 30f);
        var buy = UiTheme.AddButton(panel, BuyName, "Buy", new Vector2(520, -330), new Vector2(300, 96), UiTheme.Orange, () => { });
        var shop = panel.AddComponent<ItemShop>(s =>
        {
            s.buyButton = buy;
            s.shownCar = () => manager.vehicleIndex >= 0 && manager.vehicleIndex < cars.Count ? cars[manager.vehicleIndex] : null;
            s.allCars = cars;
        });
        buy.Clicked += shop.Buy;
        buy.GameObject.SetActive(false);

        var tiles = new List<(ItemShop.Kind Kind, int Index, Button Tile, Text Price)>();
        UiTheme.AddLabel(card, "Decals Caption", "DECALS", new Vector2(-290, 268), new Vector2(200, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        for (var i = 0; i < DecalCatalogue.All.Count; i++)
        {
            var index = i;
            var d = DecalCatalogue.All[i];
            var at = new Vector2(-300 + i % 4 * 200, 195 - i / 4 * 80);
            var (tile, price) = GarageLook.StackedTile(card, TileName(ItemShop.Kind.Decal, i), d.Name["Decal ".Length..], at, new Vector2(180, 64), UiTheme.Muted, () => shop.Pick(ItemShop.Kind.Decal, index));
            if (i == 0) MenuLook.First(tile);
            tiles.Add((ItemShop.Kind.Decal, i, tile, price));
        }
        UiTheme.AddLabel(card, "Boosts Caption", "BOOST TRAILS", new Vector2(-260, -105), new Vector2(260, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        for (var i = 0; i < BoostCatalogue.All.Count; i++)
        {
            var index = i;
            var b = BoostCatalogue.All[i];
            var at = new Vector2(-320 + i % 5 * 160, -162 - i / 5 * 66);
            var (tile, price) = GarageLook.StackedTile(card, TileName(ItemShop.Kind.Boost, i), b.Name["Boost ".Length..], at, new Vector2(146, 54), b.Start.WithAlpha(1f), () => shop.Pick(ItemShop.Kind.Boost, index));
            // Gold would vanish on a flame-coloured tile: the line takes the caption's ink, dark on a
            // light flame and light on a dark one.
            var ink = InkOn(b.Start);
            tile.GetComponentInChildren<Text>()!.Color = ink;
            price.Color = ink;
            tiles.Add((ItemShop.Kind.Boost, i, tile, price));
        }
        shop.changed = () =>
        {
            foreach (var (kind, i, tile, price) in tiles)
            {
                var equipped = shop.Equipped(kind) == i;
                price.Value = equipped ? "Equipped" : shop.Owned(kind, i) ? "Owned" : ItemShop.PriceOf(kind, i).ToString("N0", CultureInfo.InvariantCulture);
                if (kind == ItemShop.Kind.Decal)
                    tile.GetComponent<Image>()!.Color = equipped || (shop.pendingIndex == i && shop.pendingKind == kind) ? UiTheme.Blue : UiTheme.Muted;
            }
        };
        manager.shopLeft = shop.Leave;
        UiTheme.AddButton(panel, "Shop Balls", "Balls", new Vector2(-20, -330), new Vector2(260, 90), UiTheme.Blue, manager.BallSelectPanel);
        MenuLook.BackButton(panel, manager);
        panel.AddComponent<ShopOpened>(o => o.shop = shop);
        return panel;
    }

    /// <summary>Dark ink on a light fill, light ink on a dark one.</summary>
    public static Color InkOn(Color fill) => 0.299f * fill.R + 0.587f * fill.G + 0.114f * fill.B > 0.45f ? UiTheme.Night : UiTheme.Ink;
}

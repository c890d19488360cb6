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

    /// <summary>
    /// The index counts from 0 within its kind, so the prefix is what keeps decal 0 and boost 0
    /// apart.
    /// </summary>
    public static string TileName(ItemShop.Kind kind, int i) => (kind == ItemShop.Kind.Decal ? "Decal Tile " : "Boost Tile ") + i.ToString(CultureInfo.InvariantCulture);

    // The gaps are wider than the focus frame reaches past a tile, so it never touches a neighbour.
    private static readonly Vector2 DecalTile = new(194, 50);
    private static readonly Vector2 BoostTile = new(150, 50);
    private static readonly Vector2 TileGap = new(26, 26);

    public static GameObject Build(GameObject canvas, MenuManager manager, IReadOnlyList<CarDress> cars)
    {
        var panel = MenuLook.Screen(canvas, "Shop Panel", null, dim: false);
        MenuLook.Title(panel, "Shop Panel Title", "ITEM SHOP");
        // As wide and tall as the wheels' card: from under the title to just over the bottom bar, in line with Back.
        var column = GarageLook.CardColumn(GarageLook.Card(panel, "Shop Card", new Vector2(900, 576), 24f, GarageLook.BackLeft), 14);
        column.Padding = new UiPadding(20, 20, 12, 16);
        var bar = MenuLook.BottomBar(panel, manager);
        UiTheme.AddButton(bar.Left.GameObject, "Shop Balls", "Balls", new Vector2(260, 90), UiTheme.Blue, manager.BallSelectPanel);
        var (buy, caption) = GarageLook.BuyButton(bar.Stand.GameObject, BuyName, new Vector2(360, 96), () => { });
        var shop = panel.AddComponent<ItemShop>(s =>
        {
            s.buyButton = buy;
            s.shownCar = () => manager.vehicleIndex >= 0 && manager.vehicleIndex < cars.Count ? cars[manager.vehicleIndex] : null;
            s.allCars = cars;
        });
        buy.Clicked += shop.Buy;
        buy.GameObject.SetActive(false);

        var shelf = panel.AddComponent<ShopShelf>(v => { v.shop = shop; v.buyCaption = caption; });
        Decals(column, shop, shelf.tiles);
        Boosts(column, shop, shelf.tiles);
        shop.changed = shelf.Refresh;
        manager.shopLeft = shop.Leave;
        panel.AddComponent<ShopOpened>(o => o.shop = shop);
        return panel;
    }

    private static void Decals(ColumnLayout column, ItemShop shop, List<ShopShelf.Entry> into)
    {
        GarageLook.Caption(column, "Decals Caption", "DECALS");
        var grid = GarageLook.Grid(column, "Decals Grid", DecalCatalogue.All.Count, 4, DecalTile, TileGap);
        for (var i = 0; i < DecalCatalogue.All.Count; i++)
        {
            var index = i;
            var (tile, price) = GarageLook.StackedTile(grid, TileName(ItemShop.Kind.Decal, i), DecalCatalogue.All[i].Name["Decal ".Length..], UiTheme.Muted, () => shop.Pick(ItemShop.Kind.Decal, index));
            if (i == 0) MenuLook.First(tile);
            into.Add(new ShopShelf.Entry(ItemShop.Kind.Decal, i, tile, price));
        }
        // Room between the decals and the trails' caption for the frame round a decal of the last row.
        UiBuilder.CreateWidget(column.GameObject, "Decals Gap", new Vector2(0, 4));
    }

    private static void Boosts(ColumnLayout column, ItemShop shop, List<ShopShelf.Entry> into)
    {
        GarageLook.Caption(column, "Boosts Caption", "BOOST TRAILS");
        var grid = GarageLook.Grid(column, "Boosts Grid", BoostCatalogue.All.Count, 5, BoostTile, TileGap);
        for (var i = 0; i < BoostCatalogue.All.Count; i++)
        {
            var index = i;
            var b = BoostCatalogue.All[i];
            var (tile, price) = GarageLook.StackedTile(grid, TileName(ItemShop.Kind.Boost, i), b.Name["Boost ".Length..], b.Start.WithAlpha(1f), () => shop.Pick(ItemShop.Kind.Boost, index));
            // Gold would vanish on a flame-coloured tile: the line takes the caption's ink, dark on a
            // light flame and light on a dark one.
            var ink = InkOn(b.Start);
            tile.GetComponentInChildren<Text>()!.Color = ink;
            price.Color = ink;
            into.Add(new ShopShelf.Entry(ItemShop.Kind.Boost, i, tile, price));
        }
    }

    /// <summary>Dark ink on a light fill, light ink on a dark one.</summary>
    public static Color InkOn(Color fill) => 0.299f * fill.R + 0.587f * fill.G + 0.114f * fill.B > 0.45f ? UiTheme.Night : UiTheme.Ink;
}

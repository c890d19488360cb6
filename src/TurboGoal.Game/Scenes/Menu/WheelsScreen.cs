using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// Wheels and roof props for the car on the stand. A tile fits its wheel or prop: an owned one is kept
/// at once, a locked one is tried on with its price and Buy, or, for a pass prop, the level that grants it.
/// The card on the left holds the wheel grid over the prop grid; the prop's Buy sits by Back, the
/// wheel's under the car.
/// </summary>
public static class WheelsScreen
{
    public const string BuyName = "Wheel Buy";

    public const string PropBuyName = "Prop Buy";
    public const string PropHintName = "Prop Pass Hint";

    // Six wheels and five props to a row, three rows each, so the prop names can be read at 720p.
    // The gaps are wider than the focus frame reaches past a tile, so it never touches a neighbour.
    private static readonly Vector2 WheelTile = new(120, 50);
    private static readonly Vector2 PropTile = new(150, 54);
    private static readonly Vector2 TileGap = new(26, 26);
    private const int WheelColumns = 6;
    private const int PropColumns = 5;
    /// <summary>The size of the tiles' lettering: a prop's name and its line stay 14 px tall or more in a 720p window.</summary>
    private const int WheelFont = 20;
    private const int PropFont = 22;
    private const int PropLineFont = 21;

    private static readonly Vector2 BuySize = new(360, 96);

    /// <summary>
    /// The index is zero-based, so the first tile is "Wheel Tile 0", and the invariant culture
    /// keeps the names the same under any locale.
    /// </summary>
    public static string WheelName(int i) => "Wheel Tile " + i.ToString(CultureInfo.InvariantCulture);
    public static string PropName(int i) => "Prop Tile " + i.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(GameObject canvas, MenuManager manager, IReadOnlyList<CarDress> cars)
    {
        var panel = MenuLook.Screen(canvas, "Wheels Panel", null, dim: false);
        MenuLook.Title(panel, "Wheels Panel Title", "WHEELS & PROPS");
        // From under the title to just over the bottom bar, in line with Back.
        var column = GarageLook.CardColumn(GarageLook.Card(panel, "Wheels Card", new Vector2(900, 576), 24f, GarageLook.BackLeft), 14);
        column.Padding = new UiPadding(20, 20, 12, 16);
        var bar = MenuLook.BottomBar(panel, manager);
        CarDress? Shown() => manager.vehicleIndex >= 0 && manager.vehicleIndex < cars.Count ? cars[manager.vehicleIndex] : null;

        var view = panel.AddComponent<WheelsPanel>(v => v.bought = manager.UpdateUI);
        view.wheels = WheelPicker(panel, bar, cars, Shown, view);
        view.props = PropPicker(panel, cars, Shown, view);
        (view.wheelTiles, view.wheelPrices) = WheelGrid(column, view.wheels);
        (view.propTiles, view.propPrices, view.propLocks) = PropGrid(column, view.props);
        (view.propBuy, view.passHint) = PropActions(bar, view);
        manager.wheelsLeft = view.Leave;
        return panel;
    }

    /// <summary>The wheel picker, with its Buy under the car and the lock that shows while a locked wheel is tried on.</summary>
    private static WheelSpawner WheelPicker(GameObject panel, ScreenBar bar, IReadOnlyList<CarDress> cars, Func<CarDress?> shown, WheelsPanel view)
    {
        var (buy, caption) = GarageLook.BuyButton(bar.Stand.GameObject, BuyName, BuySize, view.BuyWheel);
        view.wheelBuyCaption = caption;
        return panel.AddComponent<WheelSpawner>(s =>
        {
            s.wheelsblueprints = [.. WheelCatalogue.All.Select((w, i) => new WheelsBluePrints { name = w.Name, index = i, price = w.Price, isUnlocked = w.Price == 0 })];
            s.wheels = cars.Count > 0 ? cars[0].WheelModels : [];
            s.shownCar = shown;
            s.allCars = cars;
            s.buyButton = buy;
            s.changed = view.Refresh;
        });
    }

    private static PropsCustomization PropPicker(GameObject panel, IReadOnlyList<CarDress> cars, Func<CarDress?> shown, WheelsPanel view) =>
        panel.AddComponent<PropsCustomization>(p =>
        {
            p.props = cars.Count > 0 ? cars[0].PropModels : [];
            p.shownCar = shown;
            p.allCars = cars;
            p.changed = view.Refresh;
        });

    private static (Button[] Tiles, Text[] Prices) WheelGrid(ColumnLayout column, WheelSpawner picker)
    {
        GarageLook.Caption(column, "Wheels Caption", "WHEELS");
        var grid = GarageLook.Grid(column, "Wheels Grid", WheelCatalogue.All.Count, WheelColumns, WheelTile, TileGap);
        var tiles = new Button[WheelCatalogue.All.Count];
        var prices = new Text[tiles.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            var index = i;
            (tiles[i], prices[i]) = GarageLook.StackedTile(grid, WheelName(i), WheelCatalogue.All[i].Name["Wheel ".Length..], UiTheme.Muted, () => picker.Wheel1(index));
            tiles[i].GetComponentInChildren<Text>()!.FontSize = WheelFont;
            prices[i].FontSize = WheelFont;
        }
        MenuLook.First(tiles[0]);
        // Room between the wheels and the props' caption for the frame round a wheel of the last row.
        UiBuilder.CreateWidget(column.GameObject, "Wheels Gap", new Vector2(0, 4));
        return (tiles, prices);
    }

    private static (Button[] Tiles, Text[] Prices, GameObject[] Locks) PropGrid(ColumnLayout column, PropsCustomization picker)
    {
        GarageLook.Caption(column, "Props Caption", "PROPS");
        var grid = GarageLook.Grid(column, "Props Grid", PropCatalogue.All.Count, PropColumns, PropTile, TileGap);
        var tiles = new Button[PropCatalogue.All.Count];
        var prices = new Text[tiles.Length];
        var locks = new GameObject[tiles.Length];
        for (var i = 0; i < tiles.Length; i++)
        {
            var index = i;
            var (tile, price) = GarageLook.StackedTile(grid, PropName(i), PropCatalogue.All[i].Name["Prop ".Length..], UiTheme.Muted, () => picker.Prop1(index));
            var caption = tile.GetComponentInChildren<Text>()!;
            caption.FontSize = PropFont;
            // Plain, not bold: the longest names fit a tile of five to a row at this size.
            caption.Bold = false;
            price.FontSize = PropLineFont;
            tiles[i] = tile;
            prices[i] = price;
            // At the left end of the tile's lower line, before the price.
            var cell = tile.Transform.Parent!.GameObject;
            locks[i] = MenuLook.Icon(cell, PropName(i) + " Lock", IconNames.Lock, new Vector2(-PropTile.X * 0.5f + 12, -PropTile.Y * 0.25f), 16, MenuLook.Gold).GameObject;
        }
        return (tiles, prices, locks);
    }

    /// <summary>After Back, under the prop tiles, so Down from them reaches it: Buy for a prop sold for coins, or the pass level that grants it.</summary>
    private static (Button Buy, Text Hint) PropActions(ScreenBar bar, WheelsPanel view)
    {
        var slot = MenuLook.Slot(bar.Left, "Prop Action", new Vector2(420, 96));
        var (buy, caption) = GarageLook.BuyButton(slot, PropBuyName, BuySize, view.BuyProp);
        view.propBuyCaption = caption;
        buy.GameObject.SetActive(false);
        var hint = UiTheme.AddLabel(slot, PropHintName, string.Empty, new Vector2(420, 60), 28, MenuLook.Gold);
        hint.Bold = true;
        return (buy, hint);
    }
}

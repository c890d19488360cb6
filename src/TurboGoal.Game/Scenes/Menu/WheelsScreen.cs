using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// Wheels and roof props for the car on the stand. A tile fits its wheel or prop: an owned one is kept
/// at once, a locked one is tried on with its price and Buy, or, for a pass prop, the level that grants it.
/// </summary>
public static class WheelsScreen
{
    public const string BuyName = "Wheel Buy";

    public const string PropBuyName = "Prop Buy";
    public const string PropHintName = "Prop Pass Hint";

    private static readonly Color PassColour = new(0.6f, 0.75f, 1f);

    public static string WheelName(int i) => "Wheel Tile " + i.ToString(CultureInfo.InvariantCulture);
    public static string PropName(int i) => "Prop Tile " + i.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(GameObject canvas, MenuManager manager, IReadOnlyList<CarDress> cars)
    {
        var panel = MenuLook.Screen(canvas, "Wheels Panel", null, dim: false);
        UiTheme.AddTitle(panel, "Wheels Panel Title", "WHEELS & PROPS", new Vector2(0, 350), 64).Alignment = TextAlignment.MiddleCenter;
        var card = GarageLook.Card(panel, "Wheels Card", new Vector2(820, 560), 40f);
        CarDress? Shown() => manager.vehicleIndex >= 0 && manager.vehicleIndex < cars.Count ? cars[manager.vehicleIndex] : null;

        var wheelTiles = new Button[WheelCatalogue.All.Count];
        var propTiles = new Button[PropCatalogue.All.Count];
        var lockImage = MenuLook.Icon(panel, "Wheel Lock", IconNames.Lock, new Vector2(330, -250), 48, MenuLook.Gold).GameObject;
        var buy = UiTheme.AddButton(panel, BuyName, "0", new Vector2(520, -330), new Vector2(300, 96), UiTheme.Orange, () => { });
        var spawner = panel.AddComponent<WheelSpawner>(s =>
        {
            s.wheelsblueprints = [.. WheelCatalogue.All.Select((w, i) => new WheelsBluePrints { name = w.Name, index = i, price = w.Price, isUnlocked = w.Price == 0 })];
            s.wheels = cars.Count > 0 ? cars[0].WheelModels : [];
            s.shownCar = Shown;
            s.allCars = cars;
            s.buyButton = buy;
            s.lockImage = lockImage;
        });
        // The header's balance follows a purchase at once, and the focus goes back to the bought tile.
        buy.Clicked += () =>
        {
            spawner.Unlock();
            manager.UpdateUI();
            FocusTile(canvas, wheelTiles, spawner.currentIndex);
        };

        UiTheme.AddLabel(card, "Wheels Caption", "WHEELS", new Vector2(-290, 268), new Vector2(200, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var wheelPrices = new Text[WheelCatalogue.All.Count];
        for (var i = 0; i < WheelCatalogue.All.Count; i++)
        {
            var index = i;
            var w = WheelCatalogue.All[i];
            var at = new Vector2(-300 + i % 4 * 200, 200 - i / 4 * 74);
            var (tile, price) = GarageLook.StackedTile(card, WheelName(i), w.Name["Wheel ".Length..], at, new Vector2(180, 62), UiTheme.Muted, () => spawner.Wheel1(index));
            if (i == 0) MenuLook.First(tile);
            wheelPrices[i] = price;
            wheelTiles[i] = tile;
        }

        UiTheme.AddLabel(card, "Props Caption", "PROPS", new Vector2(-290, -85), new Vector2(200, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var props = panel.AddComponent<PropsCustomization>(p =>
        {
            p.props = cars.Count > 0 ? cars[0].PropModels : [];
            p.shownCar = Shown;
            p.allCars = cars;
        });
        // Under the prop tiles, so Down from them reaches it.
        var propBuy = UiTheme.AddButton(panel, PropBuyName, "Buy", new Vector2(-340, -330), new Vector2(300, 96), UiTheme.Orange, () =>
        {
            props.Buy();
            manager.UpdateUI();
            FocusTile(canvas, propTiles, props.currentIndex);
        });
        var passHint = UiTheme.AddLabel(panel, PropHintName, string.Empty, new Vector2(-300, -330), new Vector2(420, 60), 28, MenuLook.Gold);
        passHint.Bold = true;
        propBuy.GameObject.SetActive(false);
        var propPrices = new Text[PropCatalogue.All.Count];
        var propLocks = new GameObject[PropCatalogue.All.Count];
        for (var i = 0; i < PropCatalogue.All.Count; i++)
        {
            var index = i;
            var at = new Vector2(-342 + i % 7 * 114, -140 - i / 7 * 70);
            var (tile, price) = GarageLook.StackedTile(card, PropName(i), PropCatalogue.All[i].Name["Prop ".Length..], at, new Vector2(108, 52), UiTheme.Muted, () => props.Prop1(index));
            tile.GetComponentInChildren<Text>()!.FontSize = 16;
            price.FontSize = 16;
            propTiles[i] = tile;
            propPrices[i] = price;
            propLocks[i] = MenuLook.Icon(card, PropName(i) + " Lock", IconNames.Lock, at + new Vector2(-42, -13), 14, MenuLook.Gold).GameObject;
        }

        void Refresh()
        {
            for (var i = 0; i < wheelTiles.Length; i++)
            {
                var owned = spawner.Unlocked(i);
                wheelPrices[i].Value = owned ? (i == spawner.startIndex ? "Fitted" : "Owned") : WheelCatalogue.All[i].Price.ToString("N0", CultureInfo.InvariantCulture);
                wheelTiles[i].GetComponent<Image>()!.Color = i == spawner.currentIndex ? UiTheme.Blue : UiTheme.Muted;
            }
            for (var i = 0; i < propTiles.Length; i++)
            {
                var owned = props.Owned(i);
                propPrices[i].Value = PropPrice(i, owned, i == props.startindex);
                propPrices[i].Color = owned || !PropCatalogue.FromPass(i) ? MenuLook.Gold : PassColour;
                propLocks[i].SetActive(!owned);
                propTiles[i].GetComponent<Image>()!.Color = i == props.currentIndex ? UiTheme.Blue : UiTheme.Muted;
            }
            var tried = props.TriedOn;
            var sold = tried >= 0 && PropCatalogue.ForSale(tried);
            propBuy.GameObject.SetActive(sold);
            if (sold)
            {
                propBuy.Interactable = PlayerData.currency >= PropCatalogue.Price(tried);
                propBuy.GetComponentInChildren<Text>()!.Value = "Buy prop  " + PropCatalogue.Price(tried).ToString("N0", CultureInfo.InvariantCulture);
            }
            passHint.Value = tried >= 0 && !sold ? "Win it on pass level " + PropCatalogue.PassLevel(tried).ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
        spawner.changed = Refresh;
        props.changed = Refresh;
        manager.wheelsLeft = () => { spawner.BackButton(); props.BackButton(); };
        MenuLook.BackButton(panel, manager);
        return panel;
    }

    /// <summary>The Buy button goes once its item is bought: the focus moves to the item's tile rather than the screen's first.</summary>
    private static void FocusTile(GameObject canvas, Button[] tiles, int index)
    {
        if (index >= 0 && index < tiles.Length && tiles[index] is { } tile) canvas.GetComponent<FocusNavigator>()?.FocusOn(tile);
    }

    /// <summary>A prop tile's line: fitted, owned, its price, or the pass level that grants it.</summary>
    private static string PropPrice(int i, bool owned, bool fitted)
    {
        if (fitted && owned) return "Fitted";
        if (owned) return PropCatalogue.Price(i) == 0 && !PropCatalogue.FromPass(i) ? "Free" : "Owned";
        return PropCatalogue.FromPass(i) ? "Pass lv " + PropCatalogue.PassLevel(i).ToString(CultureInfo.InvariantCulture) : PropCatalogue.Price(i).ToString("N0", CultureInfo.InvariantCulture);
    }
}

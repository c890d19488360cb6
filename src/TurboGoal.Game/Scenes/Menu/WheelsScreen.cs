using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// Wheels and roof props for the car on the stand. A wheel tile fits the wheel (an owned one is kept
/// at once, a locked one shows its price and Buy); a prop tile fits and keeps the prop.
/// </summary>
public static class WheelsScreen
{
    public const string BuyName = "Wheel Buy";

    public static string WheelName(int i) => "Wheel Tile " + i.ToString(CultureInfo.InvariantCulture);
    public static string PropName(int i) => "Prop Tile " + i.ToString(CultureInfo.InvariantCulture);

    public static GameObject Build(GameObject canvas, MenuManager manager, IReadOnlyList<CarDress> cars)
    {
        var panel = MenuLook.Screen(canvas, "Wheels Panel", null, dim: false);
        UiTheme.AddTitle(panel, "Wheels Panel Title", "WHEELS & PROPS", new Vector2(0, 350), 64).Alignment = TextAlignment.MiddleCenter;
        var card = GarageLook.Card(panel, "Wheels Card", new Vector2(820, 560), 40f);
        CarDress? Shown() => manager.vehicleIndex >= 0 && manager.vehicleIndex < cars.Count ? cars[manager.vehicleIndex] : null;

        var lockImage = MenuLook.Icon(panel, "Wheel Lock", "lock", new Vector2(330, -250), 48, MenuLook.Gold).GameObject;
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
        buy.Clicked += spawner.Unlock;

        UiTheme.AddLabel(card, "Wheels Caption", "WHEELS", new Vector2(-290, 238), new Vector2(200, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var wheelPrices = new Text[WheelCatalogue.All.Count];
        var wheelTiles = new Button[WheelCatalogue.All.Count];
        for (var i = 0; i < WheelCatalogue.All.Count; i++)
        {
            var index = i;
            var w = WheelCatalogue.All[i];
            var at = new Vector2(-300 + i % 4 * 200, 195 - i / 4 * 82);
            var (tile, price) = GarageLook.Tile(card, WheelName(i), w.Name["Wheel ".Length..], at, new Vector2(180, 50), UiTheme.Muted, () => spawner.Wheel1(index));
            if (i == 0) MenuLook.First(tile);
            wheelPrices[i] = price;
            wheelTiles[i] = tile;
        }

        UiTheme.AddLabel(card, "Props Caption", "PROPS", new Vector2(-290, -140), new Vector2(200, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var props = panel.AddComponent<PropsCustomization>(p =>
        {
            p.props = cars.Count > 0 ? cars[0].PropModels : [];
            p.shownCar = Shown;
            p.allCars = cars;
        });
        var propTiles = new Button[PropCatalogue.All.Count];
        for (var i = 0; i < PropCatalogue.All.Count; i++)
        {
            var index = i;
            var at = new Vector2(-342 + i % 7 * 114, -185 - i / 7 * 66);
            propTiles[i] = UiTheme.AddButton(card, PropName(i), PropCatalogue.All[i].Name["Prop ".Length..], at, new Vector2(108, 54), UiTheme.Muted, () => props.Prop1(index));
            propTiles[i].GetComponentInChildren<Text>()!.FontSize = 16;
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
                propTiles[i].GetComponent<Image>()!.Color = i == props.currentIndex ? UiTheme.Blue : UiTheme.Muted;
        }
        spawner.changed = Refresh;
        props.changed = Refresh;
        manager.wheelsLeft = () => { spawner.BackButton(); props.BackButton(); };
        MenuLook.BackButton(panel, manager);
        return panel;
    }
}

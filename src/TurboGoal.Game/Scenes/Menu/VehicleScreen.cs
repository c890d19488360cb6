using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The garage: the car on the stand between two arrows, its name, price and stats on the left, and what to do with it.</summary>
public static class VehicleScreen
{
    public const string SelectName = "Vehicle Select";
    public const string BuyName = "Vehicle Buy";
    public const string NextName = "Vehicle Next";
    public const string PreviousName = "Vehicle Previous";

    public static GameObject Build(GameObject canvas, MenuManager manager)
    {
        var panel = MenuLook.Screen(canvas, "Garage Panel", null, dim: false);
        var title = UiTheme.AddTitle(panel, "Garage Panel Title", "GARAGE", new Vector2(0, 350), 64);
        title.Alignment = TextAlignment.MiddleCenter;
        var card = GarageLook.Card(panel, "Vehicle Card", new Vector2(620, 520));
        manager.vehicleName = UiTheme.AddTitle(card, "Vehicle Name", string.Empty, new Vector2(0, 200), 56);
        manager.itemPrice = UiTheme.AddLabel(card, "Vehicle Price", string.Empty, new Vector2(30, 130), new Vector2(520, 50), 36, MenuLook.Gold);
        manager.itemPrice.Bold = true;
        manager.locked = MenuLook.Icon(card, "Vehicle Lock", IconNames.Lock, new Vector2(-200, 130), 48, MenuLook.Gold);
        manager.speed = GarageLook.Bar(card, "Stat Speed", "Speed", new Vector2(-40, 50));
        manager.accel = GarageLook.Bar(card, "Stat Acceleration", "Acceleration", new Vector2(-40, -20));
        manager.handling = GarageLook.Bar(card, "Stat Handling", "Handling", new Vector2(-40, -90));
        manager.braking = GarageLook.Bar(card, "Stat Braking", "Braking", new Vector2(-40, -160));

        MenuLook.RoundButton(panel, PreviousName, "<", new Vector2(-110, 20), 110, UiTheme.Panel, manager.PreviousArrow);
        MenuLook.RoundButton(panel, NextName, ">", new Vector2(890, 20), 110, UiTheme.Panel, manager.NextArrow);

        var select = MenuLook.First(UiTheme.AddButton(panel, SelectName, "Select", new Vector2(520, -330), new Vector2(300, 96), UiTheme.Orange, () =>
        {
            manager.ChooseVehicle();
            manager.Back();
        }));
        // Only one of Select and Buy shows at a time: the focus starts on whichever it is.
        var buy = MenuLook.First(UiTheme.AddButton(panel, BuyName, "Buy", new Vector2(520, -330), new Vector2(300, 96), UiTheme.Orange, manager.Buy));
        var customize = UiTheme.AddButton(panel, "Vehicle Customize", "Paint", new Vector2(-330, -330), new Vector2(260, 90), UiTheme.Blue, manager.Customize);
        UiTheme.AddButton(panel, "Vehicle Wheels", "Wheels & Props", new Vector2(-20, -330), new Vector2(320, 90), UiTheme.Blue, manager.WheelCustomization);
        MenuLook.BackButton(panel, manager);
        manager.selectVehicleButton = select.GameObject;
        manager.buyVehicleButton = buy.GameObject;
        manager.customizeButton = customize.GameObject;
        return panel;
    }
}

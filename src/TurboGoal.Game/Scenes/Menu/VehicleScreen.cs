/*
 * Builds the garage screen and gives the menu manager the widgets that show a car: name, price,
 * lock, stat bars and action buttons. Build keeps no state of its own; texts start empty, and
 * clicks go straight to the manager's methods. The car itself is not made here, only the panel
 * around it.
 */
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
        // No title is passed here; the next call adds it under its own name.
        var panel = MenuLook.Screen(canvas, "Garage Panel", null, dim: false);
        MenuLook.Title(panel, "Garage Panel Title", "GARAGE");
        var column = GarageLook.CardColumn(GarageLook.Card(panel, "Vehicle Card", new Vector2(620, 520)), 26);
        column.ChildAnchor = new Vector2(0.5f, 0.5f);
        manager.vehicleName = UiTheme.AddTitle(column.GameObject, "Vehicle Name", string.Empty, 56, 0);
        manager.vehicleName.Fit = TextFit.Shrink;
        (manager.itemPrice, manager.locked) = GarageLook.PriceRow(column, "Vehicle Price", "Vehicle Lock");
        manager.speed = GarageLook.Bar(column, "Stat Speed", "Speed");
        manager.accel = GarageLook.Bar(column, "Stat Acceleration", "Acceleration");
        manager.handling = GarageLook.Bar(column, "Stat Handling", "Handling");
        manager.braking = GarageLook.Bar(column, "Stat Braking", "Braking");

        // TrackScreen's arrows and Buy call these same manager methods, so a change to
        // PreviousArrow, NextArrow or Buy affects both screens.
        GarageLook.StandArrows(panel, PreviousName, NextName, manager.PreviousArrow, manager.NextArrow);

        var bar = MenuLook.BottomBar(panel, manager);
        var customize = UiTheme.AddButton(bar.Left.GameObject, "Vehicle Customize", "Paint", new Vector2(260, 90), UiTheme.Blue, manager.Customize);
        UiTheme.AddButton(bar.Left.GameObject, "Vehicle Wheels", "Wheels & Props", new Vector2(320, 90), UiTheme.Blue, manager.WheelCustomization);
        // Only one of Select and Buy shows at a time: the focus starts on whichever it is.
        var slot = MenuLook.Slot(bar.Stand, "Vehicle Action", new Vector2(300, 96));
        var select = MenuLook.First(UiTheme.AddButton(slot, SelectName, "Select", new Vector2(300, 96), UiTheme.Orange, () =>
        {
            // Select does two things in order: it takes the car on show as the choice, then leaves
            // the screen.
            manager.ChooseVehicle();
            manager.Back();
        }));
        var buy = MenuLook.First(UiTheme.AddButton(slot, BuyName, "Buy", new Vector2(300, 96), UiTheme.Orange, manager.Buy));
        // Neither button is hidden here, so both are still active in the shared slot when Build
        // returns. The manager gets their objects and can switch between them.
        manager.selectVehicleButton = select.GameObject;
        manager.buyVehicleButton = buy.GameObject;
        manager.customizeButton = customize.GameObject;
        return panel;
    }
}

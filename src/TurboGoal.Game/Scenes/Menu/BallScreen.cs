/*
 * Builds the menu's ball picker: one display ball in the scene per catalogue entry, and a canvas
 * panel with the card, arrows and action buttons, all starting hidden. BallReadouts receives the
 * button clicks and passes on what was bought or chosen to the menu manager, StadiunSelect holds
 * the models, prices and lock states, and BallSelectView gets the panel and the balls together.
 * The balls and their blueprints share the order of BallCatalogue.All, so one index must mean the
 * same ball in both.
 */
using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The ball carousel, over the item shop: the ball turns on the stand in the car's place, with its
/// name, price, the arrows, Buy (when the wallet covers the price) and Select.
/// </summary>
public static class BallScreen
{
    public const string PanelName = "Ball Panel";
    public const string BuyName = "Ball Buy";
    public const string SelectName = "Ball Select";
    public const string NextName = "Ball Next";

    public static GameObject Build(GameObject canvas, MenuManager manager, Vector3 stand)
    {
        var scene = canvas.Scene;
        // The balls are scene objects, not children of the panel, so hiding the panel does not
        // hide them; each is switched off on its own.
        var balls = new GameObject?[BallCatalogue.All.Count];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = scene.CreateObject("Showcase " + BallCatalogue.All[i].Name, stand + new Vector3(0f, 1.55f, 0f));
            balls[i]!.Transform.LocalScale = new Vector3(2.6f);
            // Held in a local because a lambda that used i would share the one loop variable.
            var skin = BallFactory.Skin(i);
            balls[i]!.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.SharedMaterial = skin; });
            balls[i]!.AddComponent<CarContainerAnimation>();
            balls[i]!.SetActive(false);
        }

        var panel = MenuLook.Screen(canvas, PanelName, null, dim: false);
        // Takes the pointer everywhere, so nothing under the carousel can be clicked through.
        var blocker = UiBuilder.AddWidget<Image>(panel, PanelName + " Blocker", Vector2.Zero, Vector2.Zero);
        blocker.GetComponent<RectTransform>()!.Stretch();
        // Almost clear, so the ball in the scene behind still shows.
        blocker.Color = UiTheme.Night.WithAlpha(0.01f);
        MenuLook.Title(panel, PanelName + " Title", "BALLS");
        var column = GarageLook.CardColumn(GarageLook.Card(panel, "Ball Card", new Vector2(600, 300)), 12);
        column.ChildAnchor = new Vector2(0.5f, 0.5f);
        var name = UiTheme.AddTitle(column.GameObject, "Ball Name", string.Empty, 54, 0);
        name.Fit = TextFit.Shrink;
        var (price, lockIcon) = GarageLook.PriceRow(column, "Ball Price", "Ball Lock");

        // Made before the buttons, whose handlers are bound to this instance.
        var readouts = panel.AddComponent<BallReadouts>(r => { r.ballName = name; r.price = price; r.bought = manager.UpdateUI; r.chosen = manager.Back; });
        var bar = MenuLook.BottomBar(panel, manager);
        // Select and Buy share this slot, which is the size of one button.
        var slot = MenuLook.Slot(bar.Stand, "Ball Action", new Vector2(300, 96));
        var select = MenuLook.First(UiTheme.AddButton(slot, SelectName, "Select", new Vector2(300, 96), UiTheme.Orange, readouts.Select));
        var buy = MenuLook.First(UiTheme.AddButton(slot, BuyName, "Buy", new Vector2(300, 96), UiTheme.Orange, readouts.Buy));
        var carousel = panel.AddComponent<StadiunSelect>(s =>
        {
            s.stadiumModels = balls;
            // A price of 0 starts unlocked; any other price starts locked.
            s.stadiums = [.. BallCatalogue.All.Select((b, i) => new StadiumBlueprints { name = b.Name, index = i, price = b.Price, isUnlocked = b.Price == 0 })];
            s.buyButton = buy;
            s.selectButton = select.GameObject;
            s.lockButton = lockIcon.GameObject;
        });
        // Closes the circle: the carousel needs the buttons and the buttons need the readouts, so
        // this link can only be set here.
        readouts.carousel = carousel;
        var (previous, next) = GarageLook.StandArrows(panel, "Ball Previous", NextName, readouts.Previous, readouts.Next);
        carousel.nextButton = next.GameObject;
        carousel.previousButton = previous.GameObject;

        panel.SetActive(false);
        // On the canvas, not the panel, so switching the panel off does not switch this off with
        // it.
        canvas.AddComponent<BallSelectView>(v =>
        {
            v.manager = manager;
            v.panel = panel;
            v.balls = balls;
            v.opened = readouts.Refresh;
        });
        return panel;
    }
}

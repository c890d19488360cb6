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
        var balls = new GameObject?[BallCatalogue.All.Count];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = scene.CreateObject("Showcase " + BallCatalogue.All[i].Name, stand + new Vector3(0f, 1.55f, 0f));
            balls[i]!.Transform.LocalScale = new Vector3(2.6f);
            var skin = BallFactory.Skin(i);
            balls[i]!.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Sphere; r.SharedMaterial = skin; });
            balls[i]!.AddComponent<CarContainerAnimation>();
            balls[i]!.SetActive(false);
        }

        var panel = MenuLook.Screen(canvas, PanelName, null, dim: false);
        // Takes the pointer everywhere, so nothing under the carousel can be clicked through.
        var blocker = UiBuilder.AddWidget<Image>(panel, PanelName + " Blocker", Vector2.Zero, Vector2.Zero);
        blocker.GetComponent<RectTransform>()!.Stretch();
        blocker.Color = UiTheme.Night.WithAlpha(0.01f);
        UiTheme.AddTitle(panel, PanelName + " Title", "BALLS", new Vector2(0, 350), 64).Alignment = TextAlignment.MiddleCenter;
        var card = GarageLook.Card(panel, "Ball Card", new Vector2(600, 300));
        var name = UiTheme.AddTitle(card, "Ball Name", string.Empty, new Vector2(0, 70), 54);
        var price = UiTheme.AddLabel(card, "Ball Price", string.Empty, new Vector2(30, -10), new Vector2(500, 50), 36, MenuLook.Gold);
        price.Bold = true;
        var lockIcon = MenuLook.Icon(card, "Ball Lock", IconNames.Lock, new Vector2(-180, -10), 48, MenuLook.Gold).GameObject;

        var select = MenuLook.First(UiTheme.AddButton(panel, SelectName, "Select", new Vector2(520, -330), new Vector2(300, 96), UiTheme.Orange, () => { }));
        var buy = MenuLook.First(UiTheme.AddButton(panel, BuyName, "Buy", new Vector2(520, -330), new Vector2(300, 96), UiTheme.Orange, () => { }));
        var carousel = panel.AddComponent<StadiunSelect>(s =>
        {
            s.stadiumModels = balls;
            s.stadiums = [.. BallCatalogue.All.Select((b, i) => new StadiumBlueprints { name = b.Name, index = i, price = b.Price, isUnlocked = b.Price == 0 })];
            s.buyButton = buy;
            s.selectButton = select.GameObject;
            s.lockButton = lockIcon;
        });
        void Readouts()
        {
            var b = BallCatalogue.All[carousel.currentIndex];
            name.Value = b.Name["Ball ".Length..];
            var chosen = Progression.PrefKeys.SelectedBall.Get(manager.Engine.Prefs) == carousel.currentIndex;
            price.Value = carousel.Unlocked(carousel.currentIndex) ? (chosen ? "Chosen" : "Owned") : Game.Menu.WalletBadge.Price(b.Price);
        }
        buy.Clicked += () => { carousel.UnlockBall(); Readouts(); manager.UpdateUI(); };
        select.Clicked += () => { carousel.SelectBallButton(); manager.Back(); };
        carousel.nextButton = MenuLook.RoundButton(panel, NextName, ">", new Vector2(890, 20), 110, UiTheme.Panel, () => { carousel.NextButton(); Readouts(); }).GameObject;
        carousel.previousButton = MenuLook.RoundButton(panel, "Ball Previous", "<", new Vector2(-110, 20), 110, UiTheme.Panel, () => { carousel.PreviousButton(); Readouts(); }).GameObject;
        MenuLook.BackButton(panel, manager);

        panel.SetActive(false);
        canvas.AddComponent<BallSelectView>(v =>
        {
            v.manager = manager;
            v.panel = panel;
            v.balls = balls;
            v.opened = Readouts;
        });
        return panel;
    }
}

using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The level pass: the free track above the premium one, thirty levels each in rows of ten. Every
/// level shows its reward's picture, a lock until it is reached, Claim once reached and an eye to preview.
/// </summary>
public static class PassScreen
{
    public static string ClaimName(bool premium, int level) => (premium ? "Premium Claim " : "Free Claim ") + level;
    public static string PreviewName(bool premium, int level) => (premium ? "Premium Preview " : "Free Preview ") + level;

    public static GameObject Build(GameObject canvas, MenuManager manager, GameObject wheelsPanel, bool devTools)
    {
        var panel = MenuLook.Screen(canvas, "Pass Panel", "LEVEL PASS");
        var free = UiBuilder.CreateWidget(panel, "Free Track", new Vector2(0, 150), new Vector2(1800, 280)).GameObject;
        var premium = UiBuilder.CreateWidget(panel, "Premium Track", new Vector2(0, -150), new Vector2(1800, 280)).GameObject;
        UiTheme.AddLabel(panel, "Free Caption", "FREE", new Vector2(-790, 300), new Vector2(200, 36), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        UiTheme.AddLabel(panel, "Premium Caption", "PREMIUM", new Vector2(-790, 0), new Vector2(200, 36), 26, MenuLook.Gold).Alignment = TextAlignment.MiddleLeft;
        var notify = MenuLook.Icon(panel, "Pass Notify", IconNames.Star, new Vector2(880, 300), 44, UiTheme.Orange).GameObject;
        notify.SetActive(false);
        UiTheme.AddLabel(panel, "Pass Level Caption", "Level", new Vector2(620, 350), new Vector2(120, 40), 28, UiTheme.SoftInk);
        var level = UiTheme.AddLabel(panel, "Pass Level", string.Empty, new Vector2(720, 350), new Vector2(80, 40), 34, MenuLook.Gold);

        var pass = panel.AddComponent<RoyalPass>(p =>
        {
            p.menu = manager;
            p.notifyimage = notify;
            p.leveTxt = level;
            p.buttonContainerGame = free;
            p.zozorepassButtonContainer = premium;
            p.levelButtonPrefab = Level;
            p.claimImages = Pictures(PassRewards.FreeClaims);
            p.zozorePassClaimImage = Pictures(PassRewards.PremiumClaims);
            p.wheelspawner = wheelsPanel.GetComponent<WheelSpawner>();
            p.propcustomization = wheelsPanel.GetComponent<PropsCustomization>();
            p.wheels = [.. WheelCatalogue.All.Select(w => new PassItem { name = w.Name, unlocked = w.Price == 0 })];
            p.props = [.. PropCatalogue.All.Select((w, i) => new PassItem { name = w.Name, unlocked = !PropCatalogue.FromPass(i) && PropCatalogue.Price(i) == 0 })];
            p.decals = [.. DecalCatalogue.All.Select(w => new PassItem { name = w.Name })];
            p.noss = [.. BoostCatalogue.All.Select(w => new PassItem { name = w.Name, unlocked = w.Price == 0 })];
        });
        MenuLook.BackButton(panel, manager);
        if (devTools) UiTheme.AddButton(panel, "Pass Level Up", "Level up", new Vector2(760, -330), new Vector2(260, 90), UiTheme.Muted, pass.LevelUp);
        return panel;
    }

    /// <summary>Each level's picture: a drawing of its reward's kind in the item's colour (the car's paint, the wheel's rim, the prop's, decal's or trail's colour).</summary>
    public static PassPicture[] Pictures(PassReward[] track) => [.. track.Select(Picture)];

    private static PassPicture Picture(PassReward r) => r.Kind switch
    {
        PassRewardKind.Vehicle => new(IconNames.Car, CarModels.All[Math.Min(r.Index, CarModels.All.Count - 1)].Paint),
        PassRewardKind.Wheel => new(IconNames.Wheel, WheelCatalogue.All[r.Index].Rim),
        PassRewardKind.Prop => new(IconNames.Prop, PropCatalogue.All[Math.Max(r.Fitted, 0)].Main),
        PassRewardKind.Decal => new(IconNames.Decal, DecalCatalogue.All[r.Index].Tint),
        PassRewardKind.Boost => new(IconNames.Boost, BoostCatalogue.All[r.Index].Start.WithAlpha(1f)),
        _ => PassPicture.None,
    };

    private static PassLevelButton Level(GameObject container, int i, bool premium)
    {
        var at = new Vector2(-810 + i % 10 * 180, 90 - i / 10 * 92);
        var root = UiBuilder.CreateWidget(container, (premium ? "Premium Level " : "Free Level ") + i, at, new Vector2(170, 84)).GameObject;
        var grey = MenuLook.Shape(root, "Grey_Color", Vector2.Zero, new Vector2(170, 84), UiTheme.Muted.WithAlpha(0.6f), radius: 14).GameObject;
        var blue = MenuLook.Shape(root, "Blue_Color", Vector2.Zero, new Vector2(170, 84), UiTheme.Blue.WithAlpha(0.55f), radius: 14).GameObject;
        blue.SetActive(false);
        var backdrop = MenuLook.Shape(root, "Image_Coin Backdrop", new Vector2(-56, 12), new Vector2(46, 46), Color.White, SpriteShape.Circle);
        var picture = MenuLook.Icon(root, "Image_Coin", IconNames.Car, new Vector2(-56, 12), 36, Color.White);
        var label = UiTheme.AddLabel(root, "LevelNUM", string.Empty, new Vector2(-56, -24), new Vector2(50, 28), 22, UiTheme.Ink);
        var lockImage = MenuLook.Icon(root, "Lock Image", IconNames.Lock, new Vector2(20, 0), 36, UiTheme.SoftInk).GameObject;
        var claim = UiTheme.AddButton(root, "Claim Button ", "Claim", new Vector2(22, 0), new Vector2(92, 44), UiTheme.Orange, () => { });
        claim.GameObject.Name = ClaimName(premium, i);
        var claimText = claim.GetComponentInChildren<Text>()!;
        claimText.FontSize = 18;
        var mark = MenuLook.Icon(claim.GameObject, "Claimed Mark", IconNames.Check, Vector2.Zero, 30, UiTheme.Night);
        mark.Enabled = false;
        var preview = MenuLook.RoundButton(root, PreviewName(premium, i), "?", new Vector2(64, 22), 36, UiTheme.Panel, () => { });
        return new PassLevelButton { Root = root, Label = label, LockImage = lockImage, Claim = claim, ClaimText = claimText, ClaimedMark = mark, Preview = preview, Blue = blue, Grey = grey, Picture = picture, Backdrop = backdrop };
    }
}

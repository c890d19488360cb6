/*
 * Lays out the level pass and hands its parts to a RoyalPass component that sits on the panel
 * itself. Build makes two empty grids, the notify star and the level text, then gives them to the
 * component along with the reward pictures and the item lists drawn from the catalogues. It makes
 * no level cells: Level is passed on as a delegate, and each call adds one cell to the given
 * container and returns the cell's parts in a PassLevelButton.
 */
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
    /// <summary>
    /// Joins the track and the number as passed in, so (true, 4) gives "Premium Claim 4"; Level
    /// names its buttons through this pair.
    /// </summary>
    public static string ClaimName(bool premium, int level) => (premium ? "Premium Claim " : "Free Claim ") + level;
    public static string PreviewName(bool premium, int level) => (premium ? "Premium Preview " : "Free Preview ") + level;

    /// <summary>
    /// wheelsPanel has to be built first and already carry its WheelSpawner and PropsCustomization,
    /// as both are looked up here once and stored.
    /// </summary>
    public static GameObject Build(GameObject canvas, MenuManager manager, GameObject wheelsPanel, bool devTools)
    {
        var panel = MenuLook.Screen(canvas, "Pass Panel", "LEVEL PASS");
        // Each track's caption right over its levels, the free track above the premium one.
        // From under the title down to clear of the bottom bar's Back.
        var tracks = UiBuilder.AddColumn(panel, "Pass Tracks", new Vector2(0, 29), new Vector2(1800, 578), 2);
        // The column's 578 is used up exactly: two captions of 30, two grids of 256 and three gaps
        // of 2. A taller caption or cell needs a taller column.
        tracks.ChildAnchor = new Vector2(0.5f, 1f);
        tracks.StretchAcross = true;
        // Five off each side of 1800 leaves 1790, the width of ten cells of 170 with nine gaps of
        // 10.
        tracks.Padding = UiPadding.Symmetric(5, 0);
        UiTheme.AddLabel(tracks.GameObject, "Free Caption", "FREE", new Vector2(0, 30), 26, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var free = Track(tracks, "Free Track");
        UiTheme.AddLabel(tracks.GameObject, "Premium Caption", "PREMIUM", new Vector2(0, 30), 26, MenuLook.Gold).Alignment = TextAlignment.MiddleLeft;
        var premium = Track(tracks, "Premium Track");
        var notify = MenuLook.Icon(panel, "Pass Notify", IconNames.Star, new Vector2(880, 300), 44, UiTheme.Orange).GameObject;
        notify.SetActive(false);
        var levelRow = UiBuilder.AddRow(panel, "Pass Level Row", new Vector2(670, MenuLook.TitleY), new Vector2(200, 40), 0).GameObject;
        UiTheme.AddLabel(levelRow, "Pass Level Caption", "Level", new Vector2(120, 40), 28, UiTheme.SoftInk);
        var level = UiTheme.AddLabel(levelRow, "Pass Level", string.Empty, new Vector2(80, 40), 34, MenuLook.Gold);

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
            // The position i is the prop's index in the catalogue. A prop that the pass gives
            // starts locked even when its price is 0.
            p.props = [.. PropCatalogue.All.Select((w, i) => new PassItem { name = w.Name, unlocked = !PropCatalogue.FromPass(i) && PropCatalogue.Price(i) == 0 })];
            // Decals set no unlocked value here, so they keep PassItem's default.
            p.decals = [.. DecalCatalogue.All.Select(w => new PassItem { name = w.Name })];
            p.noss = [.. BoostCatalogue.All.Select(w => new PassItem { name = w.Name, unlocked = w.Price == 0 })];
        });
        var bar = MenuLook.BottomBar(panel, manager);
        if (devTools) UiTheme.AddButton(bar.Stand.GameObject, "Pass Level Up", "Level up", new Vector2(260, 90), UiTheme.Muted, pass.LevelUp);
        return panel;
    }

    /// <summary>Each level's picture: a drawing of its reward's kind in the item's colour (the car's paint, the wheel's rim, the prop's, decal's or trail's colour).</summary>
    public static PassPicture[] Pictures(PassReward[] track) => [.. track.Select(Picture)];

    /// <summary>
    /// A car index past the end falls back to the last car: with five cars, 7 gives 4. A prop is
    /// looked up by Fitted, with a negative value read as 0. Wheel, decal and boost indexes are
    /// used as they are, so they must lie within their catalogues. The boost's colour is made
    /// opaque for the icon.
    /// </summary>
    private static PassPicture Picture(PassReward r) => r.Kind switch
    {
        PassRewardKind.Vehicle => new(IconNames.Car, CarModels.All[Math.Min(r.Index, CarModels.All.Count - 1)].Paint),
        PassRewardKind.Wheel => new(IconNames.Wheel, WheelCatalogue.All[r.Index].Rim),
        PassRewardKind.Prop => new(IconNames.Prop, PropCatalogue.All[Math.Max(r.Fitted, 0)].Main),
        PassRewardKind.Decal => new(IconNames.Decal, DecalCatalogue.All[r.Index].Tint),
        PassRewardKind.Boost => new(IconNames.Boost, BoostCatalogue.All[r.Index].Start.WithAlpha(1f)),
        _ => PassPicture.None,
    };

    private static readonly Vector2 LevelSize = new(170, 80);

    /// <summary>A track's levels, ten to a row.</summary>
    private static GameObject Track(ColumnLayout tracks, string name)
    {
        // Three rows of 80 and two gaps of 8 make 256. The width is 0 because the column stretches
        // its children across.
        var grid = UiBuilder.AddGrid(tracks.GameObject, name, Vector2.Zero, new Vector2(0, 3 * LevelSize.Y + 2 * 8), 10, LevelSize, new Vector2(10, 8));
        grid.ChildAnchor = new Vector2(0.5f, 1f);
        return grid.GameObject;
    }

    /// <summary>One level of a track, in the track's next cell: its picture and number on the left, the lock or Claim and the preview on the right.</summary>
    private static PassLevelButton Level(GameObject container, int i, bool premium)
    {
        var root = UiBuilder.CreateWidget(container, (premium ? "Premium Level " : "Free Level ") + i, LevelSize).GameObject;
        // Grey and blue share one spot and size; blue starts hidden, so a new cell shows grey.
        var grey = MenuLook.Shape(root, "Grey_Color", Vector2.Zero, LevelSize, UiTheme.Muted.WithAlpha(0.6f), radius: 14).GameObject;
        var blue = MenuLook.Shape(root, "Blue_Color", Vector2.Zero, LevelSize, UiTheme.Blue.WithAlpha(0.55f), radius: 14).GameObject;
        blue.SetActive(false);
        var backdrop = MenuLook.Shape(root, "Image_Coin Backdrop", new Vector2(-56, 12), new Vector2(46, 46), Color.White, SpriteShape.Circle);
        var picture = MenuLook.Icon(root, "Image_Coin", IconNames.Car, new Vector2(-56, 12), 36, Color.White);
        var label = UiTheme.AddLabel(root, "LevelNUM", string.Empty, new Vector2(-56, -24), new Vector2(50, 28), 22, UiTheme.Ink);
        var lockImage = MenuLook.Icon(root, "Lock Image", IconNames.Lock, new Vector2(20, 0), 36, UiTheme.SoftInk).GameObject;
        // Claim and preview get empty actions, so a click does nothing until a handler is added
        // through the returned PassLevelButton.
        var claim = UiTheme.AddButton(root, "Claim Button ", "Claim", new Vector2(22, 0), new Vector2(92, 44), UiTheme.Orange, () => { });
        claim.GameObject.Name = ClaimName(premium, i);
        var claimText = claim.GetComponentInChildren<Text>()!;
        claimText.FontSize = 18;
        // Sits in the middle of the Claim button, over its text, and starts switched off.
        var mark = MenuLook.Icon(claim.GameObject, "Claimed Mark", IconNames.Check, Vector2.Zero, 30, UiTheme.Night);
        mark.Enabled = false;
        var preview = MenuLook.RoundButton(root, PreviewName(premium, i), "?", new Vector2(64, 20), 36, UiTheme.Panel, () => { });
        return new PassLevelButton { Root = root, Label = label, LockImage = lockImage, Claim = claim, ClaimText = claimText, ClaimedMark = mark, Preview = preview, Blue = blue, Grey = grey, Picture = picture, Backdrop = backdrop };
    }
}

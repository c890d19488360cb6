using System.Numerics;
using TurboGoal.Game.Ads;
using TurboGoal.Game.Content;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Ads;

/// <summary>Puts the ad placements into scenes: the menu's banner, MREC and shell actions, a match's banner, interstitial and rewarded offer.</summary>
public static class AdPlacements
{
    /// <summary>The menu's ads: the banner (shown 2 s after start) and the MREC (shown and hidden by the menu), and the manager of the shell actions.</summary>
    public static (ADSManager Manager, MrecLoader Mrec) AddMenuAds(Scene scene, AdPosition bannerPosition = AdPosition.BottomCenter)
    {
        var go = scene.CreateObject("Menu Ads");
        var banner = go.AddComponent<BannerLoader>(b => b.GameBannerPosition = bannerPosition);
        var mrec = go.AddComponent<MrecLoader>();
        var manager = go.AddComponent<ADSManager>(m => m.bannerad = banner);
        return (manager, mrec);
    }

    /// <summary>
    /// A match or training scene's banner, shown at start along the bottom edge (the top holds the score
    /// and the meters) and kept off the ball, <paramref name="keepClear"/> and every control on screen.
    /// </summary>
    public static BannerLoader AddGameplayBanner(Scene scene, Transform? ball, float ballRadius, RectTransform[] keepClear, AdPosition position = AdPosition.BottomCenter)
    {
        var go = scene.CreateObject("Gameplay Ads");
        var banner = go.AddComponent<BannerLoader>(b => b.GameBannerPosition = position);
        go.AddComponent<GamePlayAds>(g => g.bannerad = banner);
        go.AddComponent<BannerClearOfPlay>(c => { c.banner = banner; c.ball = ball; c.ballRadius = ballRadius; c.keepClear = keepClear; });
        return banner;
    }

    /// <summary>The interstitial shown between matches: call <see cref="InterstitialLoader.ShowInterstitial"/> when the player leaves the result screen.</summary>
    public static InterstitialLoader AddInterstitial(Scene scene) => scene.CreateObject("Interstitial").AddComponent<InterstitialLoader>();

    /// <summary>The double-experience offer behind <paramref name="doubleXpButton"/>: a press shows the rewarded ad, a reward grants a second award through <paramref name="xp"/>.</summary>
    public static RewardedLoader AddRewarded(Scene scene, Button doubleXpButton, XP xp)
    {
        var loader = scene.CreateObject("Rewarded").AddComponent<RewardedLoader>(r => { r.rewardButton = doubleXpButton.GameObject; r.xpscript = xp; });
        doubleXpButton.Clicked += loader.ShowRewarded;
        return loader;
    }

    public const string MoreGamesName = "More Games";
    public const string RateName = "Rate Game";

    /// <summary>A "More games" button that opens the developer page.</summary>
    public static Button AddMoreGamesButton(GameObject parent, ADSManager ads, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var button = UiTheme.AddButton(parent, MoreGamesName, "More games", position, size, UiTheme.Panel, ads.MoreGames);
        if (anchor is { } a) button.RectTransform!.Place(a, position, size);
        return button;
    }

    /// <summary>A "Rate us" button that brings up the rating prompt; it is there only while the prompt may still be asked.</summary>
    public static Button AddRateButton(GameObject parent, ADSManager ads, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var button = UiTheme.AddButton(parent, RateName, "Rate us", position, size, UiTheme.Panel, ads.ForceShowPopup);
        if (anchor is { } a) button.RectTransform!.Place(a, position, size);
        parent.AddComponent<RatingOffer>(o => { o.ads = ads; o.button = button.GameObject; });
        return button;
    }
}

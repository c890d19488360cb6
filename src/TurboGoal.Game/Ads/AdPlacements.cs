using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Ads;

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

    /// <summary>A match or training scene's banner, shown at start.</summary>
    public static BannerLoader AddGameplayBanner(Scene scene, AdPosition position = AdPosition.TopCenter)
    {
        var go = scene.CreateObject("Gameplay Ads");
        var banner = go.AddComponent<BannerLoader>(b => b.GameBannerPosition = position);
        go.AddComponent<GamePlayAds>(g => g.bannerad = banner);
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

    /// <summary>A "More games" button that opens the developer page.</summary>
    public static Button AddMoreGamesButton(GameObject parent, ADSManager ads, Vector2 position, Vector2? anchor = null)
    {
        var button = UiTheme.AddButton(parent, "More Games", "More games", position, new Vector2(300, 80), UiTheme.Muted, ads.MoreGames);
        if (anchor is { } a) button.RectTransform!.Place(a, position, new Vector2(300, 80));
        return button;
    }
}

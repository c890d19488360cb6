using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;

namespace TurboGoal.Game.Ads;

/// <summary>The banner of a scene: created at start on a fully transparent background, shown and hidden on request, and put away with its scene.</summary>
public sealed class BannerLoader : Component
{
    /// <summary>Empty: the unit id of the service settings.</summary>
    public string bannerAdUnitId = string.Empty;
    public AdPosition GameBannerPosition = AdPosition.BottomCenter;
    public Color BGcolor = new(0f, 0f, 1f, 1f);

    private bool created;

    public string UnitId => bannerAdUnitId.Length > 0 ? bannerAdUnitId : Services.Settings.BannerAdUnitId;

    protected override void Start()
    {
        BGcolor = BGcolor.WithAlpha(0f);
        InitializeBannerAds();
    }

    public void InitializeBannerAds()
    {
        var banner = Services.Ads.Banner;
        created = true;
        banner.Create(UnitId, GameBannerPosition);
        banner.SetExtraParameter(UnitId, "adaptive_banner", "false");
        banner.SetBackgroundColor(UnitId, BGcolor);
    }

    public bool IsShowing => created && Services.Ads.Banner.IsShowing(UnitId);

    public void ShowBanner() => Services.Ads.Banner.Show(UnitId);

    public void HideBanner() => Services.Ads.Banner.Hide(UnitId);

    protected override void OnDestroy()
    {
        // The service outlives scenes: a banner left showing would sit over the next one.
        if (IsShowing) HideBanner();
    }
}

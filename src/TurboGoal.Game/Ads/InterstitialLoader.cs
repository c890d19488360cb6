using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;

namespace TurboGoal.Game.Ads;

/// <summary>
/// Keeps an interstitial loaded for its scene: a failed load is tried again after 2, 4, 8 ... up to
/// 64 s; a closed or failed show loads the next at once. Showing when none is ready does nothing.
/// </summary>
public sealed class InterstitialLoader : Component
{
    /// <summary>Empty: the unit id of the service settings.</summary>
    public string adUnitId = string.Empty;
    public int retryAttempt;

    public string UnitId => adUnitId.Length > 0 ? adUnitId : Services.Settings.InterstitialAdUnitId;

    private IFullScreenAd Ad => Services.Ads.Interstitial;

    protected override void Start() => InitializeInterstitialAds();

    public void InitializeInterstitialAds()
    {
        Ad.Loaded += OnLoaded;
        Ad.LoadFailed += OnLoadFailed;
        Ad.Hidden += OnHidden;
        Ad.DisplayFailed += OnDisplayFailed;
        LoadInterstitial();
    }

    public void LoadInterstitial() => Ad.Load(UnitId);

    public bool IsReady => Ad.IsReady(UnitId);

    public void ShowInterstitial()
    {
        if (Ad.IsReady(UnitId)) Ad.Show(UnitId);
    }

    private void OnLoaded(AdInfo info)
    {
        if (info.UnitId == UnitId) retryAttempt = 0;
    }

    private void OnLoadFailed(string unitId, AdError error)
    {
        if (unitId != UnitId) return;
        retryAttempt++;
        Invoke(LoadInterstitial, AdBackoff.DelaySeconds(retryAttempt));
    }

    private void OnHidden(AdInfo info)
    {
        if (info.UnitId == UnitId) LoadInterstitial();
    }

    private void OnDisplayFailed(AdInfo info, AdError error)
    {
        if (info.UnitId == UnitId) LoadInterstitial();
    }

    protected override void OnDestroy()
    {
        Ad.Loaded -= OnLoaded;
        Ad.LoadFailed -= OnLoadFailed;
        Ad.Hidden -= OnHidden;
        Ad.DisplayFailed -= OnDisplayFailed;
    }
}

using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Ads;

/// <summary>
/// The double-experience offer: keeps a rewarded ad loaded (the interstitial's back-off), shows it when
/// the offer button is pressed, and grants one more experience award for a reward that answers a show.
/// The offer is hidden at the level cap, where an award grants nothing, and can only be pressed while
/// an ad is ready. A show that fails to display leaves nothing pending.
/// </summary>
public sealed class RewardedLoader : Component
{
    /// <summary>Empty: the unit id of the service settings.</summary>
    public string adUnitId = string.Empty;
    public int retryAttempt;
    public bool rewarding;
    public GameObject? rewardButton;
    public XP? xpscript;

    public string UnitId => adUnitId.Length > 0 ? adUnitId : Services.Settings.RewardedAdUnitId;

    public bool AtLevelCap => PrefKeys.Level.Get(Prefs) >= XP.Levels;

    private IFullScreenAd Ad => Services.Ads.Rewarded;

    protected override void Start() => InitializeRewardedAds();

    public void InitializeRewardedAds()
    {
        Ad.Loaded += OnLoaded;
        Ad.LoadFailed += OnLoadFailed;
        Ad.Hidden += OnHidden;
        Ad.DisplayFailed += OnDisplayFailed;
        Ad.RewardReceived += OnReward;
        LoadRewardedAd();
    }

    public void LoadRewardedAd() => Ad.Load(UnitId);

    public void ShowRewarded()
    {
        if (AtLevelCap || !Ad.IsReady(UnitId)) return;
        rewarding = true;
        Ad.Show(UnitId);
    }

    protected override void LateUpdate()
    {
        if (rewardButton is null || rewardButton.IsDestroyed) return;
        if (AtLevelCap && rewardButton.ActiveSelf) rewardButton.SetActive(false);
        if (rewardButton.GetComponent<Button>() is { } button) button.Interactable = Ad.IsReady(UnitId);
    }

    private void OnLoaded(AdInfo info)
    {
        if (info.UnitId == UnitId) retryAttempt = 0;
    }

    private void OnLoadFailed(string unitId, AdError error)
    {
        if (unitId != UnitId) return;
        retryAttempt++;
        Invoke(LoadRewardedAd, AdBackoff.DelaySeconds(retryAttempt));
    }

    private void OnHidden(AdInfo info)
    {
        if (info.UnitId == UnitId) LoadRewardedAd();
    }

    private void OnDisplayFailed(AdInfo info, AdError error)
    {
        if (info.UnitId != UnitId) return;
        // Nothing was shown, so nothing may be granted later.
        rewarding = false;
        LoadRewardedAd();
    }

    private void OnReward(AdInfo info, AdReward reward)
    {
        if (info.UnitId != UnitId || !rewarding) return;
        rewarding = false;
        xpscript?.GiveXP();
        rewardButton?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        Ad.Loaded -= OnLoaded;
        Ad.LoadFailed -= OnLoadFailed;
        Ad.Hidden -= OnHidden;
        Ad.DisplayFailed -= OnDisplayFailed;
        Ad.RewardReceived -= OnReward;
    }
}

using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Services;

/// <summary>
/// The offline ad service: house ads only, nothing leaves the machine. Loads answer after a short
/// delay in game time; full-screen formats show an overlay the desktop draws, and report reward and
/// close events as a real network would.
/// </summary>
public sealed class HouseAdService : IAdService
{
    private readonly DebugLog log;
    private readonly List<Action> initializedCallbacks = new();
    private readonly HouseFullScreenAd interstitial;
    private readonly HouseFullScreenAd rewarded;
    private HouseFullScreenAd? overlayOwner;
    private string? sdkKey;
    private bool initializedPending;

    public HouseAdService(ServiceSettings settings, DebugLog log)
    {
        Settings = settings;
        this.log = log;
        Banner = new HouseAdView(AdFormat.Banner, log);
        Mrec = new HouseAdView(AdFormat.Mrec, log);
        interstitial = new HouseFullScreenAd(AdFormat.Interstitial, this);
        rewarded = new HouseFullScreenAd(AdFormat.Rewarded, this);
    }

    public ServiceSettings Settings { get; }
    public bool IsInitialized { get; private set; }
    public bool HasSdkKey => sdkKey is not null;
    public bool? HasUserConsent { get; private set; }
    public bool? DoNotSell { get; private set; }

    public IAdView Banner { get; }
    public IAdView Mrec { get; }
    public IFullScreenAd Interstitial => interstitial;
    public IFullScreenAd Rewarded => rewarded;
    public AdOverlay? Overlay { get; private set; }

    public void SetSdkKey(string key)
    {
        // The key itself is never written anywhere: it is a secret of the account.
        if (!ServiceSettings.IsWellFormedSdkKey(key))
            log.Warning("Ads: the SDK key is not 86 letters, digits, '-' or '_'; the house provider carries on.");
        sdkKey = key;
    }

    public void RegisterInitializedCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsInitialized && !initializedPending) callback();
        else initializedCallbacks.Add(callback);
    }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        initializedPending = true;
    }

    /// <summary>Raised with the answer whenever the has-user-consent flag is set.</summary>
    public event Action<bool>? ConsentAnswered;

    public void SetHasUserConsent(bool hasConsent)
    {
        HasUserConsent = hasConsent;
        ConsentAnswered?.Invoke(hasConsent);
    }
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void CloseOverlay()
    {
        if (Overlay is not { CanClose: true } overlay || overlayOwner is null) return;
        var owner = overlayOwner;
        Overlay = null;
        overlayOwner = null;
        owner.RaiseHidden(overlay.Info);
    }

    public void ClickOverlay()
    {
        if (Overlay is { } overlay) overlayOwner?.RaiseClicked(overlay.Info);
    }

    /// <summary>Once per frame: scaled seconds drive loads, real seconds the overlay's countdown.</summary>
    public void Update(float gameSeconds, float realSeconds)
    {
        if (initializedPending)
        {
            // Like a real SDK, the initialised callback comes a frame later, not inside Initialize.
            initializedPending = false;
            var callbacks = initializedCallbacks.ToArray();
            initializedCallbacks.Clear();
            foreach (var callback in callbacks) callback();
        }
        interstitial.Advance(gameSeconds);
        rewarded.Advance(gameSeconds);
        if (Overlay is not { SecondsLeft: > 0f } overlay) return;
        overlay.SecondsLeft = Math.Max(0f, overlay.SecondsLeft - realSeconds);
        if (overlay.SecondsLeft > 0f || overlay.Format != AdFormat.Rewarded || overlay.RewardGranted) return;
        overlay.RewardGranted = true;
        overlayOwner?.RaiseReward(overlay.Info);
    }

    internal void Open(HouseFullScreenAd owner, AdOverlay overlay)
    {
        overlayOwner = owner;
        Overlay = overlay;
    }
}

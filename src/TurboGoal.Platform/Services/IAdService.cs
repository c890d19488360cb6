namespace TurboGoal.Platform.Services;

/// <summary>
/// The ad mediation service: set-up, the player's consent, and the four formats. Events arrive on the
/// main thread during the frame, before components update.
/// </summary>
public interface IAdService
{
    void SetSdkKey(string sdkKey);

    /// <summary>Adds a callback run once the service has initialised (at once if it already has).</summary>
    void RegisterInitializedCallback(Action callback);

    void Initialize();
    bool IsInitialized { get; }

    void SetHasUserConsent(bool hasConsent);
    void SetDoNotSell(bool doNotSell);

    /// <summary>The consent answers passed so far; null until set.</summary>
    bool? HasUserConsent { get; }
    bool? DoNotSell { get; }

    IAdView Banner { get; }
    IAdView Mrec { get; }
    IFullScreenAd Interstitial { get; }
    IFullScreenAd Rewarded { get; }

    /// <summary>The full-screen ad showing now, for the desktop to draw; null when none.</summary>
    AdOverlay? Overlay { get; }

    /// <summary>The overlay's close button. Ignored while it cannot close yet.</summary>
    void CloseOverlay();

    /// <summary>A click on the overlay's body.</summary>
    void ClickOverlay();
}

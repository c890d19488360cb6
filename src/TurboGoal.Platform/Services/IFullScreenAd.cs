namespace TurboGoal.Platform.Services;

/// <summary>
/// A full-screen format (interstitial or rewarded): load an ad for a unit, ask whether it is ready,
/// show it. Each show uses the loaded ad up; the next has to be loaded again.
/// </summary>
public interface IFullScreenAd
{
    AdFormat Format { get; }

    void Load(string unitId);
    bool IsReady(string unitId);

    /// <summary>Shows the loaded ad; one that is not ready fails with <see cref="DisplayFailed"/>.</summary>
    void Show(string unitId);

    event Action<AdInfo>? Loaded;
    event Action<string, AdError>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdInfo, AdError>? DisplayFailed;
    event Action<AdInfo>? Clicked;
    event Action<AdInfo>? RevenuePaid;

    /// <summary>The ad was closed.</summary>
    event Action<AdInfo>? Hidden;

    /// <summary>Rewarded ads only: the player watched long enough.</summary>
    event Action<AdInfo, AdReward>? RewardReceived;
}

using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;

namespace TurboGoal.Game.Ads;

/// <summary>Starts the ad service in a scene that has no consent panel of its own.</summary>
public sealed class AdServiceInitializer : Component
{
    public string sdkKey = string.Empty;

    protected override void Start() => StartService(Services, sdkKey);

    /// <summary>Registers the do-nothing initialised callback, sets the key (the configured one unless the scene gives its own) and initialises.</summary>
    public static void StartService(GameServices services, string sdkKey)
    {
        var ads = services.Ads;
        ads.RegisterInitializedCallback(() => { });
        ads.SetSdkKey(string.IsNullOrEmpty(sdkKey) ? services.Settings.SdkKey : sdkKey);
        ads.Initialize();
    }
}

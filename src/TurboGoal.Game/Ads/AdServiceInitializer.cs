using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>Starts the ad service in a scene that has no consent panel of its own.</summary>
public sealed class AdServiceInitializer : Component
{
    public string sdkKey = string.Empty;

    protected override void Start()
    {
        var ads = Services.Ads;
        ads.RegisterInitializedCallback(() => { });
        ads.SetSdkKey(string.IsNullOrEmpty(sdkKey) ? Services.Settings.SdkKey : sdkKey);
        ads.Initialize();
    }
}

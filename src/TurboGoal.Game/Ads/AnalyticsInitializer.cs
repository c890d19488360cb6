using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>
/// Starts the progression-event service; the named-event service needs no start. The stored consent
/// answer gates the analytics file first, and an answer given in this scene is stored for later starts.
/// </summary>
public sealed class AnalyticsInitializer : Component
{
    protected override void OnEnable() => Services.HouseAds.ConsentAnswered += Remember;

    protected override void OnDisable() => Services.HouseAds.ConsentAnswered -= Remember;

    protected override void Start()
    {
        AdConsent.Apply(Engine);
        Services.Progression.Initialize();
    }

    private void Remember(bool consent) => AdConsent.Remember(Prefs, consent);
}

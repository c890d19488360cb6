using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Ads;

/// <summary>
/// The player's answer to the consent question, kept so that later starts (which do not ask again)
/// still know it: it gates the analytics file and is the privacy choice of the settings screen.
/// </summary>
public static class AdConsent
{
    /// <summary>The stored answer: true allowed, false declined, null not answered yet.</summary>
    public static bool? Stored(PreferenceStore prefs)
    {
        if (!PrefKeys.PrivacyPolicySet.Exists(prefs) || !PrefKeys.AdConsent.TryGet(prefs, out var value)) return null;
        return value == 1;
    }

    /// <summary>Answers (or changes the answer): the ad service's flags, the stored answer and the analytics gate.</summary>
    public static void Answer(Engine engine, bool consent)
    {
        var ads = engine.Services.Ads;
        ads.SetHasUserConsent(consent);
        ads.SetDoNotSell(!consent);
        Remember(engine.Prefs, consent);
        engine.Services.Analytics.Consent = consent;
    }

    /// <summary>Stores an answer given elsewhere (the start-up panel).</summary>
    public static void Remember(PreferenceStore prefs, bool consent)
    {
        PrefKeys.AdConsent.Set(prefs, consent ? 1 : 0);
        PrefKeys.PrivacyPolicySet.Set(prefs, 1);
    }

    /// <summary>
    /// Puts the stored answer on the analytics gate (no answer: nothing is written). An answer given in
    /// this run but no longer stored (the first wallet load empties the store) is stored again.
    /// </summary>
    public static void Apply(Engine engine)
    {
        var stored = Stored(engine.Prefs);
        if (stored is null && PrefKeys.PrivacyPolicySet.Exists(engine.Prefs) && engine.Services.Ads.HasUserConsent is { } given)
        {
            Remember(engine.Prefs, given);
            stored = given;
        }
        engine.Services.Analytics.Consent = stored;
    }
}

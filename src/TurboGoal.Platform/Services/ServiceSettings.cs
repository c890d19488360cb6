namespace TurboGoal.Platform.Services;

/// <summary>
/// Keys, ad unit ids and addresses of the outside services, and the offline ad provider's knobs.
/// Override any of them per run. The SDK key is a secret: this type never prints it.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>A stand-in with the shape of a real key (86 letters, digits, '-' and '_'); the offline provider accepts anything.</summary>
    public const string PlaceholderSdkKey = "OFFLINE_HOUSE_ADS_PLACEHOLDER_SDK_KEY_000000000000000000000000000000000000000000000000";

    public string SdkKey { get; init; } = PlaceholderSdkKey;
    public string BannerAdUnitId { get; init; } = "YOUR_BANNER_AD_UNIT_ID";
    public string MrecAdUnitId { get; init; } = "YOUR_MREC_AD_UNIT_ID";
    public string InterstitialAdUnitId { get; init; } = "YOUR_ INTERSTITIAL_AD_UNIT_ID";
    public string RewardedAdUnitId { get; init; } = "YOUR_REWARDED_AD_UNIT_ID";

    /// <summary>The maker's page of games, opened by the more-games button.</summary>
    public string DeveloperPageAddress { get; init; } = "https://turbogoal.example/games";

    /// <summary>The game's own page, opened when the player chooses to rate it.</summary>
    public string StorePageAddress { get; init; } = "https://turbogoal.example/";

    /// <summary>Game seconds the house-ad provider takes to answer a load.</summary>
    public float HouseAdLoadSeconds { get; init; } = 1.5f;

    /// <summary>Makes every house-ad load fail, to exercise the loaders' retry back-off.</summary>
    public bool HouseAdLoadsFail { get; init; }

    /// <summary>How long a house interstitial shows before it can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>How long a house rewarded ad must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>Whether <paramref name="key"/> has the shape of an ad SDK key: 86 characters of letters, digits, '-' and '_'.</summary>
    public static bool IsWellFormedSdkKey(string? key)
    {
        if (key is not { Length: 86 }) return false;
        foreach (var c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return false;
        return true;
    }

    public override string ToString() =>
        $"ServiceSettings(SdkKey: [hidden], Banner: {BannerAdUnitId}, Mrec: {MrecAdUnitId}, Interstitial: {InterstitialAdUnitId}, Rewarded: {RewardedAdUnitId})";
}

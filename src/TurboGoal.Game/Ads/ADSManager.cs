using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Ads;

/// <summary>
/// The menu's ads and shell actions: the banner 2 s after the menu starts, the rating prompt and the
/// more-games page. The prompt shows at most once per run and never again once the player has rated
/// or declined (kept in the preferences); the more-games page opens only from an https address.
/// </summary>
public sealed class ADSManager : Component
{
    public const float BannerDelaySeconds = 2f;

    public BannerLoader? bannerad;

    /// <summary>Told when the more-games page or, after Rate, the store page did not open, with its address (null when that is not an address to offer).</summary>
    public Action<string?>? pageNotOpened;

    protected override void OnEnable() => Services.Rating.Answered += RatingAnswered;

    protected override void OnDisable() => Services.Rating.Answered -= RatingAnswered;

    protected override void Start() => StartRoutine(ShowBannerLater());

    private IEnumerator<Wait?> ShowBannerLater()
    {
        yield return Wait.Seconds(BannerDelaySeconds);
        bannerad?.ShowBanner();
    }

    /// <summary>Whether <see cref="ForceShowPopup"/> would show the prompt now.</summary>
    public bool MayAskForRating => !Services.Rating.ShownThisRun && !PrefKeys.RatingAnswered.IsSet(Prefs);

    /// <summary>Shows the rating prompt now, unless it was shown in this run or already answered.</summary>
    public void ForceShowPopup()
    {
        if (MayAskForRating) Services.Rating.ForceShow();
    }

    /// <summary>Opens the maker's page of games (the address is a service setting); the player is told when it did not open.</summary>
    public void MoreGames()
    {
        if (!Services.StorePage.OpenDeveloperPage()) NotOpened(Services.Settings.DeveloperPageAddress, httpsOnly: true);
    }

    private void RatingAnswered(bool rated)
    {
        PrefKeys.RatingAnswered.Raise(Prefs);
        // Rate on a computer with no browser: the player still gets to the page.
        if (rated && !Services.Rating.PageOpened) NotOpened(Services.Settings.StorePageAddress, httpsOnly: false);
    }

    private void NotOpened(string? address, bool httpsOnly)
    {
        var offered = httpsOnly ? Platform.Services.WebAddress.TryParseHttps(address, out _) : Platform.Services.WebAddress.TryParse(address, out _);
        pageNotOpened?.Invoke(offered ? address : null);
    }
}

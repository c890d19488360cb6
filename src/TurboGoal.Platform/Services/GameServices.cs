using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Services;

/// <summary>
/// The outside services the game talks to, in their offline forms: house ads, analytics to a local
/// file, the rating dialog and the store-page opener. The host updates them once per frame.
/// </summary>
public sealed class GameServices
{
    private readonly Clock clock;

    public GameServices(ServiceSettings settings, Clock clock, DebugLog log, string? analyticsPath = null, IUrlOpener? urlOpener = null)
    {
        this.clock = clock;
        Settings = settings;
        UrlOpener = urlOpener ?? new RecordingUrlOpener();
        var ads = new HouseAdService(settings, log);
        HouseAds = ads;
        var analytics = new JsonLinesAnalytics(analyticsPath, clock, log);
        Analytics = analytics;
        // The consent answer covers analytics as well as ads.
        ads.ConsentAnswered += consent => analytics.Consent = consent;
        StorePage = new StorePage(settings, UrlOpener, log);
        Rating = new RatingDialog(StorePage);
    }

    public ServiceSettings Settings { get; }
    public HouseAdService HouseAds { get; }
    public IAdService Ads => HouseAds;
    public JsonLinesAnalytics Analytics { get; }
    public IProgressionAnalytics Progression => Analytics;
    public IEventAnalytics Events => Analytics;
    public IRatingPrompt Rating { get; }
    public IStorePage StorePage { get; }
    public IUrlOpener UrlOpener { get; }

    internal void Update() => HouseAds.Update(clock.DeltaTime, clock.UnscaledDeltaTime);
}

/*
 * Checks how ads behave on a result screen: loading and retrying, granting a reward, the menu
 * banner and the rating prompt. Nearly all tests go through Start, which builds a small "Result"
 * scene, loads it in a GameHost and runs two frames; the test then advances simulated time and
 * reads loaders, preferences or ad views. The scene builder fills the offer and xp fields while
 * the scene loads, so they belong to the host started last. Dispose ends the hosts first and then
 * removes the folder.
 */
using TurboGoal.Game.Ads;
using TurboGoal.Game.Content;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes.Ads;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

public sealed class AdPlacementTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-ads-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Start adds each host here, so Dispose can end them even when an assertion has thrown.
    /// </summary>
    private readonly List<GameHost> hosts = new();
    private Button offer = null!;
    private XP xp = null!;

    public void Dispose()
    {
        foreach (var host in hosts) host.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A scene with the menu's ads, an interstitial and the double-experience offer on a result screen.</summary>
    private GameHost Start(ServiceSettings? services = null, Action<Platform.Prefs.PreferenceStore>? prefs = null, string? prefsPath = null)
    {
        var registry = new SceneRegistry().Register("Result", scene =>
        {
            var canvas = UiBuilder.CreateCanvas(scene, "Result").GameObject;
            offer = UiTheme.AddButton(canvas, "Double XP", "2x XP", default, new(270, 88), UiTheme.Orange, () => { });
            xp = canvas.AddComponent<XP>();
            AdPlacements.AddRewarded(scene, offer, xp);
            AdPlacements.AddInterstitial(scene);
            AdPlacements.AddMenuAds(scene);
        });
        var host = new GameHost(registry, new GameHostOptions { LogToConsole = false, Services = services, PrefsPath = prefsPath });
        hosts.Add(host);
        // Preferences are set before the scene loads, so the scene is built from them; the level
        // cap test depends on this order.
        prefs?.Invoke(host.Engine.Prefs);
        host.LoadScene("Result");
        host.RunFrames(2);
        return host;
    }

    private static T Get<T>(GameHost host) where T : class => host.Scene!.FindObjectOfType<T>()!;

    /// <summary>
    /// The delay is 2 to the power of the failures, held at 64: three failures give 8 seconds, six
    /// give 64, and ten still give 64 rather than 1024.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(6, 64f)]
    [InlineData(10, 64f)]
    public void The_retry_delay_doubles_up_to_64_seconds(int failures, float seconds) =>
        Assert.Equal(seconds, AdBackoff.DelaySeconds(failures));

    [Fact]
    public void Failed_loads_are_tried_again_after_2_4_and_8_seconds_and_a_success_resets_the_count()
    {
        var host = Start(new ServiceSettings { HouseAdLoadsFail = true, HouseAdLoadSeconds = 0.5f });
        var failedAt = new List<double>();
        host.Engine.Services.Ads.Interstitial.LoadFailed += (_, _) => failedAt.Add(host.Engine.Clock.TimeAsDouble);
        host.Run(20);
        var gaps = failedAt.Zip(failedAt.Skip(1), (a, b) => Math.Round(b - a, 1)).Take(3);
        // Each gap is the backoff plus the half-second load that fails: 2 + 0.5, 4 + 0.5 and 8 +
        // 0.5. Failures fall near 0.5, 3, 7.5 and 16 seconds, and the next would come near 32.5,
        // so 20 seconds hold four.
        Assert.Equal([2.5, 4.5, 8.5], gaps);
        Assert.Equal(4, Get<InterstitialLoader>(host).retryAttempt);

        var fine = Start();
        var loader = Get<InterstitialLoader>(fine);
        // The count is raised by hand, so the zero below can only come from a successful load.
        loader.retryAttempt = 3;
        fine.Run(2);
        Assert.True(loader.IsReady);
        Assert.Equal(0, loader.retryAttempt);
    }

    [Fact]
    public void A_watched_rewarded_ad_grants_one_more_award_and_hides_the_offer()
    {
        var host = Start();
        host.Run(2);
        var ui = new UiTestDriver(host);
        Assert.True(ui.Click("Double XP"));
        // Six seconds let the ad play far enough to count as watched; closing it at once, as in
        // the next test, earns nothing.
        host.Run(6);
        ui.Click("House Ad Close");

        // One award of 100 completes level 0 (100 to go).
        Assert.Equal((1, 0), (PrefKeys.Level.Get(host.Engine.Prefs), PrefKeys.Xp.Get(host.Engine.Prefs)));
        Assert.False(offer.GameObject.ActiveSelf);
        Assert.False(Get<RewardedLoader>(host).rewarding);
    }

    [Fact]
    public void A_skipped_ad_grants_nothing_keeps_the_offer_and_loads_the_next_at_once()
    {
        var host = Start();
        host.Run(2);
        var ui = new UiTestDriver(host);
        Assert.True(ui.Click("Double XP"));
        Assert.True(ui.Click("House Ad Close"));

        Assert.Equal((0, 0), (PrefKeys.Level.Get(host.Engine.Prefs), PrefKeys.Xp.Get(host.Engine.Prefs)));
        Assert.True(offer.GameObject.ActiveSelf);
        // No retry delay is run after the close, so the pending load must have been started
        // without one.
        Assert.Equal(1, ((HouseFullScreenAd)host.Engine.Services.HouseAds.Rewarded).LoadsPending);
    }

    [Fact]
    public void A_failed_display_leaves_no_reward_pending()
    {
        var host = Start();
        host.Run(2);
        var ads = host.Engine.Services.Ads;
        // The interstitial takes the overlay first, so the rewarded ad has nowhere to show. A
        // rewarding flag left set here could pay out when some other ad closes.
        Get<InterstitialLoader>(host).ShowInterstitial();
        var rewarded = Get<RewardedLoader>(host);
        rewarded.ShowRewarded();
        Assert.False(rewarded.rewarding);
        Assert.Equal(AdFormat.Interstitial, ads.Overlay!.Format);
    }

    [Fact]
    public void At_the_level_cap_the_offer_is_hidden_and_cannot_be_shown()
    {
        var host = Start(prefs: p => PrefKeys.Level.Set(p, XP.Levels));
        host.Run(2);
        Assert.False(offer.GameObject.ActiveSelf);
        // The loader is called directly because the hidden button can't be clicked; the cap has to
        // hold here as well.
        Get<RewardedLoader>(host).ShowRewarded();
        Assert.Null(host.Engine.Services.Ads.Overlay);
    }

    [Fact]
    public void The_menu_banner_shows_after_2_seconds_on_a_clear_background()
    {
        var host = Start();
        var banner = host.Engine.Services.Ads.Banner;
        var view = Assert.Single(banner.Views);
        Assert.Equal(0f, view.BackgroundColor.A);
        Assert.Equal("false", view.ExtraParameters["adaptive_banner"]);
        Assert.False(view.IsShowing);
        host.Run(2.1);
        Assert.True(view.IsShowing);
    }

    [Fact]
    public void The_rating_prompt_is_asked_once_a_run_and_never_again_after_an_answer()
    {
        var prefs = Path.Combine(folder, "prefs.json");
        var host = Start(prefsPath: prefs);
        var manager = Get<ADSManager>(host);
        var rating = host.Engine.Services.Rating;
        manager.ForceShowPopup();
        Assert.True(rating.IsShowing);
        rating.Later();
        manager.ForceShowPopup();
        Assert.False(rating.IsShowing);
        host.RunFrames(1);
        // This host ends before the next opens the same file, so the refusal below must come from
        // the stored answer and not from the once-a-run rule. Dispose meets this host a second
        // time in the list.
        host.Dispose();

        var next = Start(prefsPath: prefs);
        Get<ADSManager>(next).ForceShowPopup();
        Assert.False(next.Engine.Services.Rating.IsShowing);
    }
}

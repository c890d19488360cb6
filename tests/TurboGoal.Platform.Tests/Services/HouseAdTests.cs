/*
 * Walks house ads through load, show, countdown and close in simulated time, and checks the
 * consent flags and banner state held by the same ads service. Host fixes the timings, and the
 * tests run the clock to just before or just after those marks. Record turns the events of one
 * full-screen ad into ordered strings, so one list comparison shows which came, how often and in
 * what order. A full-screen ad must be loaded before Show, and CloseOverlay is what ends it.
 */
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Services;

namespace TurboGoal.Platform.Tests.Services;

public sealed class HouseAdTests
{
    private const string Unit = "unit";

    /// <summary>
    /// The load takes 1.5 s, so a run of 1.4 s falls short and one of 1.6 s is enough. The rewarded
    /// and interstitial countdowns differ, 5 s and 3 s, so mixing them up would show.
    /// </summary>
    private static GameHost Host(bool loadsFail = false) => HostFixture.Start(_ => { }, new GameHostOptions
    {
        LogToConsole = false,
        Services = new ServiceSettings { HouseAdLoadSeconds = 1.5f, HouseAdLoadsFail = loadsFail, RewardedSeconds = 5f, InterstitialSeconds = 3f },
    });

    /// <summary>
    /// Subscribe before the first Load or Show, since events raised earlier are not in the list.
    /// </summary>
    private static List<string> Record(IFullScreenAd ad)
    {
        var events = new List<string>();
        ad.Loaded += i => events.Add($"loaded {i.UnitId}");
        ad.LoadFailed += (id, e) => events.Add($"failed {id} {e.Code}");
        ad.Displayed += i => events.Add("displayed");
        ad.DisplayFailed += (i, e) => events.Add("display failed");
        ad.RewardReceived += (i, r) => events.Add($"reward {r.Label}");
        ad.Hidden += i => events.Add("hidden");
        return events;
    }

    [Theory]
    [InlineData(false, "loaded unit", true)]
    [InlineData(true, "failed unit 204", false)]
    public void A_load_answers_once_after_the_delay_in_game_time(bool loadsFail, string expected, bool ready)
    {
        using var host = Host(loadsFail);
        var ad = host.Engine.Services.Ads.Interstitial;
        var events = Record(ad);

        ad.Load(Unit);
        // A second request for a unit that is still loading must not produce a second answer.
        ad.Load(Unit);
        host.Run(1.4);
        Assert.Empty(events);
        Assert.False(ad.IsReady(Unit));

        host.Run(0.2);
        Assert.Equal([expected], events);
        Assert.Equal(ready, ad.IsReady(Unit));
        // Three more seconds leave room for a late duplicate, which would make the list longer
        // than one.
        host.Run(3);
        Assert.Single(events);
    }

    [Fact]
    public void Loads_wait_while_game_time_is_stopped()
    {
        using var host = Host();
        var ad = host.Engine.Services.Ads.Rewarded;
        // The load delay counts scaled time, so at scale zero even twice the delay brings the ad
        // no closer.
        host.Engine.Clock.TimeScale = 0f;
        ad.Load(Unit);

        host.Run(3);
        Assert.False(ad.IsReady(Unit));
        host.Engine.Clock.TimeScale = 1f;
        // The full delay is still to be served after the clock restarts, hence 1.6 s and not less.
        host.Run(1.6);
        Assert.True(ad.IsReady(Unit));
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_reports_the_reward_then_hidden_and_is_used_up()
    {
        using var host = Host();
        var ads = host.Engine.Services.Ads;
        var events = Record(ads.Rewarded);
        ads.Rewarded.Load(Unit);
        host.Run(1.6);

        ads.Rewarded.Show(Unit);
        // Showing uses up the loaded ad at once, not when it closes, so another Show needs another
        // Load.
        Assert.False(ads.Rewarded.IsReady(Unit));
        Assert.Equal(AdFormat.Rewarded, ads.Overlay!.Format);
        Assert.Equal("Reward in 5", ads.Overlay.CountdownText);
        // At 4.9 s of 5 the reward is still due; the next 0.2 s carries the countdown past its
        // end.
        host.Run(4.9);
        Assert.DoesNotContain("reward XP", events);
        host.Run(0.2);
        // The reward comes from the countdown and hidden from the close, which fixes their order
        // in the list below.
        ads.CloseOverlay();

        Assert.Equal(["loaded unit", "displayed", "reward XP", "hidden"], events);
        Assert.Null(ads.Overlay);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_grants_nothing()
    {
        using var host = Host();
        var ads = host.Engine.Services.Ads;
        var events = Record(ads.Rewarded);
        ads.Rewarded.Load(Unit);
        host.Run(1.6);
        ads.Rewarded.Show(Unit);
        host.Run(2);

        ads.CloseOverlay();
        // After 2 s watched, five more would take the countdown past its end, so a reward that
        // survived the close would turn up here.
        host.Run(5);

        Assert.Equal(["loaded unit", "displayed", "hidden"], events);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_a_show_without_a_loaded_ad_fails()
    {
        using var host = Host();
        var ads = host.Engine.Services.Ads;
        var events = Record(ads.Interstitial);
        // Nothing is loaded yet, so the failure is reported inside the call and no overlay opens.
        ads.Interstitial.Show(Unit);
        Assert.Equal(["display failed"], events);
        Assert.Null(ads.Overlay);

        ads.Interstitial.Load(Unit);
        host.Run(1.6);
        ads.Interstitial.Show(Unit);
        // This close comes before the 3 s are over and is ignored: the overlay stays and no hidden
        // event is raised. The same call works after 3.1 s.
        ads.CloseOverlay();
        Assert.NotNull(ads.Overlay);
        host.Run(3.1);
        ads.CloseOverlay();

        Assert.Equal(["display failed", "loaded unit", "displayed", "hidden"], events);
    }

    [Fact]
    public void Initialising_calls_back_on_the_next_frame_and_records_the_consent_answers()
    {
        using var host = Host();
        var ads = host.Engine.Services.Ads;
        var calls = 0;
        ads.RegisterInitializedCallback(() => calls++);
        ads.SetSdkKey(ServiceSettings.PlaceholderSdkKey);
        ads.Initialize();
        ads.SetHasUserConsent(false);
        ads.SetDoNotSell(true);
        // The callback is put off to the next frame, so code after Initialize in the same frame
        // runs before it.
        Assert.Equal(0, calls);

        host.Tick();
        // Initialising again must not call back a second time, which the extra frame would reveal.
        ads.Initialize();
        host.Tick();

        Assert.Equal(1, calls);
        Assert.True(ads.IsInitialized);
        // The two answers are set to opposite values, so a swap between them would fail the
        // comparison.
        Assert.Equal((false, true), (ads.HasUserConsent, ads.DoNotSell));
    }

    [Fact]
    public void Banners_keep_what_the_game_set_for_the_desktop_to_draw()
    {
        using var host = Host();
        var banner = host.Engine.Services.Ads.Banner;
        banner.Create(Unit, AdPosition.BottomCenter);
        banner.SetExtraParameter(Unit, "adaptive_banner", "false");
        // Zero alpha is a real setting, a fully transparent background, and must be kept as given.
        banner.SetBackgroundColor(Unit, Platform.Core.Color.Blue.WithAlpha(0f));
        banner.Show(Unit);

        var view = Assert.Single(banner.Views);
        Assert.True(view.IsShowing);
        Assert.Equal(0f, view.BackgroundColor.A);
        Assert.Equal("false", view.ExtraParameters["adaptive_banner"]);
        banner.Hide(Unit);
        Assert.False(banner.IsShowing(Unit));
    }
}

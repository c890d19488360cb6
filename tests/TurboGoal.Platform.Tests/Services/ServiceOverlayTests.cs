/*
 * Checks the overlays that services draw over the game: rewarded ads, the rating prompt, and
 * banner or mrec ads. Each test starts a host, asks a service to show something, and steps frames
 * through UiTestDriver so that the interface catches up. It then looks objects up by name, clicks
 * them, or reads their rectangles. A step has to follow each request or click before its effect is
 * looked for.
 */
using System.Numerics;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Services;

public sealed class ServiceOverlayTests
{
    [Fact]
    public void A_rewarded_ad_covers_the_scene_until_it_is_closed_and_pays_only_when_watched()
    {
        // The game's own button is there to be covered: whether it can be reached tells if the ad
        // blocks input.
        using var host = HostFixture.Start(scene => UiBuilder.AddButton(UiBuilder.CreateCanvas(scene, "Game").GameObject, "Play", "Play", default, new(300, 100)));
        var ui = new UiTestDriver(host);
        var ads = host.Engine.Services.Ads;
        var rewards = 0;
        ads.Rewarded.RewardReceived += (_, _) => rewards++;
        ads.Initialize();
        ads.Rewarded.Load("unit");
        // Loading takes time, so frames must pass before the ad is ready.
        ui.Step(120);
        Assert.True(ads.Rewarded.IsReady("unit"));
        Assert.True(ui.IsReachable("Play"));

        ads.Rewarded.Show("unit");
        ui.Step();
        Assert.True(ui.Find("House Ad").ActiveInHierarchy);
        Assert.False(ui.IsReachable("Play"));
        // The same button reads "Skip" while the ad is still running and "Close" once it has been
        // watched.
        Assert.Equal("Skip", ui.Get<Text>("House Ad Close Text").Value);
        // Six seconds' worth at 60 frames per second, enough for the ad to run out.
        ui.Step(6 * 60);
        Assert.Equal("Close", ui.Get<Text>("House Ad Close Text").Value);
        Assert.True(ui.Click("House Ad Close"));
        ui.Step();
        Assert.False(ui.Find("House Ad").ActiveInHierarchy);
        Assert.True(ui.IsReachable("Play"));
        // The count is compared exactly, so a reward paid both at the end of the ad and at its
        // closing would fail.
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_rating_prompt_shows_on_request_and_later_puts_it_away()
    {
        using var host = HostFixture.Start(_ => { });
        var ui = new UiTestDriver(host);
        ui.Step();
        // Find must return the prompt even while hidden: it exists from the start and is only
        // switched on and off.
        Assert.False(ui.Find("Rating Prompt").ActiveInHierarchy);
        host.Engine.Services.Rating.ForceShow();
        ui.Step();
        Assert.True(ui.Find("Rating Prompt").ActiveInHierarchy);
        Assert.True(ui.Click("Rating Later"));
        ui.Step();
        Assert.False(ui.Find("Rating Prompt").ActiveInHierarchy);
        // The service has to agree with the screen, or it would go on reporting a prompt the
        // player has put away.
        Assert.False(host.Engine.Services.Rating.IsShowing);
    }

    /// <summary>
    /// On a 1280 × 720 screen a centred banner starts at (1280 − 485.33) / 2 = 397.33, and at the
    /// bottom its top edge is 720 − 60 − 13.33 = 646.67, where 13.33 is the margin. The mrec at the
    /// right starts at 1280 − 200 − 13.33 = 1066.67.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Banner, AdPosition.BottomCenter, 397.33f, 646.67f, 485.33f, 60f)]
    [InlineData(AdFormat.Banner, AdPosition.TopLeft, 13.33f, 13.33f, 485.33f, 60f)]
    [InlineData(AdFormat.Mrec, AdPosition.CenterRight, 1066.67f, 276.67f, 200f, 166.67f)]
    [InlineData(AdFormat.Mrec, AdPosition.Centered, 540f, 276.67f, 200f, 166.67f)]
    public void Banners_and_mrecs_are_drawn_at_desktop_sizes_where_they_were_placed(AdFormat format, AdPosition position, float x, float y, float width, float height)
    {
        using var host = HostFixture.Start(_ => { });
        // Set before the view is created, because the expected rectangles hold for this size
        // alone.
        host.Engine.Ui.ScreenSize = new Vector2(1280, 720);
        var ui = new UiTestDriver(host);
        var view = format == AdFormat.Mrec ? host.Engine.Services.Ads.Mrec : host.Engine.Services.Ads.Banner;
        view.Create("unit", position);
        view.Show("unit");
        ui.Step();

        var drawn = ui.Get<RectTransform>(format == AdFormat.Mrec ? "House Mrec" : "House Banner").ScreenRect;
        Assert.Equal(AdViewLayout.ScreenRect(format, position, host.Engine.Ui.ScreenSize), drawn);
        // The check above compares the drawing with the layout code; these literal numbers also
        // catch an error that both would share.
        Assert.Equal((x, y, width, height), (MathF.Round(drawn.X, 2), MathF.Round(drawn.Y, 2), MathF.Round(drawn.Width, 2), MathF.Round(drawn.Height, 2)));
    }
}

/*
 * Checks the overlays as the player meets them, through the objects on screen and what can be
 * clicked. A service call changes state only, and the following Step runs the frame in which the
 * overlay objects catch up, so each show or click is followed by one before the screen is
 * inspected.
 */
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Services;

public sealed class ServiceOverlayTests
{
    [Fact]
    public void A_rewarded_ad_covers_the_scene_until_it_is_closed_and_pays_only_when_watched()
    {
        // The scene needs a button of its own, so that the ad can be seen to block it and later
        // give it back.
        using var host = HostFixture.Start(scene => UiBuilder.AddButton(UiBuilder.CreateCanvas(scene, "Game").GameObject, "Play", "Play", default, new(300, 100)));
        var ui = new UiTestDriver(host);
        var ads = host.Engine.Services.Ads;
        var rewards = 0;
        ads.Rewarded.RewardReceived += (_, _) => rewards++;
        ads.Initialize();
        ads.Rewarded.Load("unit");
        ui.Step(120);
        Assert.True(ads.Rewarded.IsReady("unit"));
        Assert.True(ui.IsReachable("Play"));

        ads.Rewarded.Show("unit");
        ui.Step();
        Assert.True(ui.Find("House Ad").ActiveInHierarchy);
        // Play is still active here but lies under the ad, so a click must not get through to it.
        Assert.False(ui.IsReachable("Play"));
        Assert.Equal("Skip", ui.Get<Text>("House Ad Close Text").Value);
        // At 60 frames a second this is 6 s, past the countdown, and the label changes from Skip
        // to Close.
        ui.Step(6 * 60);
        Assert.Equal("Close", ui.Get<Text>("House Ad Close Text").Value);
        Assert.True(ui.Click("House Ad Close"));
        ui.Step();
        Assert.False(ui.Find("House Ad").ActiveInHierarchy);
        Assert.True(ui.IsReachable("Play"));
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void The_rating_prompt_shows_on_request_and_later_puts_it_away()
    {
        using var host = HostFixture.Start(_ => { });
        var ui = new UiTestDriver(host);
        ui.Step();
        // The prompt object exists from the start and is only inactive, so Find succeeds before
        // anything is shown.
        Assert.False(ui.Find("Rating Prompt").ActiveInHierarchy);
        host.Engine.Services.Rating.ForceShow();
        ui.Step();
        Assert.True(ui.Find("Rating Prompt").ActiveInHierarchy);
        Assert.True(ui.Click("Rating Later"));
        ui.Step();
        Assert.False(ui.Find("Rating Prompt").ActiveInHierarchy);
        Assert.False(host.Engine.Services.Rating.IsShowing);
    }
}

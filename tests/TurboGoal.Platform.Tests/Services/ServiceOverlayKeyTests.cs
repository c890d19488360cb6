/*
 * Answers the service overlays without a mouse: the rating dialog by keyboard and the full-screen
 * ad by gamepad. Input passes through the frame loop, so a press counts only once frames have run.
 * The ad test uses the default service timings.
 */
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Services;

public sealed class ServiceOverlayKeyTests
{
    /// <summary>
    /// Enter alone takes the choice selected at the start, which is to rate. Right moves off it
    /// first, and Escape declines.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Enter }, true)]
    [InlineData(new[] { Key.Right, Key.Enter }, false)]
    [InlineData(new[] { Key.Escape }, false)]
    public void The_rating_dialog_is_answered_with_keys(Key[] keys, bool rated)
    {
        using var host = HostFixture.Start(_ => { });
        var ui = new UiTestDriver(host);
        var rating = host.Engine.Services.Rating;
        // Null means no answer, so a dialog that closes without raising Answered fails even in the
        // rows that expect false.
        bool? answer = null;
        rating.Answered += a => answer = a;
        rating.ForceShow();
        ui.Step();
        foreach (var key in keys) ui.PressKey(key);
        Assert.False(rating.IsShowing);
        Assert.Equal(rated, answer);
    }

    [Fact]
    public void A_full_screen_ad_closes_with_the_pad_once_it_may()
    {
        using var host = HostFixture.Start(_ => { });
        var input = new ScriptedInputSource();
        host.Engine.Input.Source = input;
        var ads = host.Engine.Services.Ads;
        ads.Initialize();
        ads.Interstitial.Load("unit");
        host.RunFrames(120);
        ads.Interstitial.Show("unit");
        // The frame after the release lets the next call register as a new press, not as a button
        // still held.
        void PressB() { input.Hold(GamepadButton.B); host.RunFrames(1); input.Release(GamepadButton.B); host.RunFrames(1); }
        PressB();
        Assert.NotNull(ads.Overlay);
        // Four seconds outlast the default countdown, so the same press that was ignored before
        // now closes the ad.
        host.RunFrames(4 * 60);
        PressB();
        Assert.Null(ads.Overlay);
    }
}

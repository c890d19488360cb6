/*
 * Checks the ad banner shown during matches and practice: when it appears, and when it gives way
 * to the ball or to touch controls. Each test starts a scene, runs simulated time and reads the
 * one banner view through Banner. Area works out where that view lies from its position and the
 * screen size, so it also holds while the banner is hidden.
 */
using System.Numerics;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Settings;
using TurboGoal.Game.Tests.Match;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

public sealed class GameplayBannerTests
{
    private static AdViewState Banner(GameHost host) => host.Engine.Services.Ads.Banner.Views.Single();

    private static UiRect Area(GameHost host) => AdViewLayout.ScreenRect(AdFormat.Banner, Banner(host).Position, host.Engine.Ui.ScreenSize);

    [Theory]
    [InlineData("Stadium Night")]
    [InlineData("Striker Training")]
    [InlineData("Goalie Training")]
    [InlineData("Air Training")]
    public void Every_match_and_practice_shows_its_banner_along_the_bottom_from_the_start(string sceneName)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession()), new GameHostOptions { LogToConsole = false });
        host.LoadScene(sceneName);
        host.Run(3);
        var banner = Banner(host);
        Assert.True(banner.IsShowing);
        Assert.Equal(AdPosition.BottomCenter, banner.Position);
        Assert.Equal(0f, banner.BackgroundColor.A);
        // The host is ended early, inside its using scope, so the view kept above can be checked
        // after its scene is gone.
        host.Dispose();
        // Left with the scene: the next scene's screen is its own.
        Assert.False(banner.IsShowing);
        // Player data is held statically and would otherwise carry over into tests that run later.
        TurboGoal.Game.Progression.PlayerData.Forget();
    }

    [Fact]
    public void The_banner_steps_aside_while_the_ball_is_under_it_and_comes_back_a_second_after()
    {
        // The camera holds still (no ball framing), so the ball stays where the test puts it on the screen.
        using var f = MatchFixture.Start(prefs: p => TurboGoal.Game.Progression.PrefKeys.CameraFramesBall.Set(p, 0));
        f.Seconds(2);
        var area = Area(f.Host);
        Assert.True(Banner(f.Host).IsShowing);
        // The score sits at the top, far from it.
        Assert.True(new UiTestDriver(f.Host).Get<RectTransform>(ScoreBoard.Name).ScreenRect.Max.Y < area.Y);

        var camera = Camera.FindDrawing(f.Scene)!;
        // Turns a screen point and a depth into a world position, and stops the ball so that it
        // does not carry its old speed away from there.
        void BallAt(Vector2 screen, float depth)
        {
            f.Ball.Position = camera.ScreenToWorldPoint(new Vector3(screen, depth));
            f.Ball.Velocity = Vector3.Zero;
        }
        // Screen y grows downwards, so this point lies half a banner height below the banner's
        // lower edge, and the ball still counts as under it.
        BallAt(area.Center + new Vector2(0f, area.Height), 20f);
        f.Host.Tick();
        Assert.False(Banner(f.Host).IsShowing);

        // Back up the pitch: the way is clear, but the banner waits a moment before it returns.
        BallAt(new Vector2(area.Center.X, area.Y * 0.4f), 40f);
        f.Seconds(0.5);
        Assert.False(Banner(f.Host).IsShowing);
        // The ball is put back because it moves during the wait. The two waits add up to 1.2
        // seconds, just past the one-second delay, while the first alone falls short of it.
        BallAt(new Vector2(area.Center.X, area.Y * 0.4f), 40f);
        f.Seconds(0.7);
        Assert.True(Banner(f.Host).IsShowing);
    }

    [Theory]
    [InlineData(1440, TouchControlsMode.On, false)]
    [InlineData(1440, TouchControlsMode.Off, true)]
    [InlineData(1920, TouchControlsMode.On, true)]
    public void The_banner_gives_way_to_on_screen_controls_that_reach_into_it(int width, int touchControls, bool shown)
    {
        // With touch controls on, the banner is hidden at 1440 wide but shown at 1920, where there
        // is more room between them; with the controls off, 1440 is wide enough.
        using var f = MatchFixture.Start(prefs: p => SettingsPrefs.TouchControls.Set(p, touchControls));
        f.Host.Engine.Ui.ScreenSize = new Vector2(width, 1080);
        f.Seconds(2.5);
        Assert.Equal(shown, Banner(f.Host).IsShowing);
    }
}

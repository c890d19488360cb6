/*
 * Plays the part of a user at the keyboard and pointer in a running match: UiTestDriver presses
 * keys and clicks widgets by name, and the fixture's clock carries waits and ads forward. The
 * match is ended by calling WinLoseCondition, which gives a loss unless two goals are added first,
 * because the opponents start one up. Clicks return whether they worked, so they are asserted, and
 * a step follows where a scene change or overlay needs a frame to take effect.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Match;

/// <summary>The match scene's pause menu and its ads, driven through the keys and buttons a player uses.</summary>
public sealed class MatchWiringTests
{
    [Fact]
    public void Escape_pauses_the_match_main_menu_asks_first_and_leave_goes_to_the_menu()
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        ui.Step(3);
        var pause = f.Scene.FindObjectOfType<PauseMenuController>()!;

        ui.PressKey(Key.Escape);
        // A time scale of 0 is what stops the match behind the menu.
        Assert.Equal((PauseScreen.Main, 0f), (pause.Shown, f.Host.Engine.Clock.TimeScale));
        Assert.True(ui.Click("Pause Main Menu"));
        Assert.Equal(PauseScreen.ConfirmLeave, pause.Shown);
        // Gives a scene change one frame to happen, so leaving without confirmation would be
        // caught.
        ui.Step();
        Assert.NotEqual(GameScenes.MainMenu, f.Scene.Name);

        Assert.True(ui.Click("Leave Confirm"));
        ui.Step();
        // The time scale must be back at 1, or the menu would start frozen.
        Assert.Equal((GameScenes.MainMenu, 1f), (f.Scene.Name, f.Host.Engine.Clock.TimeScale));
    }

    [Fact]
    public void Over_the_result_screen_escape_pauses_nothing_and_the_keys_work_the_result_buttons()
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        var pause = f.Scene.FindObjectOfType<PauseMenuController>()!;
        f.Seconds(3);
        f.Manager.WinLoseCondition();
        ui.Step(2);

        ui.PressKey(Key.Escape);
        Assert.Equal((PauseScreen.None, 1f), (pause.Shown, f.Host.Engine.Clock.TimeScale));

        // A loss offers the two ways out at once; past the screen's guard, Enter takes the focused one.
        f.Seconds(ResultScreen.SubmitGuardSeconds);
        // Keeps the old scene itself, since f.Scene follows the current one. Names wouldn't do:
        // finding a match again loads a scene with the same name.
        var match = f.Scene;
        ui.PressKey(Key.Enter);
        ui.Step();
        Assert.NotSame(match, f.Scene);
    }

    [Theory]
    [InlineData(ResultScreen.FindMatchName, "Stadium Night")]
    [InlineData(ResultScreen.MainMenuName, GameScenes.MainMenu)]
    public void Leaving_the_result_screen_either_way_shows_the_interstitial(string button, string next)
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        f.Seconds(3);
        f.Manager.WinLoseCondition();
        ui.Step(2);

        Assert.True(ui.Click(button));
        ui.Step();
        Assert.Equal(next, f.Scene.Name);
        // The ad is checked after the new scene's name, so it has to stay up across the scene
        // change.
        Assert.Equal(AdFormat.Interstitial, f.Host.Engine.Services.Ads.Overlay?.Format);

        // Its wait is said in words over the close button, and the button works once it is over.
        ui.Step();
        Assert.Matches(@"^Close in [1-3]$", ui.Get<Text>("House Ad Countdown").Value);
        // Just over the longest wait the countdown can show, which is 3 seconds.
        f.Seconds(3.1);
        Assert.Equal("", ui.Get<Text>("House Ad Countdown").Value);
        Assert.True(ui.Click("House Ad Close"));
        ui.Step();
        Assert.Null(f.Host.Engine.Services.Ads.Overlay);
    }

    [Fact]
    public void After_a_win_a_watched_rewarded_ad_grants_a_second_experience_award()
    {
        using var f = MatchFixture.Start();
        var ui = new UiTestDriver(f.Host);
        var prefs = f.Host.Engine.Prefs;
        f.Seconds(3);
        f.Manager.GoalScored();
        f.Manager.GoalScored();
        f.Manager.WinLoseCondition();
        var offer = f.Manager.DoubleXPbutton!;
        f.Until(() => offer.ActiveSelf, 10);
        ui.Step(2);
        // Taken after the win's own award and before the ad, as the baseline for the second award.
        var once = (PrefKeys.Level.Get(prefs), PrefKeys.Xp.Get(prefs));

        Assert.True(ui.Click(ResultScreen.DoubleXpName));
        Assert.Equal(AdFormat.Rewarded, f.Host.Engine.Services.Ads.Overlay?.Format);
        f.Seconds(6);
        Assert.True(ui.Click("House Ad Close"));
        ui.Step();

        Assert.NotEqual((0, 0), once);
        // Level and experience are compared as a pair because one award may change only one of
        // them: on a fresh store the first gives level 1 with 0 experience, and the second leaves
        // level 1 with 200.
        Assert.NotEqual(once, (PrefKeys.Level.Get(prefs), PrefKeys.Xp.Get(prefs)));
        Assert.False(offer.ActiveSelf);
    }
}

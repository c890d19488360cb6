/*
 * Checks how the pause menu opens, moves between its screens and gives play back, from the
 * keyboard, the pad and UI clicks. Each test starts its own PauseFixture, acts through it, and
 * reads the controller's shown screen together with the engine's time scale and listener volume.
 * The last tests cover what sits beside the menu: touch controls that follow their setting, and a
 * full-screen ad that takes the pause input first.
 */
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

// Free play's cars celebrate when any live match manager says the match is over: keep other tests' managers away.
public sealed class PauseMenuTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_start_pauses_everything_and_resumes_it(bool pad)
    {
        // A volume of 0.7 tells a restored preference from a plain reset to 1.
        using var f = PauseFixture.Start(prefs: p => p.SetFloat("MasterVolume", 0.7f));
        var jump = f.Ui.Get<Button>("Jump");
        void Press() { if (pad) f.PressPad(GamepadButton.Start); else f.Ui.PressKey(Key.Escape); }

        Press();
        Assert.Equal(PauseScreen.Main, f.Pause.Shown);
        Assert.Equal((0f, 0f), (f.Engine.Clock.TimeScale, f.Engine.Audio.ListenerVolume));
        Assert.False(jump.Interactable);
        // Counted once the pause is in force; the 30 frames that follow must add no physics step.
        var steps = f.Engine.Clock.PhysicsSteps;
        f.Ui.Step(30);
        Assert.Equal(steps, f.Engine.Clock.PhysicsSteps);

        Press();
        Assert.Equal(PauseScreen.None, f.Pause.Shown);
        Assert.Equal((1f, 0.7f), (f.Engine.Clock.TimeScale, f.Engine.Audio.ListenerVolume));
        Assert.True(jump.Interactable);
    }

    /// <summary>
    /// F1 from play skips the main pause screen, so leaving the controls goes straight back to
    /// play. Reached through the pause buttons, the same screen returns to them instead.
    /// </summary>
    [Fact]
    public void F1_pauses_into_the_controls_screen_and_back_out_to_play()
    {
        using var f = PauseFixture.Start();
        f.Ui.PressKey(Key.F1);
        Assert.Equal(PauseScreen.Controls, f.Pause.Shown);
        Assert.True(f.Ui.Find(Game.Scenes.Settings.ControlsScreen.PanelName).ActiveInHierarchy);
        Assert.Equal(0f, f.Engine.Clock.TimeScale);
        f.Ui.PressKey(Key.F1);
        Assert.Equal(PauseScreen.None, f.Pause.Shown);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);

        // Opened from the pause buttons, Back returns to them.
        f.Ui.PressKey(Key.Escape);
        Assert.True(f.Ui.Click("Pause Controls"));
        f.Ui.PressKey(Key.Escape);
        Assert.Equal(PauseScreen.Main, f.Pause.Shown);
    }

    [Fact]
    public void The_pad_alone_reaches_settings_and_comes_back()
    {
        using var f = PauseFixture.Start();
        f.PressPad(GamepadButton.Start);
        f.Ui.Step(15);
        // One step down from the first focused button lands on the one that opens the settings.
        // Each B then goes up a single level: settings, main, play.
        f.PressPad(GamepadButton.DPadDown);
        f.PressPad(GamepadButton.A);
        Assert.Equal(PauseScreen.Settings, f.Pause.Shown);
        f.PressPad(GamepadButton.B);
        Assert.Equal(PauseScreen.Main, f.Pause.Shown);
        f.PressPad(GamepadButton.B);
        Assert.Equal(PauseScreen.None, f.Pause.Shown);
    }

    [Fact]
    public void Leaving_a_paused_scene_gives_the_next_scene_time_and_sound_back()
    {
        using var f = PauseFixture.Start(prefs: p => p.SetFloat("MasterVolume", 0.4f));
        f.Ui.PressKey(Key.Escape);
        Assert.True(f.Ui.Click("Pause Main Menu"));
        Assert.Equal(GameScenes.MainMenu, f.Scene.Name);
        // The pause was never resumed, so the scene change itself must bring back time scale 1 and
        // the stored 0.4.
        Assert.Equal((1f, 0.4f), (f.Engine.Clock.TimeScale, f.Engine.Audio.ListenerVolume));
    }

    [Fact]
    public void In_a_match_main_menu_asks_first()
    {
        using var f = PauseFixture.Start(PauseFixture.Match);
        f.Ui.PressKey(Key.Escape);
        // Unlike in free play, this click only opens the question; the scene stays loaded until
        // Leave Confirm is pressed.
        Assert.True(f.Ui.Click("Pause Main Menu"));
        Assert.Equal(PauseScreen.ConfirmLeave, f.Pause.Shown);
        Assert.True(f.Ui.Click("Leave Stay"));
        Assert.Equal(PauseScreen.Main, f.Pause.Shown);
        Assert.Equal(PauseFixture.Match, f.Scene.Name);

        Assert.True(f.Ui.Click("Pause Main Menu"));
        Assert.True(f.Ui.Click("Leave Confirm"));
        Assert.Equal(GameScenes.MainMenu, f.Scene.Name);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// Mode 0 shows the controls from the first touch on one of them until a key is pressed, mode 1
    /// keeps them shown, and mode 2 keeps them hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true, false)]
    [InlineData(1, true, true, true, true)]
    [InlineData(2, false, false, false, false)]
    public void Touch_controls_follow_their_setting(int mode, bool atStart, bool afterTapElsewhere, bool afterTouch, bool afterKey)
    {
        using var f = PauseFixture.Start(prefs: p => p.SetInt("TouchControls", mode));
        var jump = f.Ui.Get<Image>("Jump");
        // Hidden means fully transparent here, so the button can still take the touch that brings
        // it back.
        bool Shown() => jump.Color.A > 0f;
        Assert.Equal(atStart, Shown());
        f.Ui.TapAt(new System.Numerics.Vector2(960, 540));
        Assert.Equal(afterTapElsewhere, Shown());
        f.Ui.Click("Gas");
        Assert.Equal(afterTouch, Shown());
        f.Ui.PressKey(Key.W);
        Assert.Equal(afterKey, Shown());
    }

    [Fact]
    public void A_full_screen_ad_over_play_keeps_escape_start_and_the_pause_button_off_the_pause_menu()
    {
        using var f = PauseFixture.Start();
        var ads = f.Engine.Services.Ads;
        ads.Interstitial.Load("unit");
        // Gives the load 120 frames to finish before the ad is shown.
        f.Ui.Step(120);
        ads.Interstitial.Show("unit");
        f.Ui.Step();

        f.Ui.PressKey(Key.Escape);
        f.PressPad(GamepadButton.Start);
        // The click's result is not asserted; what counts is that the menu stays closed.
        f.Ui.Click(PauseMenu.ButtonName);
        Assert.Equal(PauseScreen.None, f.Pause.Shown);
        Assert.Equal(1f, f.Engine.Clock.TimeScale);

        // After four seconds at 60 frames a second, the first Escape closes the ad and is used up
        // by that. Only the second one reaches the pause menu.
        f.Ui.Step(4 * 60);
        f.Ui.PressKey(Key.Escape);
        Assert.Null(ads.Overlay);
        Assert.Equal(PauseScreen.None, f.Pause.Shown);
        f.Ui.PressKey(Key.Escape);
        Assert.Equal(PauseScreen.Main, f.Pause.Shown);
    }
}

/*
 * Works the settings screen by clicks, keys and pointer, and checks that a change reaches the
 * stored preference, the text on its row and the engine together. Most tests start a
 * SettingsFixture, seeding preferences where the starting value matters, since those must be in
 * the store before the scene loads. Two tables check plain calculations without a scene: the
 * read-out's size and the first frame cap. Rows that step through choices are tested at their
 * ends, where they wrap.
 */
using TurboGoal.Game.Ads;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// With nothing seeded, loading alone must store level 1 and apply it. The fixture's light
    /// starts with soft shadows, so None shows the level was really applied.
    /// </summary>
    [Fact]
    public void A_first_start_stores_medium_under_both_keys_and_lights_the_scene_without_shadows()
    {
        using var f = SettingsFixture.Start();
        Assert.Equal(1, f.Prefs.GetInt("quality"));
        Assert.Equal(1, f.Prefs.GetInt("GraphicLevel"));
        Assert.True(f.Light.Enabled);
        Assert.Equal(LightShadows.None, f.Light.Shadows);
        Assert.Equal(QualitySettings.Medium, f.Engine.Quality.Level);
        Assert.Equal("Medium", f.Settings.graphicsText!.Value);
    }

    /// <summary>
    /// The levels run 0 Low, 1 Medium, 2 High. Right from 2 wraps to 0, which turns the main light
    /// off; Left from 0 wraps to 2, the level with hard shadows.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, "Low", false, LightShadows.None)]
    [InlineData(0, false, 2, "High", true, LightShadows.Hard)]
    [InlineData(0, true, 1, "Medium", true, LightShadows.None)]
    public void The_quality_arrows_wrap_and_apply_at_once_under_both_keys(int start, bool up, int level, string text, bool lit, LightShadows shadows)
    {
        using var f = SettingsFixture.Start(prefs: p => p.SetInt("quality", start));
        Assert.True(f.Ui.Click(up ? "Settings Quality Right" : "Settings Quality Left"));

        Assert.Equal((level, level), (f.Prefs.GetInt("quality"), f.Prefs.GetInt("GraphicLevel")));
        Assert.Equal(text, f.Settings.graphicsText!.Value);
        Assert.Equal((lit, shadows, level), (f.Light.Enabled, f.Light.Shadows, f.Engine.Quality.Level));
    }

    /// <summary>
    /// A valid "quality" wins over "GraphicLevel", so 2 and 0 give 2. One out of range gives
    /// Medium: 7 is not clamped to 2 and -3 is not clamped to 0, nor is the other key used in its
    /// place.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(7, 2, 1)]
    [InlineData(-3, 0, 1)]
    public void Keys_that_disagree_or_are_out_of_range_become_one_shown_and_applied_level(int quality, int graphicLevel, int expected)
    {
        using var f = SettingsFixture.Start(prefs: p => { p.SetInt("quality", quality); p.SetInt("GraphicLevel", graphicLevel); });
        Assert.Equal((expected, expected, expected), (f.Prefs.GetInt("quality"), f.Prefs.GetInt("GraphicLevel"), f.Engine.Quality.Level));
        Assert.Equal(GraphicsQuality.Names[expected], f.Settings.graphicsText!.Value);
    }

    /// <summary>
    /// Stored 1 is the steering wheel, and Right from it lands on 0, touch. The choice must agree
    /// in both preferences, the vehicle input mode and the panel on screen.
    /// </summary>
    [Fact]
    public void The_control_arrows_step_from_the_stored_choice()
    {
        using var f = SettingsFixture.Start(SettingsFixture.Play, p => p.SetInt("Controller", 1));
        Assert.Equal("Steering Wheel", f.Settings.controllerText!.Value);

        Assert.True(f.Ui.Click("Settings Control Type Right"));

        Assert.Equal("Touch Screen", f.Settings.controllerText.Value);
        Assert.Equal((0, "Touch"), (f.Prefs.GetInt("Controller"), f.Prefs.GetString("MobileControlType")));
        Assert.Equal(MobileInputMode.TouchScreen, f.Engine.Vehicles.MobileInputMode);
        Assert.Equal(MobileInputMode.TouchScreen, f.Panels.ShownMode);
    }

    [Fact]
    public void Change_controller_flips_the_stored_choice_and_shows_its_panel_in_a_match()
    {
        using var f = SettingsFixture.Start(SettingsFixture.Play, p => p.SetInt("Controller", 1));
        Assert.Equal(MobileInputMode.SteeringWheel, f.Panels.ShownMode);
        // Called directly rather than through an arrow; it must still store the choice, rewrite
        // the text and swap the panels.
        f.Settings.changeController();
        Assert.Equal((0, "Touch Screen"), (f.Prefs.GetInt("Controller"), f.Settings.controllerText!.Value));
        Assert.True(f.Panels.TouchPanel!.ActiveSelf);
        Assert.False(f.Panels.SteeringWheelPanel!.ActiveSelf);
    }

    [Fact]
    public void Opened_from_a_match_it_freezes_time_and_silences_sound_until_back()
    {
        using var f = SettingsFixture.Start(SettingsFixture.Play, p => p.SetFloat("MasterVolume", 0.6f));
        // Time and sound stop on this call, not merely because the screen is visible.
        f.Settings.RaceSettings();
        f.Ui.Step();
        Assert.Equal((0f, 0f), (f.Engine.Clock.TimeScale, f.Engine.Audio.ListenerVolume));

        f.Ui.PressKey(Key.Escape);

        // Volume returns to the stored 0.6 rather than to 1, and one Escape calls back exactly
        // once.
        Assert.Equal((1f, 0.6f), (f.Engine.Clock.TimeScale, f.Engine.Audio.ListenerVolume));
        Assert.Equal(1, f.BackCalls);
    }

    /// <summary>
    /// The keys walk down from the quality row, which has the focus at the start. The number of
    /// Down presses depends on the row order, so adding, removing or moving a row means recounting
    /// them.
    /// </summary>
    [Fact]
    public void Keys_alone_work_every_row_and_the_switches_store_their_choice()
    {
        using var f = SettingsFixture.Start();
        var ui = f.Ui;
        ui.PressKey(Key.Right);                      // quality Medium -> High
        ui.PressKey(Key.Down);
        ui.PressKey(Key.Left);                       // volume 100% -> 90%
        // Four presses go from the volume row to the touch controls, passing three rows untouched.
        for (var i = 0; i < 4; i++) ui.PressKey(Key.Down);
        ui.PressKey(Key.Left);                       // touch controls Auto -> Off
        ui.PressKey(Key.Down);
        ui.PressKey(Key.Enter);                      // display mode Window -> Borderless
        // Two presses, because one row lies between the display mode and the frame-rate cap.
        ui.PressKey(Key.Down);
        ui.PressKey(Key.Down);
        ui.PressKey(Key.Left);                       // max frame rate 60 -> 30
        ui.PressKey(Key.Down);
        ui.PressKey(Key.Enter);                      // frame-rate read-out on

        Assert.Equal(2, f.Prefs.GetInt("quality"));
        Assert.Equal(0.9f, f.Prefs.GetFloat("MasterVolume"), 3);
        Assert.Equal("90%", f.Settings.masterVolumeText!.Value);
        Assert.Equal(TouchControlsMode.Off, f.Prefs.GetInt("TouchControls"));
        // Borderless is display mode 1 and also sets the older Fullscreen switch to 1.
        Assert.Equal((1, 1, 1), (f.Prefs.GetInt("DisplayMode"), f.Prefs.GetInt("Fullscreen"), f.Prefs.GetInt("ShowFps")));
        Assert.Equal(30, f.Prefs.GetInt("MaxFrameRate"));
        Assert.Equal(0.9f, f.Engine.Audio.ListenerVolume, 3);
    }

    /// <summary>
    /// An answer counts as given when PrivacyPolicySet is 1; AdConsent 0 then reads as declined.
    /// One click must reach the ad service, its do-not-sell flag, analytics and the store.
    /// </summary>
    [Fact]
    public void The_privacy_row_changes_the_answer_for_ads_and_analytics()
    {
        using var f = SettingsFixture.Start(prefs: p => { p.SetInt("PrivacyPolicySet", 1); p.SetInt("AdConsent", 0); });
        Assert.Equal("Declined", f.Settings.privacyText!.Value);

        Assert.True(f.Ui.Click("Settings Privacy"));

        Assert.Equal("Allowed", f.Settings.privacyText.Value);
        Assert.Equal((true, false), (f.Engine.Services.Ads.HasUserConsent, f.Engine.Services.Ads.DoNotSell));
        Assert.True(f.Engine.Services.Analytics.Consent);
        Assert.Equal(1, f.Prefs.GetInt("AdConsent"));
    }

    [Fact]
    public void The_focus_ring_follows_the_keys_and_the_mouse()
    {
        using var f = SettingsFixture.Start();
        var focus = f.Screen.Focus;
        Assert.Equal("Settings Quality", focus.Focused!.Name);
        f.Ui.PressKey(Key.Down);
        Assert.Equal("Settings Master Volume", focus.Focused!.Name);
        f.Ui.MovePointer(f.Ui.ScreenCenterOf("Settings Music"));
        Assert.Equal("Settings Music", focus.Focused!.Name);
        var ring = focus.Ring!.Plate!;
        Assert.True(ring.GameObject.ActiveSelf);
        // The ring frames the whole row, so its centre is compared with the row and not with the
        // focused control.
        Assert.Equal(f.Ui.Get<RectTransform>("Settings Row Music").ReferenceRect.Center, ring.ReferenceRect.Center);
        // Pointing at an arrow focuses the control it belongs to, not the arrow itself.
        f.Ui.MovePointer(f.Ui.ScreenCenterOf("Settings Touch Controls Left"));
        Assert.Equal("Settings Touch Controls", focus.Focused!.Name);
    }

    [Fact]
    public void An_answer_lost_from_the_store_this_run_is_stored_again()
    {
        using var f = SettingsFixture.Start(prefs: p => p.SetInt("PrivacyPolicySet", 1));
        // The policy is marked as seen but AdConsent is missing, which reads as not asked rather
        // than declined.
        Assert.Equal("Not asked", f.Settings.privacyText!.Value);
        f.Engine.Services.Ads.SetHasUserConsent(true);
        // The answer lives only in the ad service at this point; Apply writes it back to the
        // store, and Refresh then updates the text.
        AdConsent.Apply(f.Engine);
        f.Settings.Refresh();
        // The default of -1 tells a missing key from a stored refusal, 0.
        Assert.Equal(1, f.Prefs.GetInt("AdConsent", -1));
        Assert.Equal("Allowed", f.Settings.privacyText.Value);
    }

    /// <summary>
    /// The font is a twentieth of the height and the strip a fiftieth, rounded down: 1080 gives 54
    /// and 21.6, cut to 21.
    /// </summary>
    [Theory]
    [InlineData(1080, 54, 21)]
    [InlineData(720, 36, 14)]
    public void The_frame_rate_read_out_sizes_its_text_and_strip_from_the_screen_height(int height, int font, int strip) =>
        Assert.Equal((font, strip), (FPSDisplay.FontSizeFor(height), FPSDisplay.LabelHeightFor(height)));

    [Fact]
    public void The_frame_rate_read_out_shows_the_smoothed_frame_time_only_when_switched_on()
    {
        using var f = SettingsFixture.Start();
        var label = f.Ui.Get<Text>("FPS Label");
        f.Ui.Step(120);
        // The label exists from the start and is only disabled, so it can be fetched before the
        // switch is on.
        Assert.False(label.Enabled);
        Assert.True(f.Ui.Click("Settings Frame Rate"));
        f.Ui.Step();
        Assert.True(label.Enabled);
        // A frame at 60 a second lasts 1000 / 60 = 16.7 ms. The second 60 is the cap, which is
        // left out when there is none.
        Assert.Equal("16.7 ms (60/60 fps)", label.Value);
        Assert.Equal("20.0 ms (50 fps)", FPSDisplay.Format(0.02f));

        // Written straight to the store: the read-out must pick up a new cap within a frame,
        // without the settings row.
        f.Prefs.SetInt("MaxFrameRate", FrameRateCap.Unlimited);
        f.Ui.Step();
        Assert.Equal("16.7 ms (60 fps)", label.Value);
    }

    /// <summary>
    /// An unset key starts at 60, so Right gives 120. Unlimited sits between 240 and 30, which
    /// closes the circle in both directions.
    /// </summary>
    [Theory]
    [InlineData(null, true, "120")]
    [InlineData(240, true, "Unlimited")]
    [InlineData(0, true, "30")]
    [InlineData(30, false, "Unlimited")]
    [InlineData(75, false, "30")]                     // not a choice: read as the default 60
    public void The_frame_rate_cap_steps_through_its_choices_and_wraps(int? stored, bool up, string shown)
    {
        // A null row leaves the key out of the store instead of writing a value.
        using var f = SettingsFixture.Start(prefs: p => { if (stored is { } cap) p.SetInt("MaxFrameRate", cap); });
        Assert.True(f.Ui.Click(up ? "Settings Max Frame Rate Right" : "Settings Max Frame Rate Left"));
        Assert.Equal(shown, f.Settings.maxFrameRateText!.Value);
        // Unlimited is stored as 0, so the fallback is -1 to keep a missing key from passing as
        // that choice.
        Assert.Equal(shown == "Unlimited" ? 0 : int.Parse(shown), f.Prefs.GetInt("MaxFrameRate", -1));
    }

    /// <summary>
    /// The result is the highest cap the display can reach: 50 gives 30 and 165 gives 144. A rate
    /// of 59 still counts as 60, and 0, which names no usable rate, gives 60.
    /// </summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(59, 60)]
    [InlineData(50, 30)]
    [InlineData(144, 144)]
    [InlineData(165, 144)]
    [InlineData(360, 240)]
    [InlineData(0, 60)]
    public void The_first_cap_matches_the_display(int refresh, int cap) => Assert.Equal(cap, FrameRateCap.ForRefreshRate(refresh));

    [Fact]
    public void The_display_mode_reads_an_older_fullscreen_switch_and_the_size_steps_through_the_displays()
    {
        // Only the older switch is seeded; with no DisplayMode stored, Fullscreen 1 reads as
        // borderless.
        using var f = SettingsFixture.Start(prefs: p => p.SetInt("Fullscreen", 1));
        Assert.Equal("Borderless", f.Settings.displayModeText!.Value);
        Assert.True(f.Ui.Click("Settings Display Mode Right"));
        // Fullscreen stays 1 for both borderless and full screen, and only DisplayMode tells them
        // apart.
        Assert.Equal(("Full screen", 2, 1), (f.Settings.displayModeText.Value, f.Prefs.GetInt("DisplayMode"), f.Prefs.GetInt("Fullscreen")));
        Assert.True(f.Ui.Click("Settings Display Mode Right"));
        Assert.Equal(("Window", 0, 0), (f.Settings.displayModeText.Value, f.Prefs.GetInt("DisplayMode"), f.Prefs.GetInt("Fullscreen")));

        f.Engine.Display.FullscreenSizes = [(2560, 1440), (1920, 1080), (1280, 720)];
        // The text is rebuilt by Refresh, so the new list of sizes does not show before it.
        f.Settings.Refresh();
        Assert.Equal("2560 x 1440", f.Settings.resolutionText!.Value);
        // With no size stored the first one is shown; Left from it wraps to the last, and Right
        // wraps back.
        Assert.True(f.Ui.Click("Settings Resolution Left"));
        Assert.Equal(("1280 x 720", 1280, 720), (f.Settings.resolutionText.Value, f.Prefs.GetInt("FullscreenWidth"), f.Prefs.GetInt("FullscreenHeight")));
        Assert.True(f.Ui.Click("Settings Resolution Right"));
        Assert.Equal("2560 x 1440", f.Settings.resolutionText.Value);
    }
}

using System.Globalization;
using TurboGoal.Game.Ads;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Settings;

/// <summary>
/// The settings screen's choices: graphics quality (applied the moment it changes), master volume, the
/// control type of the on-screen controls, when the touch controls show, the display mode and the
/// full-screen size, the frame-rate cap and read-out, and the personalised-ads answer. Opened from a match it pauses the match until Back.
/// Music and effects are <see cref="SoundControl"/>'s.
/// </summary>
public sealed class Settings : Component
{
    public static readonly string[] ControllerNames = ["Touch Screen", "Steering Wheel"];
    public const float VolumeStep = 0.1f;

    public int graphicQuality;
    public Text? graphicsText;
    public Text? controllerText;
    public int controllerCount;

    public Text? masterVolumeText;
    public Text? touchControlsText;
    public Text? displayModeText;
    public Text? resolutionText;
    public Text? maxFrameRateText;
    public Text? fpsText;
    public Text? privacyText;
    public SoundControl? soundControl;

    /// <summary>Called by <see cref="Back"/> after the settings are applied: the screen that opened this one goes back to itself.</summary>
    public Action? onBack;

    private bool pausedHere;

    protected override void Start()
    {
        PrefKeys.Quality.SeedIfMissing(Prefs);
        graphicQuality = GraphicsQuality.Read(Prefs);
        // One choice under both keys from the first frame on, whichever screen wrote last.
        GraphicsQuality.Store(Prefs, graphicQuality);
        checkqualitySettings();
        checkController();
        AdConsent.Apply(Engine);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        // A scene left while this screen held the pause must not leave the next one frozen.
        if (pausedHere) PauseState.Resume(Engine);
    }

    /// <summary>Shows every stored choice again (the screen is opened, or another screen changed one).</summary>
    public void Refresh()
    {
        graphicQuality = GraphicsQuality.Read(Prefs);
        if (graphicsText is not null) graphicsText.Value = GraphicsQuality.Names[graphicQuality];
        ShowController();
        if (masterVolumeText is not null) masterVolumeText.Value = Percent(PauseState.MasterVolume(Engine));
        if (touchControlsText is not null) touchControlsText.Value = TouchControlsMode.Names[TouchControlsMode.Read(Prefs)];
        if (displayModeText is not null) displayModeText.Value = DisplayMode.Names[DisplayMode.Read(Prefs)];
        if (resolutionText is not null) resolutionText.Value = SizeName(FullscreenSizes[FullscreenSizeIndex()]);
        if (maxFrameRateText is not null) maxFrameRateText.Value = FrameRateCap.Name(FrameRateCap.Read(Prefs));
        if (fpsText is not null) fpsText.Value = OnOff(SettingsPrefs.ShowFps.IsSet(Prefs));
        if (privacyText is not null) privacyText.Value = AdConsent.Stored(Prefs) switch { true => "Allowed", false => "Declined", null => "Not asked" };
    }

    public void checkqualitySettings() => GraphicsQuality.Apply(Scene);

    public void increaseGraphicQuality() => SetQuality((GraphicsQuality.Read(Prefs) + 1) % 3);

    public void decreaseGraphicQuality()
    {
        var level = GraphicsQuality.Read(Prefs) - 1;
        SetQuality(level < 0 ? QualitySettings.High : level);
    }

    private void SetQuality(int level)
    {
        graphicQuality = level;
        GraphicsQuality.Store(Prefs, level);
        if (graphicsText is not null) graphicsText.Value = GraphicsQuality.Names[level];
        checkqualitySettings();
    }

    public void nextController()
    {
        controllerCount = (controllerCount + 1) % 2;
        PrefKeys.Controller.Set(Prefs, controllerCount);
        ApplyController(controllerCount);
    }

    public void previousController()
    {
        var count = controllerCount - 1;
        controllerCount = count < 0 ? controllerCount + 1 : count;
        PrefKeys.Controller.Set(Prefs, controllerCount);
        ApplyController(controllerCount);
    }

    /// <summary>Flips the stored control choice.</summary>
    public void changeController()
    {
        PrefKeys.MobileControlType.SeedIfMissing(Prefs);
        var flipped = PrefKeys.Controller.Get(Prefs) == 0 ? 1 : 0;
        PrefKeys.Controller.Set(Prefs, flipped);
        controllerCount = flipped;
        ApplyController(flipped);
    }

    /// <summary>Reads the stored control choice; the arrows then step from it.</summary>
    public void checkController()
    {
        PrefKeys.MobileControlType.SeedIfMissing(Prefs);
        var stored = PrefKeys.Controller.Get(Prefs);
        controllerCount = stored is 0 or 1 ? stored : 0;
        if (stored is 0 or 1) ApplyController(stored);
    }

    private void ApplyController(int choice)
    {
        if (choice is not (0 or 1)) return;
        PrefKeys.MobileControlType.Set(Prefs, choice == 0 ? "Touch" : "Tilt");
        var mode = choice == 0 ? MobileInputMode.TouchScreen : MobileInputMode.SteeringWheel;
        Engine.Vehicles.MobileInputMode = mode;
        // The mode change moves the panels through their manager; a manager out of step is put right too.
        if (Scene.Name != SoundControl.MenuScene && FindObjectOfType<MobileControlManager>() is { } panels) panels.Show(mode);
        ShowController();
    }

    private void ShowController()
    {
        if (controllerText is not null && controllerCount is 0 or 1) controllerText.Value = ControllerNames[controllerCount];
    }

    public void ChangeMasterVolume(int steps)
    {
        var volume = Math.Clamp(MathF.Round((PauseState.MasterVolume(Engine) + steps * VolumeStep) * 10f) / 10f, 0f, 1f);
        PrefKeys.MasterVolume.Set(Prefs, volume);
        // While paused every sound stays silent; the new volume is heard on resume.
        if (!PauseState.IsPaused(Engine)) Audio.ListenerVolume = volume;
        Refresh();
    }

    public void ChangeTouchControls(int steps)
    {
        var mode = ((TouchControlsMode.Read(Prefs) + steps) % 3 + 3) % 3;
        SettingsPrefs.TouchControls.Set(Prefs, mode);
        Refresh();
    }

    public void ChangeDisplayMode(int steps)
    {
        DisplayMode.Step(Prefs, steps);
        Refresh();
    }

    /// <summary>Steps through the display's full-screen sizes; the size is used whenever the mode is full screen.</summary>
    public void ChangeResolution(int steps)
    {
        var sizes = FullscreenSizes;
        var (width, height) = sizes[((FullscreenSizeIndex() + steps) % sizes.Count + sizes.Count) % sizes.Count];
        SettingsPrefs.FullscreenWidth.Set(Prefs, width);
        SettingsPrefs.FullscreenHeight.Set(Prefs, height);
        Refresh();
    }

    public void ChangeMaxFrameRate(int steps)
    {
        FrameRateCap.Step(Prefs, steps);
        Refresh();
    }

    private IReadOnlyList<(int Width, int Height)> FullscreenSizes =>
        Engine.Display.FullscreenSizes is { Count: > 0 } sizes ? sizes : [(Engine.Display.Width, Engine.Display.Height)];

    /// <summary>The stored full-screen size among the display's; the display's own (the first) when it is not one of them.</summary>
    private int FullscreenSizeIndex()
    {
        var stored = (SettingsPrefs.FullscreenWidth.Get(Prefs), SettingsPrefs.FullscreenHeight.Get(Prefs));
        var sizes = FullscreenSizes;
        for (var i = 0; i < sizes.Count; i++)
            if (sizes[i] == stored) return i;
        return 0;
    }

    private static string SizeName((int Width, int Height) size) =>
        size.Width.ToString(CultureInfo.InvariantCulture) + " x " + size.Height.ToString(CultureInfo.InvariantCulture);

    public void ToggleFps() => Flip(SettingsPrefs.ShowFps);

    /// <summary>The consent question again: personalised ads allowed or not.</summary>
    public void TogglePrivacy()
    {
        AdConsent.Answer(Engine, AdConsent.Stored(Prefs) != true);
        Refresh();
    }

    private void Flip(IntPref flag)
    {
        flag.Set(Prefs, flag.IsSet(Prefs) ? 0 : 1);
        Refresh();
    }

    /// <summary>Opened from a match: time stops and every sound falls silent until <see cref="Back"/>.</summary>
    public void RaceSettings()
    {
        PauseState.Pause(Engine);
        pausedHere = true;
    }

    /// <summary>Leaves the screen: resumes a pause of its own, applies quality and sound again, then goes back.</summary>
    public void Back()
    {
        if (pausedHere)
        {
            pausedHere = false;
            PauseState.Resume(Engine);
        }
        checkqualitySettings();
        if (!PauseState.IsPaused(Engine)) Audio.ListenerVolume = PauseState.MasterVolume(Engine);
        soundControl?.LoadVolume();
        onBack?.Invoke();
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    private static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}

using TurboGoal.Game.Progression;

namespace TurboGoal.Game.Settings;

/// <summary>The settings screen's own preferences, beside the shared catalogue of keys.</summary>
public static class SettingsPrefs
{
    /// <summary>On-screen touch controls: 0 Auto (shown after a touch or click, hidden after keys or pad), 1 On, 2 Off.</summary>
    public static readonly IntPref TouchControls = new("TouchControls", TouchControlsMode.Auto);

    /// <summary>1 = the window fills the screen (borderless or full screen); kept in step with <see cref="DisplayMode"/>.</summary>
    public static readonly IntPref Fullscreen = new("Fullscreen");

    /// <summary>0 window, 1 borderless, 2 full screen (see <see cref="Settings.DisplayMode"/>).</summary>
    public static readonly IntPref DisplayMode = new("DisplayMode", Min: 0, Max: 2);

    /// <summary>The full-screen size; 0 by 0 is the display's own.</summary>
    public static readonly IntPref FullscreenWidth = new("FullscreenWidth", Min: 0, Max: 16384);
    public static readonly IntPref FullscreenHeight = new("FullscreenHeight", Min: 0, Max: 16384);

    /// <summary>The most frames a second (see <see cref="FrameRateCap"/>); set from the display on the first start.</summary>
    public static readonly IntPref MaxFrameRate = new("MaxFrameRate", FrameRateCap.Default);

    /// <summary>Where the window was left, in screen pixels, and on which display; read only when present.</summary>
    public static readonly IntPref WindowX = new("WindowX");
    public static readonly IntPref WindowY = new("WindowY");
    public static readonly IntPref WindowWidth = new("WindowWidth", Min: 0, Max: 16384);
    public static readonly IntPref WindowHeight = new("WindowHeight", Min: 0, Max: 16384);
    public static readonly IntPref WindowMonitor = new("WindowMonitor", Min: 0, Max: 16);
    public static readonly IntPref WindowMaximized = new("WindowMaximized");

    /// <summary>1 = the frame-rate read-out shows in the top-left corner.</summary>
    public static readonly IntPref ShowFps = new("ShowFps");
}

/// <summary>The three choices of the touch-controls setting.</summary>
public static class TouchControlsMode
{
    public const int Auto = 0;
    public const int On = 1;
    public const int Off = 2;

    public static readonly string[] Names = ["Auto", "On", "Off"];

    public static int Read(Platform.Prefs.PreferenceStore prefs)
    {
        var mode = SettingsPrefs.TouchControls.Get(prefs);
        return mode is >= Auto and <= Off ? mode : Auto;
    }
}

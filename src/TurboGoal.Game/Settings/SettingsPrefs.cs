using TurboGoal.Game.Progression;

namespace TurboGoal.Game.Settings;

/// <summary>The settings screen's own preferences, beside the shared catalogue of keys.</summary>
public static class SettingsPrefs
{
    /// <summary>On-screen touch controls: 0 Auto (shown after a touch or click, hidden after keys or pad), 1 On, 2 Off.</summary>
    public static readonly IntPref TouchControls = new("TouchControls", TouchControlsMode.Auto);

    /// <summary>1 = the window fills the screen.</summary>
    public static readonly IntPref Fullscreen = new("Fullscreen");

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

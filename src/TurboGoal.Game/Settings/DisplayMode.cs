using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Settings;

/// <summary>
/// How the game takes the screen: a window, a borderless window covering the display, or the display
/// given over to the game at a chosen size. Older preference files said only "Fullscreen" (borderless);
/// that is read when no mode is stored, and kept in step so F11 and the switch agree.
/// </summary>
public static class DisplayMode
{
    public const int Window = 0;
    public const int Borderless = 1;
    public const int Exclusive = 2;

    public static readonly string[] Names = ["Window", "Borderless", "Full screen"];

    public static int Read(PreferenceStore prefs)
    {
        if (SettingsPrefs.DisplayMode.TryGet(prefs, out var mode) && mode is >= Window and <= Exclusive) return mode;
        return SettingsPrefs.Fullscreen.IsSet(prefs) ? Borderless : Window;
    }

    public static void Store(PreferenceStore prefs, int mode)
    {
        SettingsPrefs.DisplayMode.Set(prefs, mode);
        SettingsPrefs.Fullscreen.Set(prefs, mode == Window ? 0 : 1);
    }

    public static void Step(PreferenceStore prefs, int steps) => Store(prefs, ((Read(prefs) + steps) % 3 + 3) % 3);
}

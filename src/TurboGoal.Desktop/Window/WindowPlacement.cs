using TurboGoal.Game.Settings;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Desktop.Window;

/// <summary>
/// Where the window stands and how large it is (its drawing area, without the frame), on which display,
/// and whether it was maximised: kept in the preferences when the game closes and brought back, inside
/// the displays there are now, when it opens.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, int Monitor, bool Maximized)
{
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>Room left above the window for its title bar, so it can always be caught and moved.</summary>
    public const int TitleBar = 32;

    /// <summary>The first opening: 16:9, four fifths of the display at most, in its middle.</summary>
    public static WindowPlacement FirstFor(ScreenArea display, int monitor = 0)
    {
        var width = Math.Min(display.Width * 4 / 5, display.Height * 4 / 5 * 16 / 9);
        width = Math.Max(MinWidth, width / 16 * 16);
        var height = width * 9 / 16;
        return new WindowPlacement(0, 0, width, height, monitor, false).CentredOn(display);
    }

    /// <summary>The placement the preferences hold; null when none is kept (or it is unusable).</summary>
    public static WindowPlacement? Read(PreferenceStore prefs)
    {
        if (!SettingsPrefs.WindowWidth.TryGet(prefs, out var width) || !SettingsPrefs.WindowHeight.TryGet(prefs, out var height)) return null;
        if (width <= 0 || height <= 0) return null;
        return new WindowPlacement(SettingsPrefs.WindowX.Get(prefs), SettingsPrefs.WindowY.Get(prefs), width, height,
            SettingsPrefs.WindowMonitor.Get(prefs), SettingsPrefs.WindowMaximized.IsSet(prefs));
    }

    public void Store(PreferenceStore prefs)
    {
        SettingsPrefs.WindowX.Set(prefs, X);
        SettingsPrefs.WindowY.Set(prefs, Y);
        SettingsPrefs.WindowWidth.Set(prefs, Width);
        SettingsPrefs.WindowHeight.Set(prefs, Height);
        SettingsPrefs.WindowMonitor.Set(prefs, Monitor);
        SettingsPrefs.WindowMaximized.Set(prefs, Maximized ? 1 : 0);
    }

    /// <summary>
    /// This placement brought inside the displays: a display that is gone gives way to the first one, a
    /// size larger than the display shrinks to it, and a window off its edges moves back on, title bar
    /// included.
    /// </summary>
    public WindowPlacement FitInside(IReadOnlyList<ScreenArea> displays)
    {
        if (displays.Count == 0) return this;
        var monitor = Monitor >= 0 && Monitor < displays.Count ? Monitor : 0;
        var display = displays[monitor];
        var width = Math.Clamp(Width, Math.Min(MinWidth, display.Width), display.Width);
        var height = Math.Clamp(Height, Math.Min(MinHeight, display.Height), Math.Max(1, display.Height - TitleBar));
        var moved = this with { Width = width, Height = height, Monitor = monitor };
        // A display that went away, or a place never on this one: centre it on the display it belongs to.
        if (monitor != Monitor || !Overlaps(display)) return moved.CentredOn(display);
        var x = Math.Clamp(X, display.X, display.Right - width);
        var y = Math.Clamp(Y, display.Y + TitleBar, Math.Max(display.Y + TitleBar, display.Bottom - height));
        return moved with { X = x, Y = y };
    }

    /// <summary>The display the window's middle is on; the first when it is on none.</summary>
    public static int MonitorAt(IReadOnlyList<ScreenArea> displays, int x, int y)
    {
        for (var i = 0; i < displays.Count; i++)
        {
            var d = displays[i];
            if (x >= d.X && x < d.Right && y >= d.Y && y < d.Bottom) return i;
        }
        return 0;
    }

    private bool Overlaps(ScreenArea display) => X < display.Right && X + Width > display.X && Y < display.Bottom && Y + Height > display.Y;

    public WindowPlacement CentredOn(ScreenArea display) =>
        this with { X = display.X + (display.Width - Width) / 2, Y = display.Y + Math.Max(TitleBar, (display.Height - Height) / 2) };
}

using Raylib_cs;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Window;

/// <summary>
/// The window's place on the displays: opens it where it was left (or to fit the display the first
/// time), follows the display-mode setting and F11, holds the frames to the frame-rate cap, and keeps
/// the window's placement for the next start.
/// </summary>
internal sealed class WindowDisplay
{
    /// <summary>Common full-screen sizes offered below the display's own.</summary>
    private static readonly (int Width, int Height)[] CommonSizes =
    [
        (3840, 2160), (2560, 1600), (2560, 1440), (1920, 1200), (1920, 1080), (1680, 1050), (1600, 900),
        (1440, 900), (1366, 768), (1280, 800), (1280, 720),
    ];

    private readonly Engine engine;
    private readonly FramePacer pacer = new(new StopwatchPacerClock());
    private readonly int storedAtStart;
    private int? runMode;
    private int applied = DisplayMode.Window;
    private WindowPlacement windowed;

    private WindowDisplay(Engine engine, WindowPlacement windowed, int? runMode)
    {
        this.engine = engine;
        this.windowed = windowed;
        this.runMode = runMode;
        storedAtStart = DisplayMode.Read(engine.Prefs);
    }

    /// <summary>Opens the window hidden, places it, fills in what the game knows of the display, then shows it.</summary>
    public static WindowDisplay Open(Engine engine, WindowOptions options, string title, ConfigFlags flags)
    {
        var stored = WindowPlacement.Read(engine.Prefs);
        var (width, height) = options.Size ?? (stored is { } s ? (s.Width, s.Height) : (1280, 720));
        Raylib.SetConfigFlags(flags | ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        SetIcon(engine.Log);

        var displays = Displays();
        var monitor = Math.Clamp(Raylib.GetCurrentMonitor(), 0, Math.Max(0, displays.Count - 1));
        var placement = stored ?? WindowPlacement.FirstFor(displays.Count > 0 ? displays[monitor] : new ScreenArea(0, 0, 1280, 720), monitor);
        if (options.Size is { } asked)
        {
            placement = placement with { Width = asked.Width, Height = asked.Height, Maximized = false };
            if (stored is null && displays.Count > 0) placement = placement.CentredOn(displays[placement.Monitor]);
        }
        placement = placement.FitInside(displays);
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.Maximized) Raylib.MaximizeWindow();

        Describe(engine.Display, displays.Count > 0 ? displays[placement.Monitor] : new ScreenArea(0, 0, width, height), placement.Monitor);
        if (!SettingsPrefs.MaxFrameRate.Exists(engine.Prefs))
            SettingsPrefs.MaxFrameRate.Set(engine.Prefs, FrameRateCap.ForRefreshRate(engine.Display.RefreshRate));
        // --fullscreen fills the screen for this run: full screen when that is the setting, borderless otherwise.
        int? runMode = options.Fullscreen ? (DisplayMode.Read(engine.Prefs) == DisplayMode.Exclusive ? DisplayMode.Exclusive : DisplayMode.Borderless) : null;
        return new WindowDisplay(engine, placement, runMode);
    }

    /// <summary>Before a frame: F11, the display mode, and where the window now is.</summary>
    public void BeforeFrame()
    {
        var prefs = engine.Prefs;
        var stored = DisplayMode.Read(prefs);
        // The player chose a mode (here or with F11): the command line's gives way.
        if (runMode is not null && stored != storedAtStart) runMode = null;
        var wanted = runMode ?? stored;
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            wanted = wanted == DisplayMode.Window ? DisplayMode.Borderless : DisplayMode.Window;
            DisplayMode.Store(prefs, wanted);
            runMode = null;
        }
        if (wanted != applied) Apply(wanted);
        else if (applied == DisplayMode.Exclusive) FollowFullscreenSize();
        if (applied == DisplayMode.Window) RememberWindow();
    }

    /// <summary>After a frame is shown: wait for the next one at the cap.</summary>
    public void AfterFrame()
    {
        pacer.MaxFramesPerSecond = FrameRateCap.Read(engine.Prefs);
        pacer.EndFrame();
    }

    /// <summary>Keeps where the window was left; a full-screen game keeps the window it will come back to.</summary>
    public void Close()
    {
        if (applied == DisplayMode.Window) RememberWindow();
        windowed.Store(engine.Prefs);
    }

    private void Apply(int wanted)
    {
        // Back to a plain window first, then on to the mode wanted.
        if (applied == DisplayMode.Exclusive) Raylib.ToggleFullscreen();
        else if (applied == DisplayMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (applied != DisplayMode.Window)
        {
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            Raylib.SetWindowPosition(windowed.X, windowed.Y);
            if (windowed.Maximized) Raylib.MaximizeWindow();
        }
        else RememberWindow();
        applied = DisplayMode.Window;
        if (wanted == DisplayMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (wanted == DisplayMode.Exclusive)
        {
            if (Raylib.IsWindowMaximized()) Raylib.RestoreWindow();
            var (width, height) = FullscreenSize();
            Raylib.SetWindowSize(width, height);
            Raylib.ToggleFullscreen();
        }
        applied = wanted;
    }

    private void FollowFullscreenSize()
    {
        var (width, height) = FullscreenSize();
        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(width, height);
    }

    /// <summary>The chosen full-screen size when the display offers it, the display's own otherwise.</summary>
    private (int Width, int Height) FullscreenSize()
    {
        var chosen = (SettingsPrefs.FullscreenWidth.Get(engine.Prefs), SettingsPrefs.FullscreenHeight.Get(engine.Prefs));
        var sizes = engine.Display.FullscreenSizes;
        return sizes.Contains(chosen) ? chosen : sizes.Count > 0 ? sizes[0] : (engine.Display.Width, engine.Display.Height);
    }

    private void RememberWindow()
    {
        if (Raylib.IsWindowMaximized() || Raylib.IsWindowMinimized())
        {
            if (Raylib.IsWindowMaximized() && !windowed.Maximized) windowed = windowed with { Maximized = true };
            return;
        }
        var position = Raylib.GetWindowPosition();
        var (x, y) = ((int)position.X, (int)position.Y);
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Called every frame: nothing is made unless the window moved or changed.
        if (windowed is { Maximized: false } w && (w.X, w.Y, w.Width, w.Height) == (x, y, width, height)) return;
        windowed = new WindowPlacement(x, y, width, height, WindowPlacement.MonitorAt(Displays(), x + width / 2, y + height / 2), false);
    }

    /// <summary>The game's icon from beside the program; a build without it keeps the system's.</summary>
    private static void SetIcon(DebugLog log)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Assets", "turbogoal.png");
        if (!File.Exists(path))
        {
            log.Info($"No window icon at {path}.");
            return;
        }
        var icon = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(icon)) Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    private static List<ScreenArea> Displays()
    {
        var displays = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            displays.Add(new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return displays;
    }

    private static void Describe(DisplayInfo display, ScreenArea area, int monitor)
    {
        display.Width = area.Width;
        display.Height = area.Height;
        display.RefreshRate = Raylib.GetMonitorRefreshRate(monitor);
        var sizes = new List<(int, int)> { (area.Width, area.Height) };
        foreach (var size in CommonSizes)
            if (size.Width <= area.Width && size.Height <= area.Height && !sizes.Contains(size)) sizes.Add(size);
        display.FullscreenSizes = sizes;
    }
}

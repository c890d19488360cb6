using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;
using TurboGoal.Desktop.Input;
using TurboGoal.Desktop.Rendering;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Desktop.Window;

/// <summary>
/// The game's window: each frame ticks the host with the real frame time, then draws the scene and
/// its canvas, until the window closes, the game quits or the asked simulated time has passed.
/// </summary>
public static class GameWindow
{
    public const string Name = "TurboGoal";

    /// <summary>The game's version, set once for the whole build (the version option prints the same).</summary>
    public static string Version { get; } =
        typeof(GameWindow).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false) is [System.Reflection.AssemblyInformationalVersionAttribute attribute, ..]
            ? attribute.InformationalVersion
            : "0";

    public static string Title => $"{Name} {Version}";

    /// <summary>Raylib ends the process when it opens a window with no display to open it on.</summary>
    public static bool HasDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && X11Display.CanOpen();
    }

    public static WindowRunResult Run(GameHost host, WindowOptions options)
    {
        if (!HasDisplay()) throw new InvalidOperationException("no display: use --headless");
        var engine = host.Engine;
        var flags = (ConfigFlags)0;
        if (engine.Quality.Antialiasing && engine.Quality.Level == QualitySettings.High) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var display = WindowDisplay.Open(engine, options, Title, flags);
        StartupTimeline.Mark("windowOpenMs");
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        engine.Quality.RenderScale = engine.Prefs.GetInt(QualitySettings.RenderScaleKey, engine.Quality.RenderScale);
        // The window's input source lives only as long as the window; keep one the host was given.
        var previousInput = engine.Input.Source;
        var previousMeasurer = engine.Ui.TextMeasurer;
        engine.Input.Source ??= new RaylibInputSource();
        try
        {
            using var renderer = new SceneRenderer();
            using var ui = new UiRenderer();
            StartupTimeline.Mark("renderersReadyMs");
            // Labels fit their boxes by the fonts they are drawn with, while those fonts are loaded.
            engine.Ui.TextMeasurer = ui.Measurer;
            return Loop(host, options, renderer, ui, display);
        }
        finally
        {
            engine.Ui.TextMeasurer = previousMeasurer;
            display.Close();
            engine.Input.Source = previousInput;
            Raylib.CloseWindow();
        }
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The window's frames per second are frames over real time.")]
    private static WindowRunResult Loop(GameHost host, WindowOptions options, SceneRenderer renderer, UiRenderer ui, WindowDisplay display)
    {
        var engine = host.Engine;
        var end = options.Seconds is { } seconds ? engine.Clock.UnscaledTimeAsDouble + seconds - Clock.Epsilon : double.MaxValue;
        var frames = 0;
        var saved = false;
        var wall = Stopwatch.StartNew();
        var timer = options.MeasurePasses ? new PassTimer() : null;
        double? firstFrameMs = null;
        while (!Raylib.WindowShouldClose())
        {
            timer?.BeginFrame();
            display.BeforeFrame();
            engine.Ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            host.Tick(Raylib.GetFrameTime());
            timer?.Mark(RenderPass.Update);
            var last = engine.QuitRequested || engine.Clock.UnscaledTimeAsDouble >= end;
            DrawFrame(host, renderer, ui, last ? options.ScreenshotPath : null, timer);
            firstFrameMs ??= StartupTimeline.MsSinceProcessStart();
            timer?.EndFrame();
            saved |= last;
            frames++;
            if (last) break;
            display.AfterFrame();
        }
        wall.Stop();
        // Closed by the user: the frame on screen is gone, so draw it once more for the picture.
        if (!saved && options.ScreenshotPath is not null) DrawFrame(host, renderer, ui, options.ScreenshotPath, null);
        return new WindowRunResult(frames, frames / Math.Max(wall.Elapsed.TotalSeconds, 1e-9)) { Passes = timer?.Stats, FirstFrameMs = firstFrameMs };
    }

    private static void DrawFrame(GameHost host, SceneRenderer renderer, UiRenderer ui, string? screenshotPath, PassTimer? timer)
    {
        Raylib.BeginDrawing();
        renderer.Draw(host.Scene, host.Engine, timer);
        ui.Draw(host.Scene, host.Engine);
        if (screenshotPath is not null) SaveScreenshot(host, screenshotPath);
        timer?.Mark(RenderPass.Ui);
        Raylib.EndDrawing();
        timer?.Mark(RenderPass.Present);
    }

    private static void SaveScreenshot(GameHost host, string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) host.Engine.Log.Error($"Could not save the screenshot to '{full}'.");
    }
}

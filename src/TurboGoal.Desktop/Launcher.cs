using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using TurboGoal.Desktop.Audio;
using TurboGoal.Desktop.Services;
using TurboGoal.Desktop.Window;
using TurboGoal.Desktop.Input;
using TurboGoal.Desktop.Output;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Replays;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Desktop;

/// <summary>Starts the game the way the command line asked: in a window, or headless at a fixed frame time.</summary>
public static class Launcher
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The report's wall milliseconds: how long the run took in real time, beside the simulated seconds.")]
    public static int Run(LaunchOptions options)
    {
        // The game's sounds are synthesized on worker threads while the rest starts; a run that never
        // asks for them (a scene list, a bad name) just ends with the workers.
        _ = SoundBank.Prepare();
        var session = new RunSession { Autopilot = options.Autopilot, AutopilotUsesTeamAi = options.AutopilotUsesTeamAi, DevTools = options.DevTools, MenuScreen = options.MenuScreen };
        var prefsPath = options.PrefsPath ?? PreferenceFile.DefaultPath();
        var replays = ReplayShelf.BesidePreferences(prefsPath);
        var registry = GameScenes.CreateRegistry(session, replays);
        if (options.ListScenes)
        {
            foreach (var name in registry.Names) Console.WriteLine(name);
            return 0;
        }
        if (options.ReplayPath is not null && options.Headless) return ReplayLaunch.Headless(options);
        var scene = options.Scene ?? GameScenes.FirstScene;
        if (options.ReplayPath is not null)
        {
            replays.Opening = Path.GetFullPath(options.ReplayPath);
            scene = ReplayTheatreScene.Name;
        }
        if (!registry.Contains(scene))
        {
            Console.Error.WriteLine($"There is no scene named '{scene}'. Scenes: {string.Join(", ", registry.Names)}.");
            return 2;
        }
        if (!options.Headless && !GameWindow.HasDisplay())
        {
            Console.Error.WriteLine(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                ? "no display: use --headless"
                : $"no display: the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened; use --headless");
            return 2;
        }

        using var host = new GameHost(registry, new GameHostOptions
        {
            PrefsPath = prefsPath,
            Seed = options.Seed,
            UrlOpener = options.Headless ? null : new SystemUrlOpener(),
            // The terminal gets only what was asked for; the game's own lines are in the log file.
            LogToConsole = false,
        });
        if (!options.Headless) NativeMessages.RouteTo(host.Engine.Log);
        // Headless runs stay silent; a window opens the sound device (or says once that there is none).
        using var audio = options.Headless ? null : new RaylibAudioBackend(host.Engine.Log);
        if (audio is not null) host.Engine.Audio.UseBackend(audio);
        // The UI's glyphs are drawn on worker threads while the scene loads and the window opens.
        if (!options.Headless) Rendering.UiFonts.Prepare();
        foreach (var pref in options.Prefs) pref.ApplyTo(host.Engine.Prefs);

        // With no scene asked for, the autopilot plays the whole game through the player's own input.
        var autopilot = options.Autopilot && options.Scene is null
            ? new PlayerAutopilot(host.Engine, session, options.Headless ? null : new RaylibInputSource())
            : null;
        if (autopilot is not null) host.Engine.Input.Source = autopilot;

        var wall = Stopwatch.StartNew();
        host.LoadScene(scene);
        if (!options.Headless) StartupTimeline.Mark("sceneLoadedMs");
        double? fps = null;
        if (options.Headless)
        {
            if (options.Seconds is { } seconds) host.Run(seconds);
            else while (!host.Engine.QuitRequested) host.Tick();
        }
        else
        {
            var result = GameWindow.Run(host, new WindowOptions
            {
                Seconds = options.Seconds,
                ScreenshotPath = options.ScreenshotPath,
                MeasurePasses = options.Report,
                Size = options.WindowSize,
                Fullscreen = options.Fullscreen,
            });
            fps = result.AverageFps;
            result.Passes?.WriteTo(session.Report);
            StartupTimeline.WriteTo(session.Report);
            if (result.FirstFrameMs is { } firstFrame) session.Report["firstFrameMs"] = Math.Round(firstFrame);
        }
        wall.Stop();

        if (options.Report)
        {
            var report = new RunReport
            {
                Scene = host.Scene?.Name ?? scene,
                SimulatedSeconds = host.Engine.Clock.UnscaledTimeAsDouble,
                Frames = host.Frames,
                PhysicsSteps = host.PhysicsSteps,
                WallMs = wall.ElapsedMilliseconds,
                FramesPerSecond = fps,
                Extra = session.Report,
            };
            Console.WriteLine(report.ToJson());
        }
        // The match ends with the scene, when the host goes: its file is written before the process ends.
        host.Dispose();
        replays.WaitForWrites();
        foreach (var line in replays.WriteErrors) Console.Error.WriteLine(line);
        return 0;
    }
}

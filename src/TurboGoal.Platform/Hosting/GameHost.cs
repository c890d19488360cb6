using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Hosting;

/// <summary>
/// Runs the frame loop. A window calls <see cref="Tick"/> once per rendered frame with the real frame
/// time; tests and headless runs call it with a fixed 1/60 s.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    private readonly PreferenceFile? prefsFile;
    private bool disposed;

    public GameHost(SceneRegistry scenes, GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();
        var log = new DebugLog { WriteToConsole = Options.LogToConsole };
        // The log and the analytics file live beside the preferences; in-memory runs write neither.
        var dataFolder = Options.PrefsPath is { } prefsPath ? Path.GetDirectoryName(Path.GetFullPath(prefsPath))! : null;
        var logPath = Options.LogPath ?? (dataFolder is null ? null : Path.Combine(dataFolder, "turbogoal.log"));
        if (logPath is not null) log.OpenFile(logPath);
        var store = new PreferenceStore(log);
        if (Options.PrefsPath is not null)
        {
            prefsFile = new PreferenceFile(Options.PrefsPath, store, log);
            prefsFile.Load();
        }
        var analyticsPath = Options.AnalyticsPath ?? (dataFolder is null ? null : Path.Combine(dataFolder, Services.JsonLinesAnalytics.FileName));
        Engine = new Engine(scenes, store, log, new GameRandom(Options.Seed), Options.Input,
            clock => new Services.GameServices(Options.Services ?? new Services.ServiceSettings(), clock, log, analyticsPath, Options.UrlOpener));
        if (Options.WallClock is { } wallClock) Engine.WallClock = wallClock;
        // Ads and the rating prompt draw above whatever scene is loaded.
        Engine.Scenes.SceneLoaded += scene => Services.ServiceOverlay.AddTo(scene);
        if (Options.AudioBackend is not null) Engine.Audio.UseBackend(Options.AudioBackend);
    }

    public GameHostOptions Options { get; }
    public Engine Engine { get; }
    public Scene? Scene => Engine.Scenes.ActiveScene;
    public int Frames => Engine.Clock.FrameCount;
    public long PhysicsSteps => Engine.Clock.PhysicsSteps;
    public PreferenceFile? PreferenceFile => prefsFile;

    /// <summary>Raised after each frame, once the scene switch is done and changed preferences are handed to the writer.</summary>
    public event Action? FrameEnded;

    /// <summary>Replaces the running scene now, outside a frame (the first scene, tests).</summary>
    public void LoadScene(string name) => Engine.Scenes.LoadImmediately(name);

    public void Tick(float frameSeconds = DefaultFrameSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var clock = Engine.Clock;
        Engine.Input.BeginFrame();
        Engine.Ui.Process(Engine.Scenes.ActiveScene);
        var steps = clock.BeginFrame(frameSeconds);
        Engine.Scenes.AdvanceAsync(clock.UnscaledDeltaTime);
        Engine.Services.Update();
        var scene = Engine.Scenes.ActiveScene;
        if (scene is not null)
        {
            scene.RunStarts();
            for (var i = 0; i < steps; i++)
            {
                clock.BeginFixedStep();
                scene.RunFixedUpdate();
                scene.Physics.Step(clock.FixedDeltaTime);
                scene.Physics.DeliverContacts();
                clock.EndFixedStep();
            }
            scene.RunUpdate();
            scene.AdvanceTimers();
            scene.RunLateUpdate();
            scene.RunGui();
            scene.ProcessDestroys();
        }
        else
        {
            for (var i = 0; i < steps; i++)
            {
                clock.BeginFixedStep();
                clock.EndFixedStep();
            }
        }
        Engine.Audio.Update(clock.UnscaledDeltaTime);
        Engine.Scenes.EndOfFrame();
        prefsFile?.SaveInBackground();
        FrameEnded?.Invoke();
    }

    /// <summary>Ticks fixed frames until <paramref name="seconds"/> of unscaled time have passed or the game quits.</summary>
    public void Run(double seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var end = Engine.Clock.UnscaledTimeAsDouble + seconds - Timing.Clock.Epsilon;
        while (Engine.Clock.UnscaledTimeAsDouble < end && !Engine.QuitRequested) Tick(frameSeconds);
    }

    /// <summary>Ticks <paramref name="count"/> fixed frames.</summary>
    public void RunFrames(int count, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < count && !Engine.QuitRequested; i++) Tick(frameSeconds);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // Forced, so that a save that failed during play is tried once more before the values are lost.
        if (prefsFile is { IsBehind: true }) prefsFile.Save(force: true);
        Engine.Scenes.ActiveScene?.Unload();
        Engine.Log.Dispose();
    }
}

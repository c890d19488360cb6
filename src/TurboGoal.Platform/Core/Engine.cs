using System.Diagnostics.CodeAnalysis;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Core;

/// <summary>The services that outlive scenes: clock, input, preferences, randomness, log and scene loading.</summary>
public sealed class Engine
{
    internal Engine(SceneRegistry registry, PreferenceStore prefs, DebugLog log, GameRandom random, IInputSource? inputSource, Func<Clock, GameServices> services)
    {
        Prefs = prefs;
        Log = log;
        Random = random;
        Input = new GameInput(inputSource);
        Ui = new UiSystem(Input);
        Scenes = new SceneManager(this, registry);
        Services = services(Clock);
    }

    public Clock Clock { get; } = new();
    public PhysicsSettings PhysicsSettings { get; } = new();
    public RenderSettings RenderSettings { get; } = new();
    public QualitySettings Quality { get; } = new();

    /// <summary>The display the window is on (size, refresh, full-screen sizes), filled in by the window.</summary>
    public DisplayInfo Display { get; } = new();
    public PreferenceStore Prefs { get; }
    public DebugLog Log { get; }
    public GameRandom Random { get; }
    public GameInput Input { get; }
    public UiSystem Ui { get; }
    public SceneManager Scenes { get; }

    /// <summary>The vehicle package's global settings: upright reset, mobile input mode, live on-screen controls.</summary>
    public Vehicle.VehicleSettings Vehicles { get; } = new();

    /// <summary>The sound backend, the global listener volume and the listener.</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>Ads, analytics, the rating prompt and the store page (offline forms unless the host was given others).</summary>
    public GameServices Services { get; }

    /// <summary>The real date and time, for what shows it to the player; never for the simulation. Hosts may give a fixed one.</summary>
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The one door to the real date and time, for the menu's date line.")]
    public TimeProvider WallClock { get; internal set; } = TimeProvider.System;

    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void Quit() => QuitRequested = true;
}

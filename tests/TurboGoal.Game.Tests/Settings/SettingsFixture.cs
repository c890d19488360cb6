/*
 * Gives settings tests a scene holding what the settings screen acts on, and exposes those parts
 * for checking. The constructor creates the host, applies preferences, then loads the scene; the
 * load runs Build, which fills the part properties before a test can read them. Both scene names
 * share Build, so a difference in behaviour between them comes from the name alone.
 */
using System.Numerics;
using TurboGoal.Game.Scenes.Settings;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Settings;

/// <summary>
/// A small scene with the settings screen shown, a main light tagged "Light", a sound player, one
/// effect source and the touch and wheel panels of a match. Named "Main Menu" or "Stadium".
/// </summary>
internal sealed class SettingsFixture : IDisposable
{
    public const string Menu = "Main Menu";
    public const string Play = "Stadium";

    private SettingsFixture(string sceneName, Action<PreferenceStore>? prefs, string? prefsPath)
    {
        Input = new ScriptedInputSource { GamepadConnected = true };
        var registry = new SceneRegistry().Register(Menu, Build).Register(Play, Build);
        Host = new GameHost(registry, new GameHostOptions { LogToConsole = false, Input = Input, PrefsPath = prefsPath });
        // Must come before the load, because stored choices are read and applied as the scene
        // starts.
        prefs?.Invoke(Host.Engine.Prefs);
        Host.LoadScene(sceneName);
        Ui = new UiTestDriver(Host);
        Ui.Step(3);
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public UiTestDriver Ui { get; }
    public Engine Engine => Host.Engine;
    public PreferenceStore Prefs => Engine.Prefs;
    public Scene Scene => Host.Scene!;
    /// <summary>
    /// Set by Build during the load, like the parts below, so it is not null once the constructor
    /// returns.
    /// </summary>
    public SettingsScreenParts Screen { get; private set; } = null!;
    public Game.Settings.Settings Settings => Screen.Settings;
    public Light Light { get; private set; } = null!;
    public SoundPlayer Player { get; private set; } = null!;
    public AudioSource Effect { get; private set; } = null!;
    public MobileControlManager Panels { get; private set; } = null!;
    /// <summary>
    /// Counts how often the screen asked to go back, so a test can tell one call from two.
    /// </summary>
    public int BackCalls { get; private set; }

    public static SettingsFixture Start(string sceneName = Menu, Action<PreferenceStore>? prefs = null, string? prefsPath = null) => new(sceneName, prefs, prefsPath);

    private void Build(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Tag = Light.MainTag;
        // Soft is an outcome no quality test expects, so a light that reads None or Hard was
        // changed by the settings.
        Light = sun.AddComponent<Light>(l => l.Shadows = LightShadows.Soft);
        Player = SoundPlayer.Create(scene);
        Effect = scene.CreateObject("Horn").AddComponent<AudioSource>();
        var canvas = UiBuilder.CreateCanvas(scene, "Canvas").GameObject;
        var touch = UiBuilder.CreateWidget(canvas, "Touch Panel", new Vector2(-400, -300), new Vector2(100, 100)).GameObject;
        var wheel = UiBuilder.CreateWidget(canvas, "Wheel Panel", new Vector2(400, -300), new Vector2(100, 100)).GameObject;
        // The panels are created first because the manager receives them while it is being added.
        Panels = canvas.AddComponent<MobileControlManager>(m => { m.TouchPanel = touch; m.SteeringWheelPanel = wheel; });
        Screen = SettingsScreen.Build(canvas, () => BackCalls++);
        Screen.Panel.SetActive(true);
    }

    public void Dispose() => Host.Dispose();
}

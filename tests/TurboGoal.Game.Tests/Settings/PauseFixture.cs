/*
 * Runs a game host with scripted input, so pause tests press keys, pad buttons and UI buttons as a
 * player would. The constructor registers the scenes, applies preferences, loads the chosen scene
 * and steps three frames. One RunSession is shared by the play scenes, and Dispose ends the host.
 */
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Pause;
using TurboGoal.Game.Settings;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

/// <summary>The real free-play scene with its pause menu, a match-like scene whose Main Menu asks first, and an empty stand-in menu.</summary>
internal sealed class PauseFixture : IDisposable
{
    public const string Match = "Confirming Match";

    private PauseFixture(string scene, Action<PreferenceStore>? prefs, string? prefsPath)
    {
        Input = new ScriptedInputSource { GamepadConnected = true };
        var session = new RunSession();
        var registry = new SceneRegistry()
            .Register(FreePlayScene.Name, s => FreePlayScene.Build(s, session))
            .Register(Match, s =>
            {
                UiBuilder.CreateCanvas(s, "HUD");
                PauseMenu.Build(s, session, s.Find("HUD"), confirmLeave: true);
            })
            .Register(GameScenes.MainMenu, _ => { });
        Host = new GameHost(registry, new GameHostOptions { LogToConsole = false, Input = Input, PrefsPath = prefsPath });
        // Preferences go in before the load, so the scene is built with them already stored.
        prefs?.Invoke(Host.Engine.Prefs);
        Host.LoadScene(scene);
        Ui = new UiTestDriver(Host);
        Ui.Step(3);
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public UiTestDriver Ui { get; }
    public Engine Engine => Host.Engine;
    public Scene Scene => Host.Scene!;
    /// <summary>
    /// Looked up in the current scene on each use; the empty main menu has no controller, so read
    /// it only in a play scene.
    /// </summary>
    public PauseMenuController Pause => Scene.FindObjectOfType<PauseMenuController>()!;

    public static PauseFixture Start(string scene = "Free Play", Action<PreferenceStore>? prefs = null, string? prefsPath = null) => new(scene, prefs, prefsPath);

    /// <summary>
    /// One frame held and one released, so pressing the same button again counts as a new press.
    /// </summary>
    public void PressPad(GamepadButton button)
    {
        Input.Hold(button);
        Ui.Step();
        Input.Release(button);
        Ui.Step();
    }

    public void Dispose() => Host.Dispose();
}

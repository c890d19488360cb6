/*
 * Starts a game host with scripted input and one scene holding a canvas, lets the caller fill that
 * canvas, and runs one frame before handing it over. Disposing the fixture disposes the host.
 */
using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

/// <summary>A host running one scene whose UI a test lays out on a 1920x1080 canvas, with a driver to work it.</summary>
public sealed class UiFixture : IDisposable
{
    private UiFixture(Action<Canvas> build, Vector2? screenSize)
    {
        Input = new ScriptedInputSource();
        var scenes = new SceneRegistry().Register("Ui", scene => build(UiBuilder.CreateCanvas(scene, "Canvas")));
        Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Input = Input });
        // Set before the scene loads, so the canvas is built against the requested window size.
        // Null keeps the engine's own size.
        if (screenSize is { } size) Host.Engine.Ui.ScreenSize = size;
        Host.LoadScene("Ui");
        Driver = new UiTestDriver(Host);
        Host.RunFrames(1);
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public UiTestDriver Driver { get; }
    public Scene Scene => Host.Scene!;

    public static UiFixture Build(Action<Canvas> build, Vector2? screenSize = null) => new(build, screenSize);

    public T Get<T>(string name) where T : class => Driver.Get<T>(name);

    public void Dispose() => Host.Dispose();
}

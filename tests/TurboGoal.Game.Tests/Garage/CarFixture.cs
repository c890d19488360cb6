/*
 * Hosts a one-scene game for the garage tests: the constructor fills the preferences, loads the
 * scene through the caller's build callback and runs one frame, after which tests read Cars and
 * advance Host themselves.
 */
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Garage;

/// <summary>An empty scene with cars built by the factory, on a store filled before the scene loads.</summary>
internal sealed class CarFixture : IDisposable
{
    public CarFixture(Action<PreferenceStore>? prefs, Action<Scene, List<CarRig>> build, ulong seed = 1)
    {
        // The callback runs only when the scene loads, so the preferences set below are already in
        // place when it builds the cars.
        var scenes = new SceneRegistry().Register("Cars", scene => build(scene, Cars));
        Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Seed = seed, Input = Input });
        prefs?.Invoke(Host.Engine.Prefs);
        Host.LoadScene("Cars");
        Host.RunFrames(1);
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; } = new() { GamepadConnected = false };
    public List<CarRig> Cars { get; } = new();

    public static Action<Scene, List<CarRig>> One(string tag, CarPaint paint) =>
        (scene, cars) => cars.Add(CarFactory.Build(scene, "Car", tag, new Vector3(0f, CarFactory.RideHeight, 0f), Quaternion.Identity, paint));

    /// <summary>
    /// Tests hold the fixture in a using, which ends the host with it.
    /// </summary>
    public void Dispose() => Host.Dispose();
}

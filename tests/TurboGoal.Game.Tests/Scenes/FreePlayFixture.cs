/*
 * Wraps a GameHost running the free-play scene so that tests can step time, hold keys and reach
 * the car, ball and air control. Start builds the session, input and host, lets the caller write
 * preferences, and only then loads the scene. The object properties search the current scene on
 * each access, so nothing is cached here. The fixture owns the host, and disposing the one
 * disposes the other.
 */
using System.Numerics;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Scenes;

/// <summary>The real "Free Play" scene, headless, at 60 frames a second with scripted input.</summary>
internal sealed class FreePlayFixture : IDisposable
{
    private FreePlayFixture(bool autopilot, ulong seed, Action<PreferenceStore>? prefs)
    {
        Input = new ScriptedInputSource { GamepadConnected = false };
        Session = new RunSession { Autopilot = autopilot };
        Host = new GameHost(GameScenes.CreateRegistry(Session), new GameHostOptions { LogToConsole = false, Input = Input, Seed = seed });
        // Preferences have to be written before the scene loads, so that its setup finds them.
        prefs?.Invoke(Host.Engine.Prefs);
        Host.LoadScene(FreePlayScene.Name);
    }

    public RunSession Session { get; }
    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public Scene Scene => Host.Scene!;
    public GameObject Car => Scene.FindWithTag("Player")!;
    public RigidBody CarBody => Car.GetComponent<RigidBody>()!;
    public VehicleController Controller => Car.GetComponent<VehicleController>()!;
    public GameObject Ball => Scene.FindWithTag("FootBall")!;
    public CubeAirControl Air => Scene.FindWithTag("BoostScript")!.GetComponent<CubeAirControl>()!;

    public static FreePlayFixture Start(bool autopilot = false, ulong seed = 1, Action<PreferenceStore>? prefs = null) => new(autopilot, seed, prefs);

    public void Seconds(double seconds) => Host.Run(seconds);

    /// <summary>Puts the car at rest at <paramref name="position"/> (on the floor when y is 0), heading along <paramref name="heading"/>.</summary>
    public void PlaceCar(Vector3 position, Vector3 heading)
    {
        // Both velocities are cleared as well, or the car would carry its old motion into the new
        // place. The heading must not be zero, since normalising a zero vector gives NaN.
        var body = CarBody;
        body.Position = position with { Y = position.Y + CarFactory.RideHeight };
        body.Rotation = Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Drives the car from code: throttle 0..1, steering -1..1.</summary>
    public void Drive(float throttle, float steer = 0f)
    {
        // The values stay set until the next call. Drive(0) therefore lets the car roll on without
        // braking and leaves ExternalController on.
        var c = Controller;
        c.ExternalController = true;
        c.Direction = 1;
        c.ThrottleInput = throttle;
        c.BrakeInput = 0f;
        c.SteerInput = steer;
    }

    public void Dispose() => Host.Dispose();
}

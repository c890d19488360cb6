using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Vehicle;

/// <summary>
/// Headless scenes for the car components: a flat static floor, one-tonne test cars on four raycast
/// wheels, the "BoostScript" air-control object with its two meters and stick, and a ball. Input is
/// scripted and sounds go to a recording backend. One frame of <see cref="Step"/> is one physics step.
/// </summary>
internal sealed class CarFixture : IDisposable
{
    public const float Step = 0.02f;

    private CarFixture(Action<Scene> build)
    {
        Input = new ScriptedInputSource();
        Audio = new NullAudioBackend();
        var scenes = new SceneRegistry().Register("Cars", build);
        Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Input = Input, AudioBackend = Audio });
        Host.LoadScene("Cars");
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public NullAudioBackend Audio { get; }
    public Scene Scene => Host.Scene!;
    public Engine Engine => Host.Engine;

    public static CarFixture Start(Action<Scene> build) => new(build);

    /// <summary>A player car resting on the floor and the air-control object; both wait a second to find each other.</summary>
    public static CarFixture PlayerOnFloor(Action<CubeAirControl>? configure = null, Action<Scene>? extra = null) => new(scene =>
    {
        Floor(scene);
        Car(scene);
        AirControl(scene, configure);
        extra?.Invoke(scene);
    });

    public T Find<T>() where T : class => Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public VehicleController Player => Scene.FindWithTag("Player")!.GetComponent<VehicleController>()!;
    public RigidBody PlayerBody => Player.RigidBody!;

    public void Frames(int count, float frameSeconds = Step) => Host.RunFrames(count, frameSeconds);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step));

    /// <summary>A static slab whose top is at y = 0, 400 m square.</summary>
    public static GameObject Floor(Scene scene)
    {
        var go = scene.CreateObject("Floor", new Vector3(0f, -0.5f, 0f));
        go.Tag = "Ground";
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
        return go;
    }

    /// <summary>
    /// A car whose body box is 1.8 x 0.5 x 4 m on wheels FL, FR, RL, RR. Resting on the floor its origin is
    /// at y ≈ 0.6. A floating car has no gravity and no drag, so velocities change only by what is added.
    /// </summary>
    public static VehicleController Car(Scene scene, string tag = "Player", Vector3? at = null, Quaternion? rotation = null,
        bool floating = false, string name = "Car", Action<VehicleController>? configure = null)
    {
        var car = scene.CreateObject(name, at ?? new Vector3(0f, 0.6f, 0f));
        car.Tag = tag;
        car.Transform.Rotation = rotation ?? Quaternion.Identity;
        car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 0.5f, 4f); c.Center = new Vector3(0f, 0.15f, 0f); });
        car.AddComponent<RigidBody>(b =>
        {
            b.Mass = 1000f;
            if (!floating) return;
            b.UseGravity = false;
            b.AngularDrag = 0f;
            b.MaxAngularVelocity = 1000f;
        });
        foreach (var (wheelName, x, z) in new[] { ("FL", -0.8f, 1.3f), ("FR", 0.8f, 1.3f), ("RL", -0.8f, -1.3f), ("RR", 0.8f, -1.3f) })
            car.CreateChild(wheelName, new Vector3(x, 0f, z)).AddComponent<VehicleWheel>(w => w.IsSteered = z > 0f);
        return car.AddComponent<VehicleController>(c =>
        {
            c.CenterOfMass = new Vector3(0f, -0.25f, 0f);
            configure?.Invoke(c);
        });
    }

    /// <summary>The "BoostScript" object with the two meters and the air-steering stick, unrotated at the origin.</summary>
    public static CubeAirControl AirControl(Scene scene, Action<CubeAirControl>? configure = null)
    {
        var hud = scene.CreateObject("HUD");
        var boostFill = hud.CreateChild("Boost Meter").AddComponent<Image>();
        var flyFill = hud.CreateChild("Fly Meter").AddComponent<Image>();
        var stick = hud.CreateChild("Air Stick").AddComponent<Joystick>();
        var go = scene.CreateObject("Air Control");
        go.Tag = "BoostScript";
        return go.AddComponent<CubeAirControl>(a =>
        {
            a.boostFill = boostFill;
            a.flyFill = flyFill;
            a.joystick = stick;
            configure?.Invoke(a);
        });
    }

    /// <summary>A 1 m ball tagged "FootBall", floating unless told otherwise.</summary>
    public static GameObject Ball(Scene scene, Vector3 at, bool gravity = false)
    {
        var go = scene.CreateObject("Ball", at);
        go.Tag = "FootBall";
        go.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        go.AddComponent<RigidBody>(b => { b.Mass = 30f; b.UseGravity = gravity; });
        return go;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual} (tolerance {tolerance}).");

    public void Dispose() => Host.Dispose();
}

using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

/// <summary>
/// A one-tonne car on four raycast wheels on a large static floor, driven by scripted keys. One frame
/// is one 0.02 s physics step, so a second is 50 frames.
/// </summary>
internal sealed class VehicleFixture : IDisposable
{
    public const float Step = 0.02f;

    private VehicleFixture(Action<Scene>? extra, Action<VehicleController>? configure, Vector3 start, Quaternion rotation, bool floor)
    {
        Input = new ScriptedInputSource();
        var scenes = new SceneRegistry().Register("Drive", scene =>
        {
            if (floor) Floor(scene);
            BuildCar(scene, "Car", start, rotation, configure);
            extra?.Invoke(scene);
        });
        Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Input = Input });
        Host.LoadScene("Drive");
        Car = Host.Scene!.FindObjectOfType<VehicleController>()!;
    }

    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public VehicleController Car { get; }
    public RigidBody Body => Car.RigidBody!;
    public Scene Scene => Host.Scene!;

    /// <summary>A car at rest on the floor at the origin facing +z, unless told otherwise.</summary>
    public static VehicleFixture Start(Action<VehicleController>? configure = null, Action<Scene>? extra = null,
        Vector3? start = null, Quaternion? rotation = null, bool floor = true) =>
        new(extra, configure, start ?? new Vector3(0f, 0.6f, 0f), rotation ?? Quaternion.Identity, floor);

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step), Step);

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="maxSeconds"/> pass; returns the simulated seconds taken, or null.</summary>
    public float? SecondsUntil(Func<bool> done, float maxSeconds)
    {
        for (var i = 1; i <= (int)(maxSeconds / Step); i++)
        {
            Host.RunFrames(1, Step);
            if (done()) return i * Step;
        }
        return null;
    }

    /// <summary>A static slab whose top is at y = 0: 400 m wide and 4 km long, centred on the origin.</summary>
    public static void Floor(Scene scene)
    {
        var go = scene.CreateObject("Floor", new Vector3(0f, -0.5f, 0f));
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 4000f));
    }

    /// <summary>Body box 1.8 x 0.5 x 4 m; wheel mounts 1.6 m apart and 2.6 m front to back; front wheels steer.</summary>
    public static VehicleController BuildCar(Scene scene, string name, Vector3 position, Quaternion rotation, Action<VehicleController>? configure = null)
    {
        var car = scene.CreateObject(name, position);
        car.Transform.Rotation = rotation;
        car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 0.5f, 4f); c.Center = new Vector3(0f, 0.15f, 0f); });
        car.AddComponent<RigidBody>(b => b.Mass = 1000f);
        foreach (var (wheelName, x, z) in new[] { ("FL", -0.8f, 1.3f), ("FR", 0.8f, 1.3f), ("RL", -0.8f, -1.3f), ("RR", 0.8f, -1.3f) })
        {
            var wheel = car.CreateChild(wheelName, new Vector3(x, 0f, z));
            wheel.AddComponent<VehicleWheel>(w => w.IsSteered = z > 0f);
        }
        return car.AddComponent<VehicleController>(c =>
        {
            c.CenterOfMass = new Vector3(0f, -0.25f, 0f);
            configure?.Invoke(c);
        });
    }

    public void Dispose() => Host.Dispose();
}

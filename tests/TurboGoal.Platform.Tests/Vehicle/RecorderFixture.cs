using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

/// <summary>
/// The driving fixture with a recorder, a boost flame on the car and visible wheels, and a ball that
/// carries a reduced controller switched on and off again, the way a match announces its ball.
/// </summary>
internal sealed class RecorderFixture : IDisposable
{
    private RecorderFixture(Action<Scene>? extra)
    {
        Recorder? recorder = null;
        Drive = VehicleFixture.Start(extra: scene =>
        {
            recorder = scene.CreateObject("Recorder").AddComponent<Recorder>();
            var ball = scene.CreateObject("Ball", new Vector3(0f, 1f, 12f));
            ball.AddComponent<SphereCollider>(c => c.Radius = 1f);
            ball.AddComponent<RigidBody>(b => b.Mass = 30f);
            ball.AddComponent<VehicleController>(c => c.ReducedProcessing = true);
            extra?.Invoke(scene);
        });
        Recorder = recorder!;
        Ball = Scene.Find("Ball")!.GetComponent<VehicleController>()!;
        Ball.Enabled = false;
        var flame = Car.GameObject.CreateChild("Flame", new Vector3(0f, 0f, -2f));
        Flame = flame.AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        Car.BoostFlame = Flame;
        foreach (var w in Car.Wheels) w.Visual = w.GameObject.CreateChild("Tyre").Transform;
    }

    public VehicleFixture Drive { get; }
    public Recorder Recorder { get; }
    public VehicleController Car => Drive.Car;
    public VehicleController Ball { get; }
    public ParticleSystem Flame { get; }
    public Scene Scene => Drive.Scene;
    public ScriptedInputSource Input => Drive.Input;

    public static RecorderFixture Start(Action<Scene>? extra = null) => new(extra);

    public void Steps(int count) => Drive.Host.RunFrames(count, VehicleFixture.Step);

    /// <summary>Records <paramref name="steps"/> steps of driving forward and to the right, then stops.</summary>
    public VehicleRecord RecordDrive(int steps)
    {
        Input.Hold(Key.W, Key.D);
        Recorder.StartRecording();
        Steps(steps);
        Recorder.StopRecording();
        Input.ReleaseAll();
        return Recorder.RecordOf(Car)!;
    }

    public void Dispose() => Drive.Dispose();
}

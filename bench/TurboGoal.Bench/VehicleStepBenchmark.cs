using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Bench;

/// <summary>
/// One physics step of six cars lapping a square on four raycast wheels each, beside the same six bodies as
/// plain boxes sliding on the floor (the cost of the bodies alone).
/// </summary>
[MemoryDiagnoser]
public class VehicleStepBenchmark
{
    private const float Step = 0.02f;
    private GameHost host = null!;

    [Params(true, false)]
    public bool Wheels { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Register("Bench", scene =>
        {
            var floor = scene.CreateObject("Floor", new Vector3(0f, -0.5f, 0f));
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
            for (var i = 0; i < 6; i++) Car(scene, new Vector3(i * 60f - 150f, 0.6f, 0f));
        });
        host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Bench");
        host.RunFrames(50, Step);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneStep() => host.Tick(Step);

    private void Car(Scene scene, Vector3 position)
    {
        var car = scene.CreateObject("Car", position);
        car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 0.5f, 4f); c.Center = new Vector3(0f, Wheels ? 0.15f : -0.2f, 0f); });
        car.AddComponent<RigidBody>(b => b.Mass = 1000f);
        if (!Wheels) return;
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
            car.CreateChild("Wheel", new Vector3(x, 0f, z)).AddComponent<VehicleWheel>(w => w.IsSteered = z > 0f);
        car.AddComponent<VehicleController>(c => c.ExternalController = true);
        car.AddComponent<AiDriver>(d =>
        {
            // A lap of a 40 m square, so the cars keep driving on the floor however long the run.
            d.NavigationMode = NavigationMode.FollowWaypoints;
            foreach (var (x, z) in new[] { (0f, 20f), (20f, 20f), (20f, -20f), (0f, -20f) })
                d.Waypoints.Add(scene.CreateObject("Waypoint", position + new Vector3(x, 0f, z)).Transform);
        });
    }
}

/*
 * Sets up one scene of cars, ball and recorder, and brings the recorder into the state chosen by
 * What before timing starts. OneStep then ticks the whole host by one step, so each figure
 * includes driving and physics, and only the comparison between modes isolates the recorder. The
 * order in Setup matters: the cars settle first, recording follows, and a replay starts last
 * because it needs recorded frames to play.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Bench.Vehicle;

/// <summary>
/// One frame of one physics step with six AI-driven cars on four raycast wheels and a ball carrying a
/// reduced controller: with the recorder idle, recording (the ring long wrapped) and replaying (the
/// replay restarted whenever it ends). The difference to idle is the recorder's cost.
/// </summary>
[MemoryDiagnoser]
public class RecorderBenchmark
{
    private const float Step = 0.02f;
    private GameHost host = null!;
    private Recorder recorder = null!;

    public enum Mode { Idle, Recording, Replaying }

    [Params(Mode.Idle, Mode.Recording, Mode.Replaying)]
    public Mode What { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Register("Bench", scene =>
        {
            var floor = scene.CreateObject("Floor", new Vector3(0f, -0.5f, 0f));
            floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(400f, 1f, 400f));
            // Cars start at x = -150, -90, -30, 30, 90 and 150. Each lap reaches 20 further in x,
            // so neighbouring laps stay 40 apart and the last ends at 170, inside the floor's edge
            // at 200.
            for (var i = 0; i < 6; i++) Car(scene, new Vector3(i * 60f - 150f, 0.6f, 0f));
            var ball = scene.CreateObject("Ball", new Vector3(0f, 1f, 40f));
            ball.AddComponent<SphereCollider>(c => c.Radius = 1f);
            ball.AddComponent<RigidBody>(b => b.Mass = 30f);
            ball.AddComponent<VehicleController>(c => c.ReducedProcessing = true);
            // The recorder is present in all three modes, so idle differs in what it does and not
            // in what the scene holds.
            scene.CreateObject("Recorder").AddComponent<Recorder>();
        });
        host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Bench");
        recorder = Recorder.Latest(host.Scene!)!;
        host.RunFrames(50, Step);
        if (What == Mode.Idle) return;
        recorder.StartRecording();
        // 1500 steps of 0.02 record 30 simulated seconds.
        host.RunFrames(1500, Step);
        if (What == Mode.Replaying) recorder.StartReplay();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneStep()
    {
        // Without the restart, calls after the replay's end would time a recorder that is no
        // longer replaying.
        if (What == Mode.Replaying && !recorder.IsReplaying) recorder.StartReplay();
        host.Tick(Step);
    }

    private static void Car(Scene scene, Vector3 position)
    {
        var car = scene.CreateObject("Car", position);
        car.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 0.5f, 4f); c.Center = new Vector3(0f, 0.15f, 0f); });
        car.AddComponent<RigidBody>(b => b.Mass = 1000f);
        // The wheels with positive z are the front pair, and only they steer.
        foreach (var (x, z) in new[] { (-0.8f, 1.3f), (0.8f, 1.3f), (-0.8f, -1.3f), (0.8f, -1.3f) })
            car.CreateChild("Wheel", new Vector3(x, 0f, z)).AddComponent<VehicleWheel>(w => w.IsSteered = z > 0f);
        car.AddComponent<VehicleController>(c => c.ExternalController = true);
        car.AddComponent<AiDriver>(d =>
        {
            d.NavigationMode = NavigationMode.FollowWaypoints;
            // The corners form a rectangle 20 wide and 40 long with the car starting midway along
            // one long side. For the car at x = -150 they are (-150, 20), (-130, 20), (-130, -20)
            // and (-150, -20), so the first lies straight ahead.
            foreach (var (x, z) in new[] { (0f, 20f), (20f, 20f), (20f, -20f), (0f, -20f) })
                d.Waypoints.Add(scene.CreateObject("Waypoint", position + new Vector3(x, 0f, z)).Transform);
        });
    }
}

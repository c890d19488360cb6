using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TurboGoal.Game;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;
using JBody = Jitter2.Dynamics.RigidBody;
using RigidBody = TurboGoal.Platform.Physics.RigidBody;

namespace TurboGoal.Bench.Vehicle;

/// <summary>
/// One physics step of a 3v3 match's bodies in the stadium: six cars from the car factory (four
/// raycast wheels and four contact spheres each, with their game components, driven at the ball by
/// the AI) and the ball, among the arena's static boxes and triggers. Beside it, a bare Jitter2 world
/// with the same static boxes, six car boxes and the ball, casting the same 48 rays a step, pushing
/// the boxes up at the wheel hits like a suspension would and keeping the ball rolling, so both worlds
/// carry the same load. Both sides step on one thread with the same deterministic solver and the
/// same warm-up, and a fixed job (one process, many equal iterations) keeps the spread small enough
/// to read their ratio.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 10, iterationCount: 40, invocationCount: 512)]
public class StadiumStepBenchmark
{
    private const float Step = 0.02f;
    private const int RaysPerCar = 8;

    private GameHost host = null!;
    private World bare = null!;
    private readonly List<JBody> bareCars = new();
    private JBody? castingCar;
    private JBody bareBall = null!;
    private DynamicTree.RayCastFilterPre notSelf = null!;
    private readonly Vector3[] rayOrigins =
    [
        new(-0.9f, 0f, 1.32f), new(0.9f, 0f, 1.32f), new(-0.9f, 0f, -1.26f), new(0.9f, 0f, -1.26f),
        new(-0.9f, -0.15f, 1.32f), new(0.9f, -0.15f, 1.32f), new(-0.9f, -0.15f, -1.26f), new(0.9f, -0.15f, -1.26f),
    ];

    public int Hits { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Register("Stadium", BuildMatch);
        host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Stadium");
        // Past the air control's one-second start-up, with the cars under way.
        host.RunFrames(150, Step);
        BuildBare(host.Scene!);
        for (var i = 0; i < 150; i++) BareStep();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        bare.Dispose();
    }

    /// <summary>Our layer: one host tick of one physics step (components, wheels, spheres, the world, contacts).</summary>
    [Benchmark]
    public void StadiumStep() => host.Tick(Step);

    [Benchmark(Baseline = true)]
    public void BareJitterStep() => BareStep();

    private static void BuildMatch(Scene scene)
    {
        scene.Engine.PhysicsSettings.Gravity = PlayPhysics.Gravity;
        StadiumBuilder.Build(scene);
        // Drawing-only work that a headless step would not have in a match either.
        foreach (var p in scene.FindObjectsOfType<ParticleSystem>()) p.Enabled = false;
        var ball = BallFactory.Build(scene, StadiumLayout.CentreSpot);
        var blue = CarPaint.Blue();
        var orange = CarPaint.Orange();
        for (var i = 0; i < 6; i++)
        {
            var side = i < 3 ? -1f : 1f;
            var tag = i == 0 ? Tags.Player : i < 3 ? Tags.PlayerAi : Tags.AI;
            var position = new Vector3(-16f + 16f * (i % 3), CarFactory.RideHeight, side * 30f);
            var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side > 0f ? MathF.PI : 0f);
            var car = CarFactory.Build(scene, $"Car {i}", tag, position, heading, side < 0f ? blue : orange);
            car.Root.AddComponent<AiDriver>(d => { d.NavigationMode = NavigationMode.ChaseTarget; d.Target = ball.Transform; });
        }
        var air = scene.CreateObject("Air Control");
        air.Tag = Tags.BoostScript;
        var canvas = UiBuilder.CreateCanvas(scene, "HUD").GameObject;
        air.AddComponent<CubeAirControl>(a =>
        {
            a.boostFill = UiBuilder.AddWidget<Image>(canvas, "Boost", Vector2.Zero, new Vector2(100, 10));
            a.flyFill = UiBuilder.AddWidget<Image>(canvas, "Fly", Vector2.Zero, new Vector2(100, 10));
        });
    }

    private void BuildBare(Scene scene)
    {
        bare = new World();
        // As our world solves: the regular mode's order (and cost) changes from process to process.
        bare.SolveMode = SolveMode.Deterministic;
        bare.Gravity = new JVector(0f, PlayPhysics.Gravity.Y, 0f);
        foreach (var box in scene.FindObjectsOfType<BoxCollider>())
        {
            if (box.IsTrigger || box.GetComponentInParent<RigidBody>() is not null) continue;
            var size = box.Size * box.Transform.LossyScale;
            var body = bare.CreateRigidBody();
            body.AddShape(new BoxShape(size.X, size.Y, size.Z));
            body.Position = ToJ(box.Transform.Position);
            body.Orientation = new JQuaternion(box.Transform.Rotation.X, box.Transform.Rotation.Y, box.Transform.Rotation.Z, box.Transform.Rotation.W);
            body.MotionType = MotionType.Static;
        }
        foreach (var car in scene.FindObjectsOfType<VehicleController>())
        {
            var body = bare.CreateRigidBody();
            body.AddShape(new BoxShape(CarFactory.BodySize.X, CarFactory.BodySize.Y, CarFactory.BodySize.Z));
            body.SetMassInertia(CarFactory.Mass);
            body.Position = ToJ(car.Transform.Position);
            body.Damping = (0f, 0.02f);
            bareCars.Add(body);
        }
        var ball = bareBall = bare.CreateRigidBody();
        ball.AddShape(new SphereShape(StadiumLayout.BallRadius));
        ball.SetMassInertia(BallFactory.Mass);
        ball.Position = ToJ(StadiumLayout.CentreSpot);
        ball.EnableCcd = true;
        ball.Restitution = 0.6f;
        notSelf = proxy => proxy is not RigidBodyShape shape || shape.RigidBody != castingCar;
    }

    private void BareStep()
    {
        foreach (var car in bareCars)
        {
            castingCar = car;
            var rotation = new Quaternion(car.Orientation.X, car.Orientation.Y, car.Orientation.Z, car.Orientation.W);
            var position = new Vector3(car.Position.X, car.Position.Y, car.Position.Z);
            var down = Vector3.Transform(-Vector3.UnitY, rotation);
            for (var i = 0; i < RaysPerCar; i++)
            {
                var origin = position + Vector3.Transform(rayOrigins[i], rotation);
                if (!bare.DynamicTree.RayCast(ToJ(origin), ToJ(down), 0.72f, notSelf, null, out _, out _, out var lambda)) continue;
                Hits++;
                // The first four rays hold the box up like springs; the contact spheres' rays only look.
                if (i >= 4) continue;
                var lift = CarFactory.Mass * 0.25f * -PlayPhysics.Gravity.Y + 90000f * (0.57f - lambda) - 6000f * car.Velocity.Y * 0.25f;
                var at = ToJ(origin + down * lambda);
                var force = ToJ(-down * MathF.Max(0f, lift));
                car.AddForce(force, at);
            }
            var forward = Vector3.Transform(Vector3.UnitZ, rotation);
            car.AddForce(ToJ(forward * 2500f));
            car.Torque += new JVector(0f, 900f, 0f);
        }
        // The match ball is always on the move, and its swept test costs with its speed: keep this one rolling too.
        if (bareBall.Velocity.Length() < 8f)
        {
            var heading = Hits * 0.618f;
            bareBall.Velocity = new JVector(MathF.Sin(heading) * 14f, 3f, MathF.Cos(heading) * 14f);
        }
        bare.Step(Step, false);
    }

    private static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
}

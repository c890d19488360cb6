/*
 * Builds one arena twice from the same tables of positions and sizes: as a scene inside a GameHost
 * and as a plain Jitter2 World. Setup has to run first, since it creates both and steps them side
 * by side until the bodies have settled on their contacts. Each benchmark method then advances
 * only its own world by one step, carrying on from the state the last call left. A change to a
 * body on one side needs the same change on the other, or the ratio stops measuring the layer.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using JRigidBody = Jitter2.Dynamics.RigidBody;
using RigidBody = TurboGoal.Platform.Physics.RigidBody;

namespace TurboGoal.Bench.Physics;

/// <summary>
/// One physics step of a closed arena (floor, four walls, ceiling) with seven boxes and a ball resting
/// in it: through our rigid-body layer, with the transform sync and the contact notifications the host
/// runs each fixed step, against a bare Jitter2 world holding the same bodies.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ArenaStepBenchmark
{
    private const float Dt = 0.02f;
    private const int SettleSteps = 300;

    /// <summary>
    /// Centres and full sizes. The inner faces enclose 40 by 10 by 30: the floor's top is at -0.5 +
    /// 0.5 = 0, the ceiling's underside at 10.5 - 0.5 = 10, and the side walls face inwards at x =
    /// -20 and 20.
    /// </summary>
    private static readonly (Vector3 Position, Vector3 Size)[] Walls =
    [
        (new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 30f)),
        (new Vector3(0f, 10.5f, 0f), new Vector3(40f, 1f, 30f)),
        (new Vector3(-20.5f, 5f, 0f), new Vector3(1f, 10f, 30f)),
        (new Vector3(20.5f, 5f, 0f), new Vector3(1f, 10f, 30f)),
        (new Vector3(0f, 5f, -15.5f), new Vector3(40f, 10f, 1f)),
        (new Vector3(0f, 5f, 15.5f), new Vector3(40f, 10f, 1f)),
    ];

    // Four boxes on the floor, a stack of three, and the ball.
    private static readonly Vector3[] Boxes =
    [
        new(-6f, 0.5f, -4f), new(-2f, 0.5f, 3f), new(3f, 0.5f, -2f), new(7f, 0.5f, 4f),
        new(0f, 0.5f, 8f), new(0f, 1.5f, 8f), new(0f, 2.5f, 8f),
    ];

    /// <summary>
    /// The height equals the radius, so the ball starts just touching the floor instead of dropping
    /// onto it.
    /// </summary>
    private static readonly Vector3 BallPosition = new(-10f, 1f, 0f);
    private const float BallRadius = 1f;

    private GameHost host = null!;
    private Scene scene = null!;
    private World bare = null!;

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Register("Arena", BuildScene);
        host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        // Resting bodies would fall asleep and make both steps trivially cheap.
        host.Engine.PhysicsSettings.AllowSleeping = false;
        host.LoadScene("Arena");
        scene = host.Scene!;

        bare = BuildBareWorld();
        // In the bare world this is 300 * 0.02 = 6 simulated seconds.
        for (var i = 0; i < SettleSteps; i++)
        {
            LayerStep();
            BareJitterStep();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        bare.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareJitterStep() => bare.Step(Dt, multiThread: false);

    /// <summary>What <see cref="GameHost.Tick"/> does for one fixed step.</summary>
    [Benchmark]
    public void LayerStep()
    {
        // Driving the scene directly leaves out the once-a-frame work of a host tick, such as
        // input and UI. Contacts are delivered after the step that produces them and before the
        // fixed step is closed.
        var clock = host.Engine.Clock;
        clock.BeginFixedStep();
        scene.RunFixedUpdate();
        scene.Physics.Step(clock.FixedDeltaTime);
        scene.Physics.DeliverContacts();
        clock.EndFixedStep();
    }

    private static void BuildScene(Scene scene)
    {
        // Walls get a collider but no RigidBody; their counterparts in the bare world are static
        // bodies.
        foreach (var (position, size) in Walls)
            scene.CreateObject("Wall", position).AddComponent<BoxCollider>(c => c.Size = size);
        foreach (var position in Boxes)
        {
            var box = scene.CreateObject("Box", position);
            // The size is left at its default here, while the bare world uses a cube of side 1,
            // which is also what the 0.5, 1.5 and 2.5 heights of the stack fit.
            box.AddComponent<BoxCollider>();
            box.AddComponent<RigidBody>(b => b.Mass = 1f);
        }
        var ball = scene.CreateObject("Ball", BallPosition);
        ball.AddComponent<SphereCollider>(c => c.Radius = BallRadius);
        ball.AddComponent<RigidBody>(b => { b.Mass = 1f; b.CollisionDetection = CollisionDetectionMode.Continuous; });
    }

    private static World BuildBareWorld()
    {
        // Deactivation is off for the same reason as sleeping in the scene: a world at rest would
        // otherwise stop doing the work being timed.
        var world = new World { AllowDeactivation = false, Gravity = new JVector(0f, -9.81f, 0f) };
        foreach (var (position, size) in Walls)
        {
            var wall = world.CreateRigidBody();
            wall.AddShape(new BoxShape(size.X, size.Y, size.Z));
            wall.Position = new JVector(position.X, position.Y, position.Z);
            wall.MotionType = MotionType.Static;
            wall.Friction = PhysicsMaterial.Default.DynamicFriction;
        }
        foreach (var position in Boxes) AddDynamic(world, new BoxShape(1f), position, ccd: false);
        AddDynamic(world, new SphereShape(BallRadius), BallPosition, ccd: true);
        return world;
    }

    private static JRigidBody AddDynamic(World world, RigidBodyShape shape, Vector3 position, bool ccd)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        // Set after the shape, because adding a shape recalculates mass and inertia from it and
        // would overwrite the 1.
        body.SetMassInertia(1f);
        body.Position = new JVector(position.X, position.Y, position.Z);
        body.Damping = (0f, 0f);
        body.Friction = PhysicsMaterial.Default.DynamicFriction;
        body.EnableCcd = ccd;
        return body;
    }
}

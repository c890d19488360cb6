using System.Numerics;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Training;

/// <summary>One practice scene, headless, at 60 frames a second with scripted input.</summary>
internal sealed class TrainingFixture : IDisposable
{
    private TrainingFixture(string scene, bool autopilot, ulong seed)
    {
        Input = new ScriptedInputSource { GamepadConnected = false };
        Session = new RunSession { Autopilot = autopilot };
        Host = new GameHost(GameScenes.CreateRegistry(Session), new GameHostOptions { LogToConsole = false, Input = Input, Seed = seed });
        Host.LoadScene(scene);
    }

    public RunSession Session { get; }
    public GameHost Host { get; }
    public ScriptedInputSource Input { get; }
    public Scene Scene => Host.Scene!;
    public GameObject Car => Scene.FindWithTag("Player")!;
    public RigidBody CarBody => Car.GetComponent<RigidBody>()!;
    public VehicleController Controller => Car.GetComponent<VehicleController>()!;
    public RigidBody Ball => Scene.FindWithTag("FootBall")!.GetComponent<RigidBody>()!;

    public static TrainingFixture Start(string scene, bool autopilot = false, ulong seed = 1) => new(scene, autopilot, seed);

    public T Find<T>() where T : class => Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public void Seconds(double seconds) => Host.Run(seconds);

    /// <summary>Runs until <paramref name="done"/> holds or <paramref name="limit"/> seconds pass; true when it held.</summary>
    public bool RunUntil(Func<bool> done, double limit)
    {
        for (var t = 0.0; t < limit; t += 1.0 / 60.0)
        {
            if (done()) return true;
            Host.Run(1.0 / 60.0);
        }
        return done();
    }

    /// <summary>Throws the ball into the goal tagged <paramref name="tag"/>: put just in front of its mouth and sent in.</summary>
    public void ShootInto(string tag)
    {
        var goal = Scene.FindWithTag(tag)!.Transform.Position;
        var inward = MathF.Sign(goal.Z);
        var ball = Ball;
        ball.Constraints = RigidbodyConstraints.None;
        ball.Position = new Vector3(0f, 2.5f, goal.Z - inward * 12f);
        ball.Velocity = new Vector3(0f, 0f, inward * 25f);
        ball.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Puts the car at rest at <paramref name="position"/> on the floor, heading along <paramref name="heading"/>.</summary>
    public void PlaceCar(Vector3 position, Vector3 heading)
    {
        var body = CarBody;
        body.Position = position with { Y = position.Y + CarFactory.RideHeight };
        body.Rotation = Transform.LookRotation(Vector3.Normalize(heading), Vector3.UnitY);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    public void Dispose() => Host.Dispose();
}

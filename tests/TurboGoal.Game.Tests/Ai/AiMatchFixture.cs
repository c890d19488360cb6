using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Tests.Ai;

/// <summary>
/// A match with nobody at the controls: the stadium, the ball and two teams of factory cars, every one
/// of them played by the computer (the blue team's first car is the player's, on autopilot). A goal
/// is counted, and a second later the ball and the cars are back on their kickoff spots.
/// </summary>
internal sealed class AiMatchFixture : IDisposable
{
    private AiMatchFixture(int perSide, int blueDifficulty, int orangeDifficulty, ulong seed)
    {
        var scenes = new SceneRegistry().Register("Ai Match", scene => Build(scene, perSide, blueDifficulty, orangeDifficulty));
        Host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, Seed = seed });
        Host.LoadScene("Ai Match");
    }

    public GameHost Host { get; }
    public Scene Scene => Host.Scene!;
    public List<CarRig> Blue { get; } = new();
    public List<CarRig> Orange { get; } = new();
    public RigidBody Ball { get; private set; } = null!;
    public MatchTally Tally { get; private set; } = null!;

    public static AiMatchFixture Start(int perSide, int blueDifficulty = AiSkill.Medium, int orangeDifficulty = AiSkill.Medium, ulong seed = 1) =>
        new(perSide, blueDifficulty, orangeDifficulty, seed);

    public void Seconds(double seconds) => Host.Run(seconds);

    public IEnumerable<CarRig> Cars => Blue.Concat(Orange);

    private void Build(Scene scene, int perSide, int blueDifficulty, int orangeDifficulty)
    {
        scene.Engine.PhysicsSettings.Gravity = FreePlayScene.Gravity;
        StadiumBuilder.Build(scene);
        Ball = BallFactory.Build(scene, StadiumLayout.CentreSpot);
        for (var i = 0; i < perSide; i++)
        {
            Blue.Add(CarFactory.Build(scene, "Blue " + (i + 1), i == 0 ? "Player" : "PlayerAi", KickoffSpot(true, i), Facing(true), CarPaint.Blue()));
            Orange.Add(CarFactory.Build(scene, "Orange " + (i + 1), "AI", KickoffSpot(false, i), Facing(false), CarPaint.Orange()));
        }
        foreach (var car in Blue) AiTeamSetup.Attach(car, playerTeam: true, blueDifficulty);
        foreach (var car in Orange) AiTeamSetup.Attach(car, playerTeam: false, orangeDifficulty);
        var cars = Cars.ToList();
        Tally = Ball.GameObject.AddComponent<MatchTally>(t => t.cars = cars);
    }

    /// <summary>The first car in the middle of its half, the others wider and deeper.</summary>
    public static Vector3 KickoffSpot(bool blue, int index)
    {
        (float X, float Z)[] spots = [(0f, 32f), (-14f, 40f), (14f, 40f)];
        var (x, z) = spots[index % spots.Length];
        return new Vector3(blue ? x : -x, CarFactory.RideHeight, blue ? -z : z);
    }

    public static Quaternion Facing(bool blue) => blue ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts goals and touches, samples how the cars spread, and puts everything back after a goal.</summary>
internal sealed class MatchTally : Component
{
    public List<CarRig> cars = new();
    public float resetDelay = 1f;
    public int BlueGoals { get; private set; }
    public int OrangeGoals { get; private set; }
    public int BlueTouches { get; private set; }
    public int OrangeTouches { get; private set; }

    /// <summary>Mean of the cars' mean distance to the ball, metres, over the samples.</summary>
    public double MeanDistanceToBall => samples == 0 ? 0 : distanceSum / samples;

    /// <summary>Share of samples in which every car was within <see cref="CrowdRadius"/> of the ball.</summary>
    public double CrowdedShare => samples == 0 ? 0 : crowded / (double)samples;

    public const float CrowdRadius = 12f;

    private RigidBody? body;
    private bool pending;
    private double distanceSum;
    private int samples;
    private int crowded;
    private float untilSample;

    protected override void Awake() => body = GetComponent<RigidBody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.Transform.GameObject.Tag;
        if (tag is "Player" or "PlayerAi") BlueTouches++;
        else if (tag == "AI") OrangeTouches++;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (pending) return;
        if (other.CompareTag("OpponentGoal")) BlueGoals++;
        else if (other.CompareTag("PlayerGoal")) OrangeGoals++;
        else return;
        pending = true;
        StartRoutine(Kickoff());
    }

    protected override void FixedUpdate()
    {
        untilSample -= Time.DeltaTime;
        if (untilSample > 0f || pending || body is null) return;
        untilSample = 0.5f;
        var sum = 0f;
        var all = true;
        foreach (var car in cars)
        {
            var d = Vector3.Distance(car.Body.Position, body.Position);
            sum += d;
            all &= d < CrowdRadius;
        }
        distanceSum += sum / cars.Count;
        samples++;
        if (all) crowded++;
    }

    private IEnumerator<Wait?> Kickoff()
    {
        yield return Wait.Seconds(resetDelay);
        pending = false;
        if (body is null) yield break;
        Place(body, StadiumLayout.CentreSpot, Quaternion.Identity);
        int blue = 0, orange = 0;
        foreach (var car in cars)
        {
            var isBlue = car.Root.Tag != "AI";
            Place(car.Body, AiMatchFixture.KickoffSpot(isBlue, isBlue ? blue++ : orange++), AiMatchFixture.Facing(isBlue));
        }
    }

    private static void Place(RigidBody b, Vector3 at, Quaternion rotation)
    {
        b.Velocity = Vector3.Zero;
        b.AngularVelocity = Vector3.Zero;
        b.Position = at;
        b.Rotation = rotation;
    }
}

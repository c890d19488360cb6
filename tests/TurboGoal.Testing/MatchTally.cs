using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Game.Scenes.Match;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Testing;

/// <summary>
/// Stands in for the match ball's own components: counts goals and touches, gives the ball its push
/// on a touch, samples how the cars spread, and puts everything back after a goal.
/// </summary>
public sealed class MatchTally : Component
{
    public List<CarRig> cars = new();
    public List<(RigidBody Body, Vector3 At, Quaternion Rotation)> kickoff = new();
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

    /// <summary>Longest a car lay off its wheels (tilted past 70°), and longest a car sat still though it was not holding a spot, seconds.</summary>
    public float LongestOffWheels { get; private set; }
    public float LongestStill { get; private set; }

    private readonly Dictionary<CarRig, (float OffWheels, float Still)> streaks = new();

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
        else return;
        // The match ball's own touch: a push away from the car, harder the faster the car.
        if (body is null || collision.RigidBody is not { } car) return;
        var away = body.Position - car.Position;
        if (away.LengthSquared() > 1e-6f) body.AddForce(Vector3.Normalize(away) * (TouchForce + car.Velocity.Length() * TouchPerSpeed));
    }

    public const float TouchForce = 400f;
    public const float TouchPerSpeed = 50f;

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
            var (off, still) = streaks.GetValueOrDefault(car);
            off = car.Root.Transform.Up.Y < 0.35f ? off + 0.5f : 0f;
            var holding = car.Root.GetComponent<AiFootballer>() is { Role: not AiRole.Attack, IsPatrolling: false };
            still = car.Controller.Speed < 3f && !holding ? still + 0.5f : 0f;
            streaks[car] = (off, still);
            LongestOffWheels = MathF.Max(LongestOffWheels, off);
            LongestStill = MathF.Max(LongestStill, still);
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
        foreach (var (car, at, rotation) in kickoff) Place(car, at, rotation);
    }

    private static void Place(RigidBody b, Vector3 at, Quaternion rotation)
    {
        b.Velocity = Vector3.Zero;
        b.AngularVelocity = Vector3.Zero;
        b.Position = at;
        b.Rotation = rotation;
    }
}

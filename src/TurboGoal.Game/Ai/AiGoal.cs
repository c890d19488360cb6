using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Makes a computer car a striker. Sits on the car's shot zone, a trigger ahead of the bumper: a ball
/// that enters it while <see cref="hit"/> is set is sent at the goal the car attacks, whatever it was
/// doing. Each shot starts a timer routine that leaves the car chasing for 12 to 14 s and then puts
/// its AI driver on its route for 25 s, and back, for as long as the driver is on the route when the
/// 25 s run out.
/// </summary>
/// <remarks>The goal comes from the car's tag; a car tagged otherwise shoots only at a goal its scene sets.</remarks>
public sealed class AiGoal : Component
{

    /// <summary>Speed given to the ball towards the goal, m/s.</summary>
    public float speed;

    /// <summary>Extra world-space vertical velocity of the shot, m/s.</summary>
    public float yvalue;

    /// <summary>Extra world-space velocity along z of the shot, m/s.</summary>
    public float zValue;

    public Transform? ball;
    public Transform? goalTarget;
    public RigidBody? rb;
    public AiDriver? aiController;
    public bool hit;

    /// <summary>Number of shots taken, for the car's brain and the tests.</summary>
    public int Shots { get; private set; }

    /// <summary>Where the car was at its last shot, and when (scaled seconds).</summary>
    public Vector3 LastShotFrom { get; private set; }
    public double LastShotTime { get; private set; } = double.NegativeInfinity;

    protected override void Start()
    {
        aiController = GetComponentInParent<AiDriver>();
        rb = GetComponentInParent<RigidBody>();
        hit = true;
        ball = FindWithTag(Tags.FootBall)?.Transform;
        // A car on neither computer team (the player's own, when the computer drives it) keeps the goal its scene gave it.
        goalTarget = GoalFor(CarTag)?.Transform ?? goalTarget;
    }

    /// <summary>The goal a car of that tag attacks, or null for a car that is on neither computer team.</summary>
    public GameObject? GoalFor(string carTag) => carTag switch
    {
        Tags.PlayerAi => FindWithTag(Tags.OpponentGoal),
        Tags.AI => FindWithTag(Tags.PlayerGoal),
        _ => null,
    };

    // The zone is a child of the car: the car's tag, not the zone's, picks the side.
    private string CarTag => rb?.GameObject.Tag ?? Tag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!hit || !other.CompareTag(Tags.FootBall) || goalTarget is null || goalTarget.GameObject.IsDestroyed) return;
        // A car whose AI driver is switched off is not playing (a replay is moving it): it must not change the replayed ball.
        if (aiController is { IsActiveAndEnabled: false }) return;
        var shot = other.GetComponentInParent<RigidBody>();
        if (shot is null) return;
        var from = rb?.Transform.Position ?? Transform.Position;
        var offset = goalTarget.Position - from;
        var direction = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.Zero;
        shot.WakeUp();
        var velocity = direction * speed + new Vector3(0f, yvalue, zValue);
        var clash = shot.GetComponent<AiShotClash>() ?? shot.GameObject.AddComponent<AiShotClash>();
        shot.Velocity = clash.Meet(velocity, Engine.Clock.PhysicsSteps);
        hit = false;
        Shots++;
        LastShotFrom = from;
        LastShotTime = Time.Time;
        StartRoutine(Cycle());
        StartRoutine(KeepAwake(shot));
    }

    // Shared by every striker: a shot mid-match makes no new waits.
    private static readonly Wait WakeDelay = Wait.Seconds(0.05);
    private static readonly Wait RouteWait = Wait.Seconds(25);
    private static readonly Wait[] ChaseWaits = [Wait.Seconds(12), Wait.Seconds(13), Wait.Seconds(14)];

    // A ball that has rested for just the physics engine's sleep delay can fall asleep in the step after
    // the shot, keeping its new velocity without moving: wake it once more.
    private static IEnumerator<Wait?> KeepAwake(RigidBody shot)
    {
        yield return WakeDelay;
        if (shot is { IsDestroyed: false, IsSleeping: true }) shot.WakeUp();
    }

    private IEnumerator<Wait?> Cycle()
    {
        while (true)
        {
            yield return ChaseWaits[Random.Range(12, 15) - 12];
            hit = true;
            if (aiController is { NavigationMode: NavigationMode.ChaseTarget }) aiController.NavigationMode = NavigationMode.FollowWaypoints;
            yield return RouteWait;
            hit = true;
            if (aiController is not { NavigationMode: NavigationMode.FollowWaypoints }) yield break;
            aiController.NavigationMode = NavigationMode.ChaseTarget;
        }
    }
}

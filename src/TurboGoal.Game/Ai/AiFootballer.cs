using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;
using static TurboGoal.Game.Ai.AiTactics;

namespace TurboGoal.Game.Ai;

/// <summary>
/// The brain of a computer car. Every physics step it reads the ball as its <see cref="AiSkill"/> lets
/// it (late, and reading ahead more or less well) and moves the point its <see cref="AiDriver"/>
/// chases, by the role its <see cref="AiSquad"/> dealt it: the attacker lines the ball up on the target
/// goal (or away from its own goal when the ball is near it), the supporter waits behind play and wide,
/// the defender keeps between the ball and its goal and clears what comes close. While the striker's
/// cycle has the driver on its route the car patrols, and breaks off only for a ball in its own half.
/// It runs after the driver on the same car, so the brake it sets to stop at a spot, or to turn, stands.
/// </summary>
public sealed class AiFootballer : Component
{
    /// <summary>A patrolling car breaks off for a ball in its own half (or this far past the halfway line) and this near, metres.</summary>
    public float ownHalfMargin = 6f;
    public float breakOffReach = 45f;

    /// <summary>How far in front of the goal line the keeper stands, metres: nearer when the ball is near.</summary>
    public float keeperNear = 6f;
    public float keeperFar = 16f;

    /// <summary>Where a car minding its goal at a kickoff waits, metres in front of the line: under a lob, not in front of it.</summary>
    public float kickoffKeeper = 5f;

    /// <summary>How far behind the ball a support car waits, and how far to the side, metres.</summary>
    public float supportBack = 22f;
    public float supportWide = 14f;

    /// <summary>A support car this near the ball, and behind it, goes for it, metres.</summary>
    public float supportReach = 9f;

    /// <summary>Faster than this (km/h) with its point more than <see cref="turnBrakeAngle"/> degrees off the nose, the car brakes to turn.</summary>
    public float turnBrakeSpeed = 45f;
    public float turnBrakeAngle = 70f;

    /// <summary>Within this of its spot the car eases off, metres.</summary>
    public float arriveDistance = 18f;

    /// <summary>A spot this near and more than <see cref="backUpAngle"/> degrees off the nose is backed into, so the car keeps facing play.</summary>
    public float backUpDistance = 22f;
    public float backUpAngle = 115f;

    /// <summary>Seconds between new draws of the aim error.</summary>
    public float aimInterval = 1.5f;

    public AiSkill skill = AiSkill.MediumSkill;
    public AiSquad? squad;
    public AiDriver? driver;

    /// <summary>The point the driver chases; the brain moves it every step.</summary>
    public Transform? steerPoint;

    /// <summary>The team's patrol route, driven while the striker's cycle says so.</summary>
    public List<Transform> route = new();

    public AiUnstick unstick = new();

    /// <summary>The boost: a push along the nose, m/s², and a higher top speed, km/h, while the meter lasts.</summary>
    public float boostTopSpeed = 230f;
    public float boostAcceleration = 8f;
    public float boostDrainPerSecond = 0.2f;

    /// <summary>The meter at each kickoff, as the player's is refilled after a goal.</summary>
    public float kickoffBoost = 0.35f;

    /// <summary>Jump speed, m/s, and the second jump's, for a ball above the roof.</summary>
    public float jumpSpeed = 7f;
    public float secondJumpSpeed = 6.5f;
    public float secondJumpDelay = 0.22f;
    public float jumpCooldown = 1.6f;

    /// <summary>How long a car backs out of a net once it starts, seconds.</summary>
    public float backOutSeconds = 1f;

    /// <summary>The kickoff race lasts until the ball moves or this many seconds after "GO!".</summary>
    public float kickoffSeconds = 4f;

    /// <summary>How far off the ball's centre line the kickoff car drives, metres.</summary>
    public float kickoffOffset = 1.4f;

    /// <summary>0..1, as the player's boost meter.</summary>
    public float BoostMeter { get; set; }

    public bool IsBoosting { get; private set; }
    public int Jumps { get; private set; }

    public AiRole Role { get; internal set; } = AiRole.Attack;

    /// <summary>The striker's cycle has the driver on its route.</summary>
    public bool IsPatrolling => driver is { NavigationMode: NavigationMode.FollowWaypoints };

    /// <summary>The car has broken off its patrol for the ball.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>Where the brain wants the car, for the tests and a debug view.</summary>
    public Vector3 Destination { get; private set; }

    private readonly List<Transform> breakOff = new(1);
    private VehicleController? controller;
    private RigidBody? body;
    private float aimError;
    private float untilAim;
    private bool holding;
    private bool backingUp;
    private bool wasPatrolling;
    private bool hadControl;
    private bool kickoff;
    private float startWait;
    private float kickoffSide = 1f;
    private bool racesKickoff = true;
    private float backOutLeft;
    private double goAt;
    private float untilJump;
    private float untilSecondJump = -1f;

    private float Side => squad!.Side;

    protected override void Awake()
    {
        controller = GetComponent<VehicleController>();
        body = GetComponent<RigidBody>();
    }

    protected override void Start()
    {
        squad?.Join(this);
        if (steerPoint is not null) breakOff.Add(steerPoint);
    }

    protected override void OnDestroy()
    {
        if (steerPoint is { GameObject.IsDestroyed: false }) Destroy(steerPoint.GameObject);
    }

    protected override void FixedUpdate()
    {
        // With its driver switched off (a replay playing the car back, say) the car is not the brain's to drive.
        if (controller is null || body is null || driver is null || squad is null || steerPoint is null) return;
        if (!controller.CanControl || !driver.IsActiveAndEnabled)
        {
            hadControl = false;
            SetBoost(false);
            return;
        }
        if (!squad.BallSeen(skill.ReactionSeconds, out var seen, out var seenVelocity)) return;
        var dt = Time.DeltaTime;
        if (!hadControl)
        {
            // "GO!": a full kickoff meter, and the roles dealt afresh for the kickoff spots.
            hadControl = true;
            kickoff = true;
            kickoffSide = Random.Chance(0.5f) ? 1f : -1f;
            racesKickoff = Random.Chance(skill.KickoffRaceShare);
            goAt = Time.TimeAsDouble;
            BoostMeter = Math.Max(BoostMeter, kickoffBoost);
            squad.DealNow();
            // Off the mark a reaction time after "GO!", a little different every time.
            startWait = skill.ReactionSeconds * Random.Range(0.6f, 1.4f);
        }
        if (startWait > 0f)
        {
            startWait -= dt;
            driver.MaxThrottle = 0f;
            return;
        }
        BoostMeter = Math.Min(1f, BoostMeter + skill.BoostRegen * dt);
        untilAim -= dt;
        if (untilAim <= 0f)
        {
            untilAim = aimInterval;
            aimError = Random.Range(-skill.AimErrorDegrees, skill.AimErrorDegrees) * (MathF.PI / 180f);
        }

        var car = body.Position;
        var speed = Flat(body.Velocity).Length();
        var ball = Predict(seen, seenVelocity, car, speed, skill.Anticipation, -Engine.PhysicsSettings.Gravity.Y);
        holding = backingUp = false;
        var throttle = skill.MaxThrottle;
        var point = Decide(ball, car, speed, ref throttle);
        kickoff &= Time.TimeAsDouble - goAt < kickoffSeconds && Flat(seenVelocity).Length() < 2f;
        // A keeper that backs into position drops onto its line for the kickoff as well.
        if (kickoff && (!racesKickoff && Role == AiRole.Attack || Role == AiRole.Defend && skill.BacksIntoPosition) && !IsPatrolling)
        {
            // A player who does not race the kickoff drops back onto its goal line and meets what comes through:
            // straight back in reverse, facing play, as fast as it goes.
            point = KeeperSpot(seen, Side, kickoffKeeper, kickoffKeeper);
            throttle = 1f;
            var behind = (car.Z - point.Z) * Side < 0f && MathF.Abs(car.Z) < StadiumLayout.HalfLength - 1.5f;
            if (Flat(point - car).Length() < 2.5f || behind)
            {
                throttle = 0f;
                holding = true;
            }
            else backingUp = OffNose(point) > backUpAngle;
        }
        else if (kickoff && Role == AiRole.Attack && !IsPatrolling)
        {
            // The kickoff is a race to the middle of the ball: all gas and all boost.
            // Met off-centre, so the ball goes off to a side wall rather than over the oncoming car at the goal.
            point = seen - Vector3.UnitZ * (Side * (BallRadius * 0.5f)) + Vector3.UnitX * (kickoffSide * kickoffOffset);
            throttle = 1f;
        }

        point = OutOfGoal(car, point);
        var unstuck = unstick.Step(controller, point, seen, holding, Engine.Vehicles.AutoReset, Random, dt);
        // Facing into the net, the way out is behind: back out rather than grind round against the goal's walls,
        // and keep backing for a moment, or a car with its nose on a post rocks in and out across the line.
        if (MathF.Abs(car.Z) > StadiumLayout.HalfLength - 0.5f && OffNose(point) > 100f) backOutLeft = backOutSeconds;
        if (backOutLeft > 0f)
        {
            backOutLeft -= dt;
            backingUp = true;
            throttle = 1f;
        }
        backingUp &= unstuck == point;
        point = Clamp(unstuck);
        Destination = point;
        steerPoint.Position = point;
        // Backing up, the driver is held at zero throttle (so it never thinks itself stuck) and the pedals are set here.
        driver.MaxThrottle = backingUp ? 0f : throttle;
        SetBoost(!backingUp && !driver.IsReversing && WantsBoost(point, seen, car));
        if (IsBoosting)
        {
            BoostMeter = Math.Max(0f, BoostMeter - boostDrainPerSecond * dt);
            body.AddForce(Transform.Forward * boostAcceleration, ForceMode.Acceleration);
        }
        Leap(seen, seenVelocity, car, dt);
        if (driver.IsReversing) return;
        if (backingUp) BackUp(point, throttle);
        else if (holding && controller.Speed > 6f) Brake(0.6f);
        else if (controller.Speed > turnBrakeSpeed && OffNose(point) > turnBrakeAngle) Brake(0.5f);
    }

    private Vector3 Decide(Vector3 ball, Vector3 car, float speed, ref float throttle)
    {
        var patrolling = IsPatrolling;
        if (patrolling && !wasPatrolling) driver!.CurrentWaypointIndex = NearestWaypoint(car);
        wasPatrolling = patrolling;
        if (patrolling)
        {
            // The route covers the own half: a ball loose in it (or on the centre spot) is this car's to play.
            // One car breaks off: the attacker for a ball in its half, the keeper for one near its goal.
            var ownHalf = ball.Z * Side < ownHalfMargin && Flat(ball - car).Length() < breakOffReach;
            var danger = Flat(ball - OwnGoal(Side)).Length() < ClearRadius;
            IsClearing = Role == AiRole.Attack && ownHalf || Role == AiRole.Defend && danger;
            // The route knows nothing of the goal's walls: a car that finds itself in the net drives out first.
            var inGoal = MathF.Abs(car.Z) > StadiumLayout.HalfLength - 0.5f;
            driver!.Waypoints = IsClearing || inGoal || route.Count == 0 ? breakOff : route;
            if (inGoal && !IsClearing) return KeeperSpot(ball, Side, keeperNear, keeperNear);
            if (!IsClearing) return KeeperSpot(ball, Side, keeperNear, keeperFar);
            return RunBack(ball, car, Side, out var back) ? back : StrikePoint(ball, AttackDirection(ball, Side, aimError), car, speed);
        }

        IsClearing = false;
        if (driver!.Waypoints != route) driver.Waypoints = route;
        switch (Role == AiRole.Defend && !skill.KeepsGoal ? AiRole.Support : Role)
        {
            case AiRole.Defend:
                var danger = Flat(ball - OwnGoal(Side)).Length() < ClearRadius - 2f;
                if (danger && GoalSide(car, ball, Side, 1f)) return StrikePoint(ball, ClearDirection(ball, Side), car, speed);
                return Arrive(KeeperSpot(ball, Side, keeperNear, keeperFar), car, ref throttle);
            case AiRole.Support:
                if (GoalSide(car, ball, Side, BallRadius) && Flat(ball - car).Length() < supportReach)
                    return StrikePoint(ball, AttackDirection(ball, Side, aimError), car, speed);
                return Arrive(SupportSpot(ball, Side, supportBack, supportWide), car, ref throttle);
            default:
                return RunBack(ball, car, Side, out var back) ? back : StrikePoint(ball, AttackDirection(ball, Side, aimError), car, speed);
        }
    }

    /// <summary>
    /// Boost for a long run to its point, lined up and on its wheels, and (as the skill allows) into a
    /// ball it is lined up to strike; never while holding a spot or short of meter.
    /// </summary>
    private bool WantsBoost(Vector3 point, Vector3 ball, Vector3 car)
    {
        if (BoostMeter <= 0.02f || holding || !controller!.AllWheelsGrounded || OffNose(point) > 14f) return false;
        if (kickoff && racesKickoff && Role == AiRole.Attack) return true;
        if (Flat(point - car).Length() > skill.BoostDistance) return true;
        if (!skill.BoostsIntoStrike || Role != AiRole.Attack && !IsClearing) return false;
        var toBall = Flat(ball - car).Length();
        return toBall < 14f && OffNose(ball) < 12f && controller.ForwardSpeed > 4f;
    }

    // Only the top speed changes: a new torque limit would have the engine rebuild its torque curve.
    private void SetBoost(bool on)
    {
        if (controller is null || on == IsBoosting) return;
        IsBoosting = on;
        controller.MaxSpeed = on ? Math.Max(boostTopSpeed, skill.TopSpeed) : skill.TopSpeed;
        if (on) driver!.MaxThrottle = 1f;
    }

    /// <summary>
    /// Jumps for a ball coming down, or rolling, above the roof just ahead; a skill that reaches higher
    /// than one jump goes again at the top of the first.
    /// </summary>
    private void Leap(Vector3 ball, Vector3 velocity, Vector3 car, float dt)
    {
        untilJump -= dt;
        if (untilSecondJump >= 0f)
        {
            untilSecondJump -= dt;
            if (untilSecondJump < 0f && ball.Y - car.Y > 2.5f) Jump(secondJumpSpeed);
        }
        if (untilJump > 0f || !controller!.AnyWheelGrounded) return;
        // Where the ball will be when the car has risen to meet it.
        const float rise = 0.35f;
        var g = -Engine.PhysicsSettings.Gravity.Y;
        var at = ball + velocity * rise;
        at.Y = ball.Y + velocity.Y * rise - 0.5f * g * rise * rise;
        var local = Transform.InverseTransformPoint(at);
        var reach = Math.Max(4.5f, controller.ForwardSpeed * rise + 2.5f);
        if (local.Z < 0f || local.Z > reach || MathF.Abs(local.X) > 2.5f) return;
        if (at.Y < 3f || at.Y > skill.JumpReach) return;
        Jump(jumpSpeed);
        untilJump = jumpCooldown;
        untilSecondJump = at.Y > 4.8f ? secondJumpDelay : -1f;
    }

    private void Jump(float speed)
    {
        body!.AddForce(Vector3.UnitY * speed, ForceMode.VelocityChange);
        Jumps++;
    }

    /// <summary>Eases off near the spot and holds still inside the skill's slack: a worse player drifts farther before it moves.</summary>
    private Vector3 Arrive(Vector3 spot, Vector3 car, ref float throttle)
    {
        var distance = Flat(spot - car).Length();
        if (distance < skill.PositionSlack)
        {
            throttle = 0f;
            holding = true;
        }
        else
        {
            if (distance < arriveDistance) throttle *= Math.Clamp(distance / arriveDistance, 0.35f, 1f);
            backingUp = skill.BacksIntoPosition && distance < backUpDistance && OffNose(spot) > backUpAngle && controller!.ForwardSpeed < 3f;
        }
        return spot;
    }

    /// <summary>Reverses towards a point behind the car: turning the wheels towards a side swings the tail that way.</summary>
    private void BackUp(Vector3 point, float throttle)
    {
        var local = Transform.InverseTransformPoint(point);
        var angle = MathF.Atan2(local.X, -local.Z) * (180f / MathF.PI);
        var c = controller!;
        c.Direction = -1;
        c.ThrottleInput = Math.Max(throttle, 0.4f);
        c.BrakeInput = 0f;
        c.SteerInput = Math.Clamp(angle / driver!.FullSteerAngle, -1f, 1f);
    }

    // The driver wrote its pedals already this step; these stand until it writes them again.
    private void Brake(float amount)
    {
        controller!.ThrottleInput = 0f;
        controller.BrakeInput = amount;
    }

    private float OffNose(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        return MathF.Abs(MathF.Atan2(local.X, local.Z)) * (180f / MathF.PI);
    }

    private int NearestWaypoint(Vector3 car)
    {
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < route.Count; i++)
        {
            var d = Flat(route[i].Position - car).LengthSquared();
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        return best;
    }
}

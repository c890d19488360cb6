using System.Numerics;
using TurboGoal.Game.Scenes.Stadium;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Ai;

/// <summary>
/// The brain of a computer car. Every physics step it reads the ball as its <see cref="AiSkill"/> lets
/// it (late, and reading ahead more or less well), and moves the point its <see cref="AiDriver"/>
/// chases: for the attacker a spot behind the ball on the line to the target goal (or away from its
/// own goal when the ball is near it), swinging round the ball when it is on the wrong side of it; for
/// the others a support or keeper spot, where it stops. While the striker's cycle has the driver on its
/// route, the car patrols, and breaks off only to clear a ball that comes near its goal. It runs after
/// the driver on the same car, so the brake it sets to stop at a spot stands.
/// </summary>
public sealed class AiFootballer : Component
{
    /// <summary>Closer than this to its own goal line a ball is cleared rather than played at the goal, metres.</summary>
    public float clearRadius = 30f;

    /// <summary>A patrolling car breaks off its route for a ball in its own half (or this far past the halfway line) and this near, metres.</summary>
    public float ownHalfMargin = 6f;
    public float breakOffReach = 45f;

    /// <summary>How far in front of the goal line the keeper stands, metres: nearer when the ball is near.</summary>
    public float keeperNear = 6f;
    public float keeperFar = 16f;

    /// <summary>How far behind the ball a support car waits, and how far to the side, metres.</summary>
    public float supportBack = 22f;
    public float supportWide = 14f;

    /// <summary>Faster than this (km/h) with its point more than <see cref="turnBrakeAngle"/> degrees off the nose, the car brakes to turn.</summary>
    public float turnBrakeSpeed = 45f;
    public float turnBrakeAngle = 70f;

    /// <summary>Seconds between new draws of the aim error.</summary>
    public float aimInterval = 1.5f;

    /// <summary>Held this long nearly still beside the ball, or this long in one spot elsewhere (pinned against a post, say), the car steps aside, seconds.</summary>
    public float jamTime = 1f;
    public float pinnedTime = 3f;

    /// <summary>Kept within a couple of metres of one spot this long, whatever it tried, the car is lifted clear, seconds.</summary>
    public float liftTime = 7f;

    /// <summary>Off its wheels and kept in one spot this long, the car is put back on them, seconds.</summary>
    public float tiltTime = 4f;
    public float sidestepTime = 1.6f;
    public float sidestepWidth = 9f;

    public AiSkill skill = AiSkill.MediumSkill;
    public AiSquad? squad;
    public AiDriver? driver;

    /// <summary>The point the driver chases; the brain moves it every step.</summary>
    public Transform? steerPoint;

    /// <summary>The team's patrol route, driven while the striker's cycle says so.</summary>
    public List<Transform> route = new();

    public AiRole Role { get; internal set; } = AiRole.Attack;

    /// <summary>The striker's cycle has the driver on its route.</summary>
    public bool IsPatrolling => driver is { NavigationMode: NavigationMode.FollowWaypoints };

    /// <summary>The car is breaking off its patrol to clear the ball.</summary>
    public bool IsClearing { get; private set; }

    /// <summary>Where the brain wants the car, for the tests and a debug view.</summary>
    public Vector3 Goal { get; private set; }

    private const float BallRadius = StadiumLayout.BallRadius;
    private readonly List<Transform> breakOff = new(1);
    private VehicleController? controller;
    private RigidBody? body;
    private float aimError;
    private float untilAim;
    private bool stopping;
    private bool wasPatrolling;
    private float jammedSeconds;
    private float sidestepLeft;
    private float sidestepSide;
    private Vector3 sidestepAway;
    private float heldSeconds;
    private Vector3 anchor;
    private const float AnchorReach = 2f;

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
        if (controller is null || body is null || driver is null || squad is null || steerPoint is null || !controller.CanControl) return;
        if (!squad.BallSeen(skill.ReactionSeconds, out var seen, out var seenVelocity)) return;

        untilAim -= Time.DeltaTime;
        if (untilAim <= 0f)
        {
            untilAim = aimInterval;
            aimError = Random.Range(-skill.AimErrorDegrees, skill.AimErrorDegrees) * (MathF.PI / 180f);
        }

        var car = body.Position;
        var ball = Predict(seen, seenVelocity, car);
        stopping = false;
        var throttle = skill.MaxThrottle;
        Vector3 point;

        var patrolling = IsPatrolling;
        if (patrolling && !wasPatrolling) driver.CurrentWaypointIndex = NearestWaypoint(car);
        wasPatrolling = patrolling;
        if (patrolling)
        {
            // The route covers the own half: a ball loose in it (or on the centre spot) is this car's to play.
            var ownHalf = ball.Z * squad.Side < ownHalfMargin;
            IsClearing = ownHalf && Flat(ball - car).Length() < breakOffReach;
            driver.Waypoints = IsClearing || route.Count == 0 ? breakOff : route;
            point = IsClearing ? StrikePoint(ball, AttackDirection(ball), car) : KeeperSpot(ball);
        }
        else
        {
            IsClearing = false;
            if (driver.Waypoints != route) driver.Waypoints = route;
            point = Role switch
            {
                AiRole.Defend => Defend(ball, car, ref throttle),
                AiRole.Support => Support(ball, car, ref throttle),
                _ => StrikePoint(ball, AttackDirection(ball), car),
            };
        }

        point = Unjam(point, seen, car);
        point = Clamp(point);
        Goal = point;
        steerPoint.Position = point;
        driver.MaxThrottle = throttle;
        // The driver wrote its pedals already this step: a car at its spot holds still, and a fast car
        // whose point is well off its nose brakes into the turn instead of running wide past it.
        if (driver.IsReversing) return;
        if (stopping && controller.Speed > 6f)
        {
            controller.ThrottleInput = 0f;
            controller.BrakeInput = 0.6f;
        }
        else if (controller.Speed > turnBrakeSpeed && OffNose(point) > turnBrakeAngle)
        {
            controller.ThrottleInput = 0f;
            controller.BrakeInput = 0.5f;
        }
    }

    /// <summary>
    /// Two cars meeting head-on at the ball can hold each other there for good, each backing off and
    /// driving back into the other; a car pinned against a post or another car can do the same. A car
    /// held nearly still (a moment beside the ball, longer elsewhere) makes for a point off to one side.
    /// </summary>
    private Vector3 Unjam(Vector3 point, Vector3 ball, Vector3 car)
    {
        var dt = Time.DeltaTime;
        // Held measures how long the car has stayed within a couple of metres of one spot: a car rocking
        // against a post reads a speed now and then but goes nowhere.
        var tilted = Vector3.Dot(Transform.Up, Vector3.UnitY) < 0.35f;
        if (stopping && !tilted || Flat(car - anchor).Length() > AnchorReach)
        {
            anchor = car;
            heldSeconds = 0f;
        }
        else heldSeconds += dt;

        // Caught on a post or the edge of a curve, backing and stepping aside get nowhere: the car is lifted
        // back onto its wheels, as a car on its roof is. Lying on its side against a goal wall, or rocking on
        // its roof, its wheels touch or it reads a speed, so the package's own upright reset can wait for ever.
        if ((heldSeconds >= liftTime || tilted && heldSeconds >= tiltTime) && Engine.Vehicles.AutoReset)
        {
            heldSeconds = jammedSeconds = sidestepLeft = 0f;
            controller!.ResetUpright();
            anchor = car;
            return point;
        }

        if (sidestepLeft > 0f)
        {
            sidestepLeft -= dt;
            return car + sidestepAway * 4f + new Vector3(sidestepAway.Z, 0f, -sidestepAway.X) * (sidestepSide * sidestepWidth);
        }
        var nearBall = Flat(ball - car).Length() < BallRadius + 5f;
        jammedSeconds = nearBall && controller!.Speed < 4f && !stopping ? jammedSeconds + dt : 0f;
        var pinned = heldSeconds >= pinnedTime && heldSeconds - dt < pinnedTime;
        if (jammedSeconds < jamTime && !pinned) return point;
        jammedSeconds = 0f;
        sidestepLeft = sidestepTime;
        sidestepSide = Random.Chance(0.5f) ? 1f : -1f;
        var away = nearBall ? Flat(car - ball) : -Flat(Transform.Forward);
        sidestepAway = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
        return point;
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
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>Where the ball will be when the car gets there, as far as this car reads it; on the ground.</summary>
    public Vector3 Predict(Vector3 ball, Vector3 velocity, Vector3 car)
    {
        var distance = Flat(ball - car).Length();
        var speed = Math.Max(Flat(body?.Velocity ?? Vector3.Zero).Length(), 14f);
        var lead = Math.Min(distance / speed, 1.5f);
        var height = ball.Y - BallRadius;
        if (height > 0.5f)
        {
            var g = MathF.Max(1f, -Engine.PhysicsSettings.Gravity.Y);
            var land = (velocity.Y + MathF.Sqrt(velocity.Y * velocity.Y + 2f * g * height)) / g;
            lead = Math.Max(lead, Math.Min(land, 2.5f));
        }
        var ahead = ball + Flat(velocity) * (lead * skill.Anticipation);
        return Clamp(ahead);
    }

    /// <summary>The line the car lines the ball up on: at the target goal, off by this car's aim error.</summary>
    public Vector3 AttackDirection(Vector3 ball)
    {
        if (Flat(ball - squad!.OwnGoal).Length() < clearRadius) return ClearDirection(ball);
        var toGoal = Flat(squad.TargetGoal - ball);
        var direction = toGoal.LengthSquared() > 1e-6f ? Vector3.Normalize(toGoal) : new Vector3(0f, 0f, squad.Side);
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, aimError));
    }

    /// <summary>Away from the own goal, bent upfield.</summary>
    public Vector3 ClearDirection(Vector3 ball)
    {
        var away = Flat(ball - squad!.OwnGoal);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Zero;
        return Vector3.Normalize(away + new Vector3(0f, 0f, squad.Side * 0.8f));
    }

    /// <summary>
    /// The point to drive at to send the ball along <paramref name="direction"/>: from behind the ball, a
    /// point on the line behind it that closes in on the ball as the car does; round its side when the
    /// car is level with it or beyond it.
    /// </summary>
    public Vector3 StrikePoint(Vector3 ball, Vector3 direction, Vector3 car)
    {
        var offset = Flat(car - ball);
        var distance = offset.Length();
        var along = Vector3.Dot(offset, direction);
        var across = new Vector3(direction.Z, 0f, -direction.X);
        if (along > -(BallRadius + 1f))
        {
            // The faster the car, the deeper it goes before turning in, so the turn fits.
            var side = Vector3.Dot(offset, across) >= 0f ? 1f : -1f;
            var deep = BallRadius + 5f + (controller?.Speed ?? 0f) / 3.6f * 0.3f;
            return ball - direction * deep + across * (side * (BallRadius + 4f));
        }
        // Behind the ball: a point inside it, just behind its centre, so the car meets it; farther out the
        // point drops back along the line, so the car comes in straighter.
        var back = Math.Clamp((distance - BallRadius - 3f) * 0.4f, 0f, 8f);
        return ball - direction * (BallRadius * 0.6f + back);
    }

    private Vector3 Defend(Vector3 ball, Vector3 car, ref float throttle)
    {
        var goalSide = (car.Z - ball.Z) * squad!.Side < -1f;
        if (Flat(ball - squad.OwnGoal).Length() < clearRadius - 2f && goalSide) return StrikePoint(ball, ClearDirection(ball), car);
        return Arrive(KeeperSpot(ball), car, ref throttle);
    }

    private Vector3 Support(Vector3 ball, Vector3 car, ref float throttle)
    {
        var behind = (car.Z - ball.Z) * squad!.Side < -BallRadius;
        if (behind && Flat(ball - car).Length() < 9f) return StrikePoint(ball, AttackDirection(ball), car);
        var wide = ball.X > 0f ? -supportWide : supportWide;
        var spot = new Vector3(ball.X * 0.4f + wide, 0f, ball.Z - squad.Side * supportBack);
        return Arrive(spot, car, ref throttle);
    }

    /// <summary>On the line from the middle of the own goal to the ball, nearer the line as the ball comes near.</summary>
    public Vector3 KeeperSpot(Vector3 ball)
    {
        var goal = squad!.OwnGoal;
        var toBall = Flat(ball - goal);
        var reach = toBall.Length();
        var direction = reach > 1e-3f ? toBall / reach : new Vector3(0f, 0f, squad.Side);
        var t = Math.Clamp((reach - 20f) / 60f, 0f, 1f);
        var spot = goal + direction * (keeperNear + (keeperFar - keeperNear) * t);
        spot.X = Math.Clamp(spot.X, -StadiumLayout.GoalHalfWidth, StadiumLayout.GoalHalfWidth);
        return spot;
    }

    /// <summary>Eases off near the spot and stops inside the skill's slack.</summary>
    private Vector3 Arrive(Vector3 spot, Vector3 car, ref float throttle)
    {
        var distance = Flat(spot - car).Length();
        if (distance < skill.PositionSlack)
        {
            throttle = 0f;
            stopping = true;
        }
        else if (distance < 18f) throttle *= Math.Clamp(distance / 18f, 0.35f, 1f);
        return spot;
    }

    private static Vector3 Clamp(Vector3 point)
    {
        const float x = StadiumLayout.HalfWidth - 4f;
        const float z = StadiumLayout.HalfLength - 3f;
        return new Vector3(Math.Clamp(point.X, -x, x), CarHeight, Math.Clamp(point.Z, -z, z));
    }

    private const float CarHeight = 0.65f;

    private static Vector3 Flat(Vector3 v) => AiSquad.Flat(v);
}

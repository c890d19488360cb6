using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Ai;

/// <summary>
/// One team's coach: keeps the last second or so of the ball's path for its cars to react to late,
/// and every <see cref="roleInterval"/> seconds deals the roles. The car best placed behind the ball
/// attacks (a human team-mate counts, so the computer leaves the ball to the player when the player
/// is better placed), the free car nearest its own goal defends, and the rest support.
/// </summary>
public sealed class AiSquad : Component
{
    public const int HistorySteps = 64;

    /// <summary>The player's team (blue, attacks +z); else the opponents (orange, attacks -z).</summary>
    public bool playerTeam;

    public float roleInterval = 1f;

    /// <summary>Keeps the attacker on the ball unless another car is better placed by this many metres.</summary>
    public float attackerHold = 6f;

    /// <summary>A human team-mate takes the ball before a computer car that is up to this much better placed.</summary>
    public float humanPreference = 1f;

    /// <summary>How much worse placed a car on its patrol counts when the attacker is chosen, metres.</summary>
    public float patrolPenalty = 12f;

    private readonly List<GameObject> cars = new();
    private readonly List<AiFootballer> brains = new();
    private readonly Vector3[] ballPositions = new Vector3[HistorySteps];
    private readonly Vector3[] ballVelocities = new Vector3[HistorySteps];
    private int head = -1;
    private int recorded;
    private float untilRoles;
    private RigidBody? ball;
    private GameObject? attacker;

    /// <summary>+1 for a team that attacks towards +z, -1 for the other.</summary>
    public float Side => playerTeam ? 1f : -1f;

    /// <summary>Middle of the own goal line, on the ground.</summary>
    public Vector3 OwnGoal => AiTactics.OwnGoal(Side);

    /// <summary>Middle of the goal line this team attacks, on the ground.</summary>
    public Vector3 TargetGoal => AiTactics.TargetGoal(Side);

    public RigidBody? Ball => ball;

    /// <summary>The cars of the team, the human's included, as of the last deal.</summary>
    public IReadOnlyList<GameObject> Cars => cars;

    public static string TeamName(bool playerTeam) => playerTeam ? "AI Squad Blue" : "AI Squad Orange";

    internal void Join(AiFootballer brain)
    {
        if (!brains.Contains(brain)) brains.Add(brain);
        untilRoles = 0f;
    }

    /// <summary>Deals the roles at the next step, as at a kickoff.</summary>
    public void DealNow() => untilRoles = 0f;

    /// <summary>Where the ball was <paramref name="secondsAgo"/> ago (as far back as the record goes), and how it moved.</summary>
    public bool BallSeen(float secondsAgo, out Vector3 position, out Vector3 velocity)
    {
        if (recorded == 0)
        {
            position = velocity = Vector3.Zero;
            return false;
        }
        var steps = Math.Clamp((int)MathF.Round(secondsAgo / Math.Max(1e-4f, Time.FixedDeltaTime)), 0, recorded - 1);
        var index = (head - steps + HistorySteps) % HistorySteps;
        position = ballPositions[index];
        velocity = ballVelocities[index];
        return true;
    }

    protected override void FixedUpdate()
    {
        if (ball is null || ball.IsDestroyed) ball = FindWithTag(Tags.FootBall)?.GetComponent<RigidBody>();
        if (ball is null) return;
        head = (head + 1) % HistorySteps;
        ballPositions[head] = ball.Position;
        ballVelocities[head] = ball.Velocity;
        recorded = Math.Min(recorded + 1, HistorySteps);

        untilRoles -= Time.DeltaTime;
        if (untilRoles > 0f) return;
        untilRoles = roleInterval;
        FindCars();
        DealRoles(ball.Position);
    }

    private void FindCars()
    {
        cars.Clear();
        var objects = Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Transform.Parent is not null || !go.ActiveInHierarchy || !IsTeamTag(go.Tag)) continue;
            if (go.GetComponent<VehicleController>() is not null) cars.Add(go);
        }
        for (var i = brains.Count - 1; i >= 0; i--)
            if (brains[i].IsDestroyed) brains.RemoveAt(i);
    }

    private bool IsTeamTag(string tag) => playerTeam ? tag is Tags.Player or Tags.PlayerAi : tag == Tags.AI;

    private void DealRoles(Vector3 ballAt)
    {
        GameObject? best = null;
        var bestCost = float.PositiveInfinity;
        foreach (var car in cars)
        {
            var brain = car.GetComponent<AiFootballer>();
            var cost = AttackCost(car, ballAt);
            // A car on its patrol takes the ball only when no other is near as well placed.
            if (brain is not null && brain.IsPatrolling) cost += patrolPenalty;
            if (brain is null) cost -= humanPreference;
            if (car == attacker) cost -= attackerHold;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = car;
            }
        }
        attacker = best;

        AiFootballer? keeper = null;
        var keeperDistance = float.PositiveInfinity;
        foreach (var brain in brains)
        {
            if (brain.GameObject == attacker) continue;
            var distance = Flat(brain.Transform.Position - OwnGoal).Length();
            if (distance < keeperDistance)
            {
                keeperDistance = distance;
                keeper = brain;
            }
        }
        foreach (var brain in brains)
            brain.Role = brain.GameObject == attacker ? AiRole.Attack : brain == keeper ? AiRole.Defend : AiRole.Support;
    }

    /// <summary>Metres to the ball, plus a detour for a car on the wrong side of it or off its wheels.</summary>
    public float AttackCost(GameObject car, Vector3 ballAt)
    {
        var toGoal = Flat(TargetGoal - ballAt);
        var attack = toGoal.LengthSquared() > 1e-6f ? Vector3.Normalize(toGoal) : Vector3.UnitZ * Side;
        var offset = Flat(car.Transform.Position - ballAt);
        var cost = offset.Length();
        var ahead = Vector3.Dot(offset, attack);
        if (ahead > 0f) cost += 10f + ahead;
        if (Vector3.Dot(car.Transform.Up, Vector3.UnitY) < 0.5f) cost += 15f;
        return cost;
    }

    private static Vector3 Flat(Vector3 v) => AiTactics.Flat(v);
}

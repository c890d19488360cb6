using System.Numerics;
using System.Runtime.CompilerServices;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Ai;

/// <summary>
/// Sits on the ball and tells the run report how the match was played: goals by side as scored on the
/// pitch (the opponents' head start left out), goals within <see cref="KickoffSeconds"/> of a "GO!",
/// goals whose last touch was a computer striker's shot, touches of a ball in the air, the longest
/// stretch of a ball lying still in play, and the longest any car sat in its own goal (a keeper
/// minding its goal while the ball is in its half excepted). Play is while the match clock runs.
/// </summary>
public sealed class MatchPlayStats : Component
{
    public const float KickoffSeconds = 10f;
    public const float AerialHeight = 3f;
    public const float StillSpeed = 1.5f;

    /// <summary>A car's contact this soon after its own shot is part of the shot, seconds.</summary>
    public const float ShotContactSlack = 0.15f;

    public IDictionary<string, object>? report;
    public GameManager? manager;

    public int BlueGoals { get; private set; }
    public int OrangeGoals { get; private set; }
    public int Kickoffs { get; private set; }
    public int KickoffGoals { get; private set; }
    public int ScriptedShotGoals { get; private set; }
    public int AerialTouches { get; private set; }
    public float LongestStillBallSeconds { get; private set; }
    public float LongestOwnGoalSeconds { get; private set; }

    private readonly List<AiGoal> strikers = new();
    private readonly List<GameObject> cars = new();
    private readonly List<float> inOwnGoal = new();
    private RigidBody? body;
    private int lastScore1 = int.MinValue, lastScore2 = int.MinValue;
    private bool wasCounting;
    private double goAt = double.NegativeInfinity;
    private double lastContactAt = double.NegativeInfinity;
    private GameObject? lastContactCar;
    private double lastShotAt = double.NegativeInfinity;
    private GameObject? lastShotCar;
    private float stillSeconds;
    private float untilCarSearch;
    private readonly object?[] boxes = new object?[8];

    protected override void Awake() => body = GetComponent<RigidBody>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var car = collision.GameObject.GetComponentInParent<VehicleController>()?.GameObject;
        if (car is null) return;
        lastContactAt = Time.TimeAsDouble;
        lastContactCar = car;
        if (Transform.Position.Y > AerialHeight && Counting) AerialTouches++;
    }

    private bool Counting => manager?.time is { State: TimerState.Counting };

    protected override void FixedUpdate()
    {
        if (manager is null || body is null) return;
        var dt = Time.DeltaTime;
        untilCarSearch -= dt;
        if (untilCarSearch <= 0f || cars.Count == 0)
        {
            untilCarSearch = 2f;
            FindCars();
        }
        foreach (var striker in strikers)
        {
            if (striker.IsDestroyed || striker.LastShotTime <= lastShotAt) continue;
            lastShotAt = striker.LastShotTime;
            lastShotCar = striker.rb?.GameObject;
        }

        var counting = Counting;
        if (counting && !wasCounting)
        {
            goAt = Time.TimeAsDouble;
            Kickoffs++;
        }
        wasCounting = counting;
        CountGoals();
        if (counting)
        {
            stillSeconds = body.Velocity.Length() < StillSpeed ? stillSeconds + dt : 0f;
            LongestStillBallSeconds = Math.Max(LongestStillBallSeconds, stillSeconds);
            WatchGoals(dt);
        }
        else stillSeconds = 0f;
        Publish();
    }

    private void CountGoals()
    {
        if (lastScore1 == int.MinValue)
        {
            (lastScore1, lastScore2) = (manager!.score1, manager.score2);
            return;
        }
        var blue = manager!.score1 - lastScore1;
        var orange = manager.score2 - lastScore2;
        (lastScore1, lastScore2) = (manager.score1, manager.score2);
        if (blue <= 0 && orange <= 0) return;
        BlueGoals += Math.Max(0, blue);
        OrangeGoals += Math.Max(0, orange);
        var now = Time.TimeAsDouble;
        if (now - goAt <= KickoffSeconds) KickoffGoals++;
        // The shot sets the ball's velocity outright; a touch of the same car just after it is the shot's own contact.
        var shotLast = lastShotAt >= lastContactAt || (lastContactCar == lastShotCar && lastContactAt - lastShotAt <= ShotContactSlack);
        if (lastShotAt > double.NegativeInfinity && shotLast) ScriptedShotGoals++;
    }

    private void WatchGoals(float dt)
    {
        var ballZ = Transform.Position.Z;
        for (var i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (car.IsDestroyed || !car.ActiveInHierarchy)
            {
                inOwnGoal[i] = 0f;
                continue;
            }
            var side = car.CompareTag(Tags.AI) ? -1f : 1f;
            var at = car.Transform.Position;
            var inside = at.Z * side < -StadiumLayout.HalfLength && MathF.Abs(at.X) < StadiumLayout.GoalHalfWidth + 1f;
            var minding = car.GetComponent<AiFootballer>() is { Role: AiRole.Defend } && ballZ * side < 0f;
            inOwnGoal[i] = inside && !minding ? inOwnGoal[i] + dt : 0f;
            LongestOwnGoalSeconds = Math.Max(LongestOwnGoalSeconds, inOwnGoal[i]);
        }
    }

    private void FindCars()
    {
        cars.Clear();
        strikers.Clear();
        var objects = Scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.Transform.Parent is not null || go.GetComponent<VehicleController>() is null || go == GameObject) continue;
            if (go.Tag is not (Tags.Player or Tags.PlayerAi or Tags.AI)) continue;
            cars.Add(go);
            if (go.GetComponentInChildren<AiGoal>() is { } striker) strikers.Add(striker);
        }
        while (inOwnGoal.Count < cars.Count) inOwnGoal.Add(0f);
    }

    private void Publish()
    {
        if (report is null) return;
        Put(0, "blueGoals", BlueGoals);
        Put(1, "orangeGoals", OrangeGoals);
        Put(2, "kickoffs", Kickoffs);
        Put(3, "kickoffGoals", KickoffGoals);
        Put(4, "scriptedShotGoals", ScriptedShotGoals);
        Put(5, "aerialTouches", AerialTouches);
        PutSeconds(6, "longestStillBallSeconds", LongestStillBallSeconds);
        PutSeconds(7, "longestOwnGoalSeconds", LongestOwnGoalSeconds);
    }

    // One box per field, written in place: a new box each step would be garbage.
    private void Put(int slot, string key, int value)
    {
        if (boxes[slot] is null) report![key] = boxes[slot] = value;
        else Unsafe.Unbox<int>(boxes[slot]!) = value;
    }

    private void PutSeconds(int slot, string key, float value)
    {
        var rounded = MathF.Round(value, 1);
        if (boxes[slot] is null) report![key] = boxes[slot] = rounded;
        else Unsafe.Unbox<float>(boxes[slot]!) = rounded;
    }
}

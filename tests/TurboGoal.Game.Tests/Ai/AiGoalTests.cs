/*
 * Checks how AiGoal, sitting on a trigger zone in front of a computer car, shoots a ball that
 * enters it, and how the shot then switches the car's AiDriver between chasing and following
 * waypoints. Striker builds the common scene and runs a test's extra step last, so a test can add
 * balls, a rival or another tag before any frame runs. The tests then advance the fixture by
 * frames or seconds and read Shots, hit, the ball's velocity and the driver's mode. A true hit
 * means the car is ready to shoot; a shot clears it until the patrol begins.
 */
using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Ai;

public sealed class AiGoalTests
{
    /// <summary>
    /// Push is negative, so it takes from the speed towards a goal at +z: the expected shot is (0,
    /// 5, 20 − 2) = (0, 5, 18).
    /// </summary>
    private const float Speed = 20f, Lift = 5f, Push = -2f;

    /// <summary>A floating striker tagged "AI" at the origin, its shot zone ahead of it, and the goal it attacks far down +z.</summary>
    private static CarFixture Striker(ulong seed = 1, Action<Scene>? extra = null)
    {
        var f = CarFixture.Start(scene =>
        {
            // Both goals exist in each scene, on opposite sides of the car, so picking the wrong
            // one would flip the shot's z.
            var goal = scene.CreateObject("Player Goal", new Vector3(0f, 0f, 100f));
            goal.Tag = "PlayerGoal";
            scene.CreateObject("Opponent Goal", new Vector3(0f, 0f, -100f)).Tag = "OpponentGoal";
            var car = scene.CreateObject("Striker", Vector3.Zero);
            car.Tag = "AI";
            car.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
            // Without gravity the car does not drop, which keeps the line from car to goal along
            // z.
            car.AddComponent<RigidBody>(b => { b.Mass = 1000f; b.UseGravity = false; });
            car.AddComponent<AiDriver>(d => d.NavigationMode = NavigationMode.ChaseTarget);
            // Centred 3 m ahead and 2 m deep, the zone spans z = 2 to 4, starting where the car's
            // own box ends. A ball placed at z = 3 is therefore inside from the start.
            var zone = car.CreateChild("Shot Zone", new Vector3(0f, 0f, 3f));
            zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); });
            zone.AddComponent<AiGoal>(g => { g.speed = Speed; g.yvalue = Lift; g.zValue = Push; });
            extra?.Invoke(scene);
        });
        // Reseeding comes before the test's own frames, so random draws made from then on repeat
        // for a given seed.
        f.Engine.Random.Reseed(seed);
        return f;
    }

    private static RigidBody Ball(Scene scene, Vector3 at, Vector3 velocity, string name = "Ball")
    {
        var ball = CarFixture.Ball(scene, at);
        ball.Name = name;
        var body = ball.GetComponent<RigidBody>()!;
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// Meant for scenes with one striker; the test with two goes through all AiGoal components
    /// instead.
    /// </summary>
    private static AiGoal Goal(CarFixture f) => f.Find<AiGoal>();
    private static AiDriver Driver(CarFixture f) => f.Find<AiDriver>();

    /// <summary>The shot: (goal − car) normalised × speed, plus the lift and the push along z.</summary>
    private static readonly Vector3 Shot = Vector3.Normalize(new Vector3(0f, 0f, 100f)) * Speed + new Vector3(0f, Lift, Push);

    /// <summary>
    /// The moving cases tell replacing from adding: were the shot added to (40, 0, 0), the ball
    /// would leave with (40, 5, 18) instead of (0, 5, 18).
    /// </summary>
    public static TheoryData<string, Vector3> Incoming() => new()
    {
        { "at rest", Vector3.Zero },
        { "fast across", new Vector3(40f, 0f, 0f) },
        { "fast towards the car, rising", new Vector3(0f, 12f, -35f) },
    };

    [Theory]
    [MemberData(nameof(Incoming))]
    public void A_ball_entering_the_zone_gets_the_shot_velocity_whatever_it_had(string _, Vector3 incoming)
    {
        RigidBody? ball = null;
        using var f = Striker(extra: scene => ball = Ball(scene, new Vector3(0f, 0f, 3f), incoming));
        f.Frames(1);
        Assert.Equal(1, Goal(f).Shots);
        CarFixture.AssertNear(Shot, ball!.Velocity);
        Assert.False(Goal(f).hit);
    }

    [Fact]
    public void Of_two_balls_in_the_zone_within_the_cool_down_only_the_first_is_shot()
    {
        RigidBody? first = null, second = null, late = null;
        using var f = Striker(extra: scene =>
        {
            first = Ball(scene, new Vector3(0f, 0f, 3f), Vector3.Zero, "First");
            second = Ball(scene, new Vector3(0f, 0f, 3.2f), Vector3.Zero, "Second");
            late = Ball(scene, new Vector3(0f, 0f, 40f), Vector3.Zero, "Late");
        });
        f.Frames(1);
        CarFixture.AssertNear(Shot, first!.Velocity);
        CarFixture.AssertNear(Vector3.Zero, second!.Velocity);

        // A third ball rolls in 5 s later, still inside the 12 s cool-down.
        f.Seconds(5f);
        // Moved by hand from z = 40 into the zone; its slow roll must survive unchanged, since a
        // shot would overwrite it.
        late!.Position = new Vector3(0f, 0f, 3f);
        late.Velocity = new Vector3(0f, 0f, -1f);
        f.Frames(2);
        Assert.Equal(1, Goal(f).Shots);
        CarFixture.AssertNear(new Vector3(0f, 0f, -1f), late.Velocity);
    }

    [Fact]
    public void A_car_whose_driver_is_switched_off_leaves_the_ball_alone()
    {
        RigidBody? ball = null;
        using var f = Striker(extra: scene =>
        {
            ball = Ball(scene, new Vector3(0f, 0f, 3f), new Vector3(1f, 0f, 0f));
            scene.FindWithTag("AI")!.GetComponent<AiDriver>()!.Enabled = false;
        });
        f.Frames(1);
        Assert.Equal(0, Goal(f).Shots);
        // Still ready: a ball ignored because the driver is off must not use up the shot.
        Assert.True(Goal(f).hit);
        CarFixture.AssertNear(new Vector3(1f, 0f, 0f), ball!.Velocity);
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    public void After_a_shot_the_car_chases_12_to_14_whole_seconds_then_patrols_25_seconds_and_keeps_alternating(ulong seed)
    {
        using var f = Striker(seed, scene => Ball(scene, new Vector3(0f, 0f, 3f), Vector3.Zero));
        f.Frames(1);
        var shotAt = f.Engine.Clock.Time;
        var switches = new List<(double At, NavigationMode Mode, bool Hit)>();
        var mode = Driver(f).NavigationMode;
        // 80 s leaves room for the three switches checked below, which take at most about 14 + 25
        // + 14 = 53 s.
        while (f.Engine.Clock.Time - shotAt < 80)
        {
            f.Frames(1);
            // The mode is polled once a frame, so a switch is timed to the frame in which it
            // shows, hence the small tolerances below.
            if (Driver(f).NavigationMode == mode) continue;
            mode = Driver(f).NavigationMode;
            switches.Add((f.Engine.Clock.Time - shotAt, mode, Goal(f).hit));
        }

        Assert.True(switches.Count >= 3, $"only {switches.Count} switches");
        var chase = switches[0].At;
        Assert.Equal(NavigationMode.FollowWaypoints, switches[0].Mode);
        Assert.Contains(Math.Round(chase), new double[] { 12, 13, 14 });
        Assert.InRange(chase - Math.Round(chase), -0.05, 0.05);
        Assert.True(switches[0].Hit);
        Assert.Equal(NavigationMode.ChaseTarget, switches[1].Mode);
        // The last argument is decimal places: both values are rounded to 0.1 s before they are
        // compared.
        Assert.Equal(25, switches[1].At - switches[0].At, 1);
        Assert.Equal(NavigationMode.FollowWaypoints, switches[2].Mode);
        Assert.InRange(switches[2].At - switches[1].At, 11.95, 14.05);
    }

    [Fact]
    public void A_car_put_back_to_chasing_during_its_patrol_stays_chasing_when_the_25_seconds_run_out()
    {
        using var f = Striker(extra: scene => Ball(scene, new Vector3(0f, 0f, 3f), Vector3.Zero));
        f.Frames(1);
        // The chase lasts at most 14 s, so after 15 s the patrol has begun and still has over 20 s
        // to run.
        f.Seconds(15f);
        Assert.Equal(NavigationMode.FollowWaypoints, Driver(f).NavigationMode);
        Driver(f).NavigationMode = NavigationMode.ChaseTarget;
        // Runs to about 75 s, past the patrol's end at 37 to 39 s and past a further 14 s chase,
        // so an alternation that had restarted would show up as a patrol.
        f.Seconds(60f);
        Assert.Equal(NavigationMode.ChaseTarget, Driver(f).NavigationMode);
        Assert.True(Goal(f).hit);
    }

    [Theory]
    [InlineData("AI", "PlayerGoal")]
    [InlineData("PlayerAi", "OpponentGoal")]
    [InlineData("Player", null)]
    public void The_goal_attacked_follows_the_car_tag(string carTag, string? goalTag)
    {
        // Retagged while the scene is being built, before the goal is chosen. A car tagged
        // "Player" gets no goal at all.
        using var f = Striker(extra: scene => scene.FindWithTag("AI")!.Tag = carTag);
        f.Frames(1);
        Assert.Equal(goalTag, Goal(f).goalTarget?.GameObject.Tag);
    }

    [Fact]
    public void Two_strikers_meeting_the_ball_in_one_step_pop_it_up_between_them_whichever_zone_runs_last()
    {
        RigidBody? ball = null;
        using var f = Striker(extra: scene =>
        {
            // Face to face with the first striker, attacking the other goal, its zone on the same ball.
            var rival = scene.CreateObject("Rival", new Vector3(0f, 0f, 6f));
            rival.Tag = "PlayerAi";
            // Half a turn points the rival's local +z to world −z, so its zone lands at 6 − 3 = 3,
            // right on the first striker's.
            rival.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            rival.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 1f, 4f));
            rival.AddComponent<RigidBody>(b => { b.Mass = 1000f; b.UseGravity = false; });
            rival.AddComponent<AiDriver>(d => d.NavigationMode = NavigationMode.ChaseTarget);
            var zone = rival.CreateChild("Shot Zone", new Vector3(0f, 0f, 3f));
            zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2f, 2f, 2f); });
            zone.AddComponent<AiGoal>(g => { g.speed = Speed; g.yvalue = Lift; g.zValue = -Push; });
            ball = Ball(scene, new Vector3(0f, 0f, 3f), Vector3.Zero);
        });
        f.Frames(1);
        Assert.All(f.Scene.FindObjectsOfType<AiGoal>(), g => Assert.Equal(1, g.Shots));
        // The two shots are (0, 5, 18) and (0, 5, −18). The result is their mean, (0, 5, 0), not
        // their sum, which would lift at 10, nor the last one written.
        CarFixture.AssertNear(new Vector3(0f, Lift, 0f), ball!.Velocity);
    }
}

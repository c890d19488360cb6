/*
 * Plays simulated matches in which the ball and cars are moved to awkward spots, and checks that
 * the computer cars get to the ball or out of their goal in time. Each test lets the match run
 * briefly first, then puts the pieces in place, and then either steps the game 0.1 s at a time
 * until the aim is met or lets a fixed time pass. Blue defends -z and orange +z, which decides the
 * signs of the positions and of the facings given to Place.
 */
using System.Numerics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Match;
using TurboGoal.Game.Scenes.Cars;

namespace TurboGoal.Game.Tests.Ai;

/// <summary>Computer cars go to every ball on the pitch, and a keeper in its goal comes out once play is away from it.</summary>
public sealed class AiReachTests
{
    private const float L = StadiumLayout.HalfLength;
    private const float R = StadiumLayout.BallRadius;

    /// <summary>
    /// The text only labels the case in the test results. On the goal lines the ball's centre is
    /// its radius plus 0.3 m short of the line, so it lies just inside the pitch, and x of 20 puts
    /// it beside the goal mouth and not in front of it.
    /// </summary>
    public static TheoryData<string, Vector3> Balls() => new()
    {
        { "far goal line, left of the mouth", new Vector3(-20f, R, L - R - 0.3f) },
        { "far goal line, right of the mouth", new Vector3(20f, R, L - R - 0.3f) },
        { "near goal line, left of the mouth", new Vector3(-20f, R, -L + R + 0.3f) },
        { "near goal line, right of the mouth", new Vector3(20f, R, -L + R + 0.3f) },
        { "far left corner", new Vector3(-32f, R, 46f) },
        { "far right corner", new Vector3(32f, R, 46f) },
        { "near left corner", new Vector3(-32f, R, -46f) },
        { "near right corner", new Vector3(32f, R, -46f) },
    };

    [Theory]
    [MemberData(nameof(Balls))]
    public void A_ball_lying_on_a_goal_line_or_in_a_corner_is_reached_within_a_few_seconds(string _, Vector3 at)
    {
        using var f = AiMatchFixture.Start(1, playerCar: false);
        f.Seconds(0.2);
        // Moved only after the match has started, so both cars set off from about their kickoff
        // spots and have the whole way to go.
        f.Ball.Position = at;
        f.Ball.Velocity = Vector3.Zero;
        // A car at the ball: its centre within the ball's radius and half a car's length of the ball's.
        bool Reached() => f.Cars.Any(c => Vector3.Distance(c.Body.Position, f.Ball.Position) < R + 3f);
        var seconds = 0.0;
        // Either team's car will do. The loop stops at the first step with a car close enough, so
        // a count still under 8 afterwards means the ball was reached.
        while (!Reached() && seconds < 8)
        {
            f.Seconds(0.1);
            seconds += 0.1;
        }
        Assert.True(seconds < 8, $"no computer car reached the ball put at {at} (now at {f.Ball.Position}) in 8 s; the cars are at {string.Join(", ", f.Cars.Select(c => c.Body.Position))}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_keeper_parked_in_its_goal_comes_out_once_the_ball_is_up_the_other_end(bool blue)
    {
        using var f = AiMatchFixture.Start(2, playerCar: false);
        f.Seconds(0.2);
        // Folds both teams into one case: multiplied by side, a team's own goal is always at -L
        // and the other end at +L. For orange, side is -1, so the keeper is put at z = L + 4 and
        // reads as -(L + 4).
        var side = blue ? 1f : -1f;
        var keeper = (blue ? f.Blue : f.Orange)[1];
        // Four metres behind its own goal line, with its nose pointing upfield.
        Place(keeper, new Vector3(2f, CarFactory.RideHeight, -side * (L + 4f)), side);
        f.Ball.Position = new Vector3(10f, R, side * 35f);
        f.Ball.Velocity = Vector3.Zero;
        var brain = keeper.Root.GetComponent<AiFootballer>()!;
        f.Seconds(1.5);
        // The role is checked first, because the position asked for below is that of a defender;
        // an attacker would be right to leave its half.
        Assert.Equal(AiRole.Defend, brain.Role);
        f.Seconds(4);
        var z = keeper.Body.Position.Z * side;
        // The two bounds together ask for a keeper at least 1 m in front of its goal line but
        // still short of the halfway line.
        Assert.True(z > -L + 1f, $"the keeper is still in its goal at {keeper.Body.Position}");
        Assert.True(z < 0f, $"the keeper left its half: {keeper.Body.Position}");
    }

    /// <summary>A ball lying still in front of a lone computer car's own goal, the car goal-side of it or upfield of it: the car plays it.</summary>
    [Theory]
    [InlineData(AiSkill.Easy, 52.7f)]
    [InlineData(AiSkill.Medium, 52.7f)]
    [InlineData(AiSkill.Hard, 52.7f)]
    [InlineData(AiSkill.Medium, 30f)]
    public void A_ball_lying_in_front_of_its_own_goal_is_played_within_a_few_seconds(int difficulty, float carZ)
    {
        using var f = AiMatchFixture.Start(1, difficulty, difficulty, playerCar: false);
        f.Seconds(5);
        var car = f.Orange[0];
        // Orange defends +z.
        Place(car, new Vector3(-6f, CarFactory.RideHeight, carZ), -1f);
        // The blue car can no longer drive and stands some 90 m from the ball, so any push the
        // ball gets has to come from the orange car.
        f.Blue[0].Controller.CanControl = false;
        Place(f.Blue[0], new Vector3(30f, CarFactory.RideHeight, -40f), 1f);
        f.Ball.Position = new Vector3(0f, R, 45f);
        f.Ball.Velocity = Vector3.Zero;
        var seconds = 0.0;
        // The ball was put down at rest, so a speed of 2 m/s shows that it has been struck; a slow
        // roll does not count.
        while (f.Ball.Velocity.Length() < 2f && seconds < 4)
        {
            f.Seconds(0.1);
            seconds += 0.1;
        }
        Assert.True(seconds < 4, $"the ball still lies at {f.Ball.Position} after 4 s; the car is at {car.Body.Position}");
    }

    /// <summary>A lone computer car left in its own goal (nose in the net or out, chasing or on its patrol) with the ball far upfield.</summary>
    [Theory]
    [InlineData(AiSkill.Easy, true, false)]
    [InlineData(AiSkill.Easy, false, true)]
    [InlineData(AiSkill.Medium, true, true)]
    [InlineData(AiSkill.Medium, false, false)]
    [InlineData(AiSkill.Hard, true, false)]
    [InlineData(AiSkill.Hard, false, true)]
    public void A_car_left_in_its_own_goal_is_out_of_it_within_five_seconds(int difficulty, bool noseIn, bool patrolling)
    {
        using var f = AiMatchFixture.Start(1, difficulty, difficulty, playerCar: false);
        f.Seconds(0.2);
        var car = f.Orange[0];
        // Orange defends +z: nose in the net is facing +z.
        Place(car, new Vector3(4f, CarFactory.RideHeight, L + 3.5f), noseIn ? 1f : -1f);
        f.Blue[0].Controller.CanControl = false;
        Place(f.Blue[0], new Vector3(30f, CarFactory.RideHeight, -40f), 1f);
        f.Ball.Position = new Vector3(-15f, R, -35f);
        f.Ball.Velocity = Vector3.Zero;
        // Switches the driver to its waypoint patrol after the car is placed, so the way out of
        // the goal is tested from that state too and not only from chasing its target.
        if (patrolling) car.Root.GetComponent<TurboGoal.Platform.Vehicle.AiDriver>()!.NavigationMode = TurboGoal.Platform.Vehicle.NavigationMode.FollowWaypoints;
        var seconds = 0.0;
        // The goal is the space beyond the goal line and, with 1 m to spare, between the posts. A
        // car that gets back over the line is out wherever it stands across the pitch.
        bool Inside() => car.Body.Position.Z > L && MathF.Abs(car.Body.Position.X) < StadiumLayout.GoalHalfWidth + 1f;
        while (Inside() && seconds < 5)
        {
            f.Seconds(0.1);
            seconds += 0.1;
        }
        Assert.False(Inside(), $"the car is still in its goal after 5 s, at {car.Body.Position} facing {car.Root.Transform.Forward}");
    }

    /// <summary>
    /// Only the sign of facing counts: above zero the nose points to +z, otherwise a half turn
    /// points it to -z. Both velocities are cleared, or the car would carry its earlier motion into
    /// the new spot.
    /// </summary>
    private static void Place(CarRig car, Vector3 at, float facing)
    {
        car.Body.Position = at;
        car.Body.Rotation = facing > 0f ? System.Numerics.Quaternion.Identity : System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        car.Body.Velocity = Vector3.Zero;
        car.Body.AngularVelocity = Vector3.Zero;
    }
}

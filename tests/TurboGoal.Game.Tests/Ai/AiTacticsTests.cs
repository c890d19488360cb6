/*
 * Tests the steering arithmetic of the computer cars directly, with plain points and no match
 * running: where to aim the ball, where to drive to hit it, where the keeper stands and where a
 * flying ball comes down. Multiplying z by side turns both teams' results the same way round, so
 * one check serves both.
 */
using System.Numerics;
using static TurboGoal.Game.Ai.AiTactics;

namespace TurboGoal.Game.Tests.Ai;

public sealed class AiTacticsTests
{
    // side +1: the blue team, attacking +z; -1: the orange team, attacking -z.
    public static TheoryData<float> Sides() => new() { 1f, -1f };

    [Theory]
    [MemberData(nameof(Sides))]
    public void From_behind_the_ball_the_car_is_sent_at_a_point_just_behind_it_on_the_line_to_the_goal(float side)
    {
        var ball = new Vector3(5f, 0f, 0f);
        var direction = AttackDirection(ball, side, aimError: 0f);
        // From 5 m off the middle and 55 m out, a line to the middle of the goal has a z part of
        // about 0.996, so 0.9 leaves some room.
        Assert.True(direction.Z * side > 0.9f, $"the line {direction} does not lead to the goal at {side * 55f}");

        var close = StrikePoint(ball, direction, ball - direction * 5f, carSpeed: 10f);
        Assert.True(Vector3.Distance(close, ball) < BallRadius, $"a car 5 m behind drives at {close}, not into the ball");

        var far = StrikePoint(ball, direction, ball - direction * 30f + new Vector3(10f, 0f, 0f), carSpeed: 10f);
        // The distance behind the ball measured along the shot line; it is positive on the side
        // away from the goal being attacked, however far the point lies to the side.
        var behind = Vector3.Dot(ball - far, direction);
        Assert.InRange(behind, BallRadius, BallRadius + 9f);
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void A_car_beyond_the_ball_goes_round_it_to_the_goal_side_and_not_through_it(float side)
    {
        var ball = Vector3.Zero;
        var direction = AttackDirection(ball, side, 0f);
        var car = new Vector3(3f, 0f, side * 10f);
        var point = StrikePoint(ball, direction, car, carSpeed: 20f);
        Assert.True(point.Z * side < -BallRadius, $"the point {point} is not behind the ball");
        // The car is at x = 3, so the way round has to pass on the positive side, clear of the
        // ball by more than its radius.
        Assert.True(point.X > BallRadius, $"the point {point} is not on the car's side of the ball");
    }

    [Theory]
    [MemberData(nameof(Sides))]
    public void Near_its_own_goal_a_ball_is_played_away_from_it_even_from_the_corner(float side)
    {
        var ball = new Vector3(-20f, 0f, -side * 48f);
        var direction = AttackDirection(ball, side, aimError: 0.5f);
        // The ball lies at x = -20 near the car's own goal line, so a negative x sends it out
        // towards the side and not across the goal mouth, even with an aim error.
        Assert.True(direction.Z * side > 0.3f && direction.X < 0f, $"cleared along {direction}");
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 25f, -30f)]
    [InlineData(-1f, -10f, 40f)]
    public void The_keeper_stands_between_the_ball_and_the_middle_of_its_goal(float side, float x, float z)
    {
        var ball = new Vector3(x, 0f, z);
        var goal = OwnGoal(side);
        var spot = KeeperSpot(ball, side, near: 6f, far: 16f);
        // The keeper's distance from its goal is held between near and far, with 0.1 m allowed for
        // rounding.
        Assert.InRange(Vector3.Distance(spot, goal), 5.9f, 16.1f);
        Assert.True(Vector3.Distance(spot, goal) < Vector3.Distance(ball, goal), $"the keeper at {spot} is not on the goal's side of {ball}");
        Assert.InRange(spot.X, -9f, 9f);
    }

    [Fact]
    public void A_ball_in_the_air_is_read_to_where_it_comes_down_as_far_as_the_car_reads_ahead()
    {
        // 12 m up, falling from rest at 13 m/s² with 10 m/s across: it lands about 1.25 s and 12.5 m on.
        var ball = new Vector3(0f, BallRadius + 10f, 0f);
        var velocity = new Vector3(10f, 0f, 0f);
        Assert.InRange(Predict(ball, velocity, ball, 14f, anticipation: 1f, gravity: 13f).X, 12f, 13f);
        // Anticipation is a share of the flight and not a time: a fifth of about 12.4 m is about
        // 2.5 m, whereas 0.2 s of flight would give only 2 m.
        Assert.InRange(Predict(ball, velocity, ball, 14f, anticipation: 0.2f, gravity: 13f).X, 2.4f, 2.6f);
        Assert.Equal(CarHeight, Predict(ball, velocity, ball, 14f, 1f, 13f).Y);
    }
}

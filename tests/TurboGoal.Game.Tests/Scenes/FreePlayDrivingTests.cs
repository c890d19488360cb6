/*
 * Plays the free-play scene through FreePlayFixture and checks that car and ball behave inside the
 * arena. One test leaves the driving to the autopilot and reads the session's report; the wall
 * test places the car and sets its throttle from code; the goal test moves the ball itself.
 * ArenaWatch.EverLeft covers the whole run, so an escape between two samples is caught as well as
 * one at the end.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Input;
using Xunit.Abstractions;

namespace TurboGoal.Game.Tests.Scenes;

// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
public sealed class FreePlayDrivingTests(ITestOutputHelper output)
{
    [Fact]
    public void The_autopilot_chases_the_ball_for_20_seconds_touching_it_and_keeping_both_inside()
    {
        using var f = FreePlayFixture.Start(autopilot: true);
        f.Seconds(20);
        var watch = f.Scene.FindObjectOfType<ArenaWatch>()!;
        Assert.False(watch.EverLeft);
        Assert.True(StadiumLayout.Contains(f.Car.Transform.Position) && StadiumLayout.Contains(f.Ball.Transform.Position));
        var touches = (int)f.Session.Report[BallTouchCounter.ReportField];
        output.WriteLine($"touches in 20 s: {touches}");
        Assert.True(touches >= 1);
        Assert.Equal(true, f.Session.Report[ArenaWatch.ReportField]);
    }

    /// <summary>
    /// Each row holds a label, a start point and a unit heading. The start points have y = 0
    /// because PlaceCar adds the ride height.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Walls() => new()
    {
        { "side wall", new Vector3(8f, 0f, 0f), Vector3.UnitX },
        { "far end wall beside the goal", new Vector3(-20f, 0f, 25f), Vector3.UnitZ },
        { "cut corner", new Vector3(12f, 0f, 28f), Vector3.Normalize(new Vector3(1f, 0f, 1f)) },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_car_driven_at_a_wall_climbs_it_and_comes_back_down_onto_the_floor(string wall, Vector3 start, Vector3 heading)
    {
        using var f = FreePlayFixture.Start();
        f.Seconds(0.5);
        f.PlaceCar(start, heading);
        var top = 0f;
        var lowest = float.MaxValue;
        // The throttle is set once and stays in force for the four seconds of the loop below.
        f.Drive(1f);
        for (var i = 0; i < 60 * 4; i++)
        {
            f.Host.RunFrames(1);
            top = MathF.Max(top, f.Car.Transform.Position.Y);
            lowest = MathF.Min(lowest, f.Car.Transform.Position.Y);
        }
        f.Drive(0f);
        // Wait (up to 10 s) until it is back upright on its wheels on the floor; it may roll on a long way.
        var settled = false;
        for (var i = 0; i < 60 * 10 && !settled; i++)
        {
            f.Host.RunFrames(1);
            lowest = MathF.Min(lowest, f.Car.Transform.Position.Y);
            // Grounded wheels alone would also be true on a wall. An up vector with Y above 0.95
            // allows a tilt of about 18 degrees, and the height limit demands the floor.
            settled = f.Controller.AllWheelsGrounded && f.Car.Transform.Up.Y > 0.95f && f.Car.Transform.Position.Y < 1.5f;
        }
        var end = f.Car.Transform.Position;
        output.WriteLine($"{wall}: climbed to {top:0.0} m, lowest {lowest:0.00} m, rests at {end}");
        // The curve at the foot of the wall ends at its radius, so one metre more shows that the
        // car climbed the wall proper.
        Assert.True(top > StadiumLayout.FloorCurveRadius + 1f, $"only reached {top} m");
        Assert.True(settled, "never came back onto the floor on its wheels");
        // The root rides about half a metre up; a hard landing squats it, a car through the floor would go below 0.
        Assert.True(lowest > 0.1f, $"sank to {lowest} m");
        Assert.InRange(end.Y, 0.3f, 1.5f);
        Assert.False(f.Scene.FindObjectOfType<ArenaWatch>()!.EverLeft);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_ball_in_either_goal_goes_back_to_the_centre_spot(float end)
    {
        using var f = FreePlayFixture.Start();
        f.Seconds(0.5);
        var ball = f.Ball.GetComponent<Platform.Physics.RigidBody>()!;
        // The sign of end picks the goal, and the ball is put 2.5 m short of that goal's full
        // depth.
        ball.Position = new Vector3(0f, StadiumLayout.BallRadius, end * (StadiumLayout.HalfLength + StadiumLayout.GoalDepth - 2.5f));
        f.Seconds(1);
        // The return is delayed: after one second the ball must still be behind the line, and
        // after three it must be back at the centre.
        Assert.True(MathF.Abs(ball.Position.Z) > StadiumLayout.HalfLength, "the ball should still be in the goal");
        f.Seconds(2);
        Assert.True(Vector3.Distance(StadiumLayout.CentreSpot, ball.Position) < 0.5f, $"ball at {ball.Position}");
    }
}

/*
 * Drives a ball and one car in a small scene built by hand, so each rule of the ball can be
 * checked by itself: the opening freeze, the push from a touch, the scorer's banner and the two
 * developer keys. The scene helper floats both bodies, which leaves the push or the key as what
 * moves the ball. Tests then call the ball's methods directly or hold keys, run frames through the
 * fixture, and read the rigid body, the banner or the touch count.
 */
using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Game.Tests.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Match;

public sealed class BallTests
{
    private const float BallMass = 35f;

    /// <summary>A floating ball (no gravity, no drag) and a floating car 4 m behind it along -z.</summary>
    private static (CarFixture Fixture, Ball Ball, RigidBody Body, GameObject Car) Scene(bool devKeys = false, string tag = "Player")
    {
        Ball ball = null!;
        GameObject car = null!;
        var f = CarFixture.Start(scene =>
        {
            var go = scene.CreateObject("Ball", new Vector3(0f, 5f, 0f));
            go.Tag = "FootBall";
            go.AddComponent<SphereCollider>(c => c.Radius = 1f);
            go.AddComponent<RigidBody>(b => { b.Mass = BallMass; b.UseGravity = false; b.Drag = 0f; b.AngularDrag = 0f; });
            var banner = UiBuilder.AddWidget<Text>(UiBuilder.CreateCanvas(scene, "HUD").GameObject, "Banner", default, new(100, 40));
            banner.GameObject.SetActive(false);
            // One banner serves both sides here, so the tests can't tell which side's name was
            // written; that is checked in a full match elsewhere.
            ball = go.AddComponent<Ball>(b => { b.devKeys = devKeys; b.PlayerSideName = banner; b.OpponentSideName = banner; });
            car = CarFixture.Car(scene, tag, at: new Vector3(0f, 5f, -4f), floating: true).GameObject;
            car.AddComponent<RacerStatistics>(s => s.RacerName = "Axle Quinby");
        });
        f.Frames(1);
        return (f, ball, ball.GetComponent<RigidBody>()!, car);
    }

    [Fact]
    public void The_ball_cannot_move_for_its_first_nine_and_a_half_seconds()
    {
        var (f, _, body, _) = Scene();
        using var _f = f;
        body.Velocity = new Vector3(0f, 0f, 10f);
        // Together with the frame already run by the helper this stops just short of 9.5 s; the
        // 0.2 s that follows steps over it.
        f.Seconds(9.4f);
        Assert.Equal(RigidbodyConstraints.FreezeAll, body.Constraints);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 0f), body.Position) < 1e-3f);
        f.Seconds(0.2f);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
    }

    [Theory]
    [InlineData(0f, 400f)]
    [InlineData(10f, 900f)]
    public void A_touch_pushes_the_ball_away_from_the_car_with_the_initial_force_plus_the_car_speed_times_fifty(float carSpeed, float force)
    {
        var (f, ball, body, car) = Scene();
        using var _f = f;
        // The ball starts frozen on every axis, so without this release the push would leave its
        // velocity at zero.
        body.Constraints = RigidbodyConstraints.None;
        var carBody = car.GetComponent<RigidBody>()!;
        // The car moves sideways while the push must still run along +z, from car to ball: speed
        // sets the size, positions set the direction.
        carBody.Velocity = new Vector3(carSpeed, 0f, 0f);

        ball.Touch(car);
        f.Frames(1);
        // Force over one physics step gives velocity: at 10 m/s the force is 400 + 10 × 50 = 900,
        // divided by a mass of 35 and scaled by the step.
        var expected = Vector3.UnitZ * force * CarFixture.Step / BallMass;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"velocity {body.Velocity}, expected {expected}");
        Assert.Same(car, ball.lastTouch);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("PlayerAi", true)]
    [InlineData("AI", true)]
    [InlineData("Untagged", false)]
    public void Only_cars_of_the_two_sides_touch_and_the_toucher_waits_on_the_banner_until_a_goal(string tag, bool counts)
    {
        var (f, ball, _, car) = Scene(tag: tag);
        using var _f = f;
        ball.Touch(car);
        Assert.Equal(counts ? 1 : 0, ball.Touches);
        var banner = ball.PlayerSideName!;
        Assert.Equal(counts ? "Axle Quinby Scored!" : "", banner.Value);
        Assert.False(banner.GameObject.ActiveSelf);
        ball.PlayerSideScored();
        // The banner also appears in the untagged case, with its text still empty, since showing
        // it doesn't depend on a counted touch.
        Assert.True(banner.GameObject.ActiveSelf);
        f.Seconds(2.1f);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void T_and_R_move_the_ball_only_in_a_run_with_the_developer_tools(bool devKeys)
    {
        var (f, _, body, _) = Scene(devKeys);
        using var _f = f;
        body.Constraints = RigidbodyConstraints.None;
        f.Input.Hold(Key.T);
        f.Frames(1);
        f.Input.Release(Key.T);
        var speed = body.Velocity.Length();
        if (devKeys) Assert.InRange(speed, 30f, 50f);
        else Assert.Equal(0f, speed);

        // A frame with neither key held keeps the two presses apart.
        f.Frames(1);
        f.Input.Hold(Key.R);
        f.Frames(1);
        var atDrop = Vector3.Distance(Ball.DropPoint, body.Position) < 0.5f;
        Assert.Equal(devKeys, atDrop);
    }
}

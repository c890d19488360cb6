/*
 * Checks two separate air-control components, Aircontrols and AirControls, against a car built by
 * CarFixture. The first turns a growing spin angle into an angular velocity, and the second gives
 * the car one jump on the T key until DetectCollision on the floor restores it. In the scene tests
 * simulated time passes before the component is looked up, then it is driven by direct calls or
 * held keys and judged by the player body's velocities.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class SimpleAirControlsTests
{
    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(360f, 0f)]
    [InlineData(370f, 10f)]
    [InlineData(400f, 40f)]
    public void A_spin_angle_acts_as_the_rotation_it_makes(float degrees, float acting)
    {
        Assert.Equal(acting, SpinRate.ActingDegrees(degrees), 3);
    }

    [Fact]
    public void Forty_right_spins_of_the_press_once_controls_reach_400_and_turn_at_40_degrees_a_second()
    {
        using var f = CarFixture.Start(scene =>
        {
            CarFixture.Car(scene, at: new Vector3(0f, 50f, 0f), floating: true);
            scene.CreateObject("Air").AddComponent<Aircontrols>();
        });
        f.Seconds(1.02f);
        var air = f.Find<Aircontrols>();
        // Forty calls bring required to 400, ten a call from zero, and 400 acts as 400 - 360 = 40
        // degrees a second around y.
        for (var i = 0; i < 40; i++) air.RightRotation();
        Assert.Equal(400f, air.required);
        CarFixture.AssertNear(new Vector3(0f, 40f * MathF.PI / 180f, 0f), f.PlayerBody.AngularVelocity);

        // Standing still along world z the pitch spin leaves the angular velocity as it is.
        air.UpRotation();
        CarFixture.AssertNear(new Vector3(0f, 40f * MathF.PI / 180f, 0f), f.PlayerBody.AngularVelocity);
        f.PlayerBody.Velocity = new Vector3(0f, 0f, -1f);
        air.UpRotation();
        // Both pitch calls count towards the same total as the right spins, even the one that left
        // the body alone: 400 + 10 + 10 = 420, which acts as 60. The y spin is replaced, not added
        // to.
        CarFixture.AssertNear(new Vector3(60f * MathF.PI / 180f, 0f, 0f), f.PlayerBody.AngularVelocity);
    }

    [Fact]
    public void The_T_jump_works_once_until_the_car_touches_the_floor_that_gives_it_back()
    {
        using var f = CarFixture.Start(scene =>
        {
            var floor = CarFixture.Floor(scene);
            floor.Tag = "Untagged";
            CarFixture.Car(scene);
            var air = scene.CreateObject("Air").AddComponent<AirControls>(a => a.jumpForce = 5f);
            floor.AddComponent<DetectCollision>(d => d.aircontrols = air);
        });
        f.Seconds(2.1f);
        var air = f.Find<AirControls>();
        Assert.NotNull(air.player);

        f.Input.Hold(Key.T);
        f.Frames(1);
        f.Input.Release(Key.T);
        f.Frames(1);
        // The flag reads true once the jump is spent and false again after the floor has been
        // touched.
        Assert.True(air.isGrounded);
        Assert.True(f.PlayerBody.Velocity.Y > 4f);
        f.Seconds(0.1f);
        f.Input.Hold(Key.T);
        f.Frames(1);
        Assert.True(f.PlayerBody.Velocity.Y < 4.5f, "the second press does nothing");
        f.Input.Release(Key.T);

        // The raycast wheels keep the body off the floor, so turn the car over to let the body touch it.
        f.PlayerBody.Position = new Vector3(0f, 0.5f, 0f);
        f.PlayerBody.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        f.Seconds(1f);
        Assert.False(air.isGrounded);
    }
}

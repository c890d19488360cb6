/*
 * Tests CubeController in two ways: its static functions for state and speed text directly, and
 * the running component on a body with four contact spheres. In the scene tests the
 * CubeSphereCollider parts supply the contacts, the controller counts them as numWheelsSurface,
 * and carState and isCanDrive are read after the frames have run.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using static TurboGoal.Game.Vehicle.CubeController.CarStates;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class CarStateTests
{
    /// <summary>
    /// Three touching spheres are enough for the all-wheels states, and the up value then separates
    /// level ground from a slope. Once the body touches, it decides: near -1 the car is dead on its
    /// roof, while at 0 it lies on its side even with two spheres touching.
    /// </summary>
    [Theory]
    [InlineData(4, false, 1f, AllWheelsGround)]
    [InlineData(3, false, 1f, AllWheelsGround)]
    [InlineData(4, false, 0.87f, AllWheelsSurface)]      // a 30° slope
    [InlineData(4, true, -1f, BodyGroundDead)]
    [InlineData(4, false, -1f, AllWheelsSurface)]
    [InlineData(2, false, 1f, SomeWheelsSurface)]
    [InlineData(0, false, 1f, Air)]
    [InlineData(0, true, 1f, BodySideGround)]
    [InlineData(0, true, -0.96f, BodyGroundDead)]
    [InlineData(2, true, 0f, BodySideGround)]
    public void The_car_state_follows_the_touching_spheres_the_body_and_how_upright_the_car_is(int touching, bool body, float upDot, CubeController.CarStates state)
    {
        Assert.Equal(state, CubeController.Classify(touching, body, upDot));
    }

    /// <summary>A car body with a contact sphere at each corner, 0.5 m across, and the controller that reads them.</summary>
    private static CarFixture SphereCar(Vector3 at, Quaternion rotation, bool floor = true, bool floating = false) => CarFixture.Start(scene =>
    {
        if (floor) CarFixture.Floor(scene);
        var car = scene.CreateObject("Cube Car", at);
        car.Transform.Rotation = rotation;
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.6f, 0.4f, 3f));
        car.AddComponent<RigidBody>(b => { b.Mass = 1000f; b.UseGravity = !floating; });
        foreach (var (x, z) in new[] { (-0.7f, 1.2f), (0.7f, 1.2f), (-0.7f, -1.2f), (0.7f, -1.2f) })
        {
            var sphere = car.CreateChild("Sphere", new Vector3(x, -0.2f, z));
            // The scale halves the collider radius to 0.25 m, so the spheres reach 0.2 + 0.25 =
            // 0.45 m below the car's origin. A car started at y = 0.5 therefore drops about 5 cm
            // onto them.
            sphere.Transform.LocalScale = new Vector3(0.5f);
            sphere.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            sphere.AddComponent<CubeSphereCollider>();
        }
        car.AddComponent<CubeController>();
    });

    [Fact]
    public void A_car_resting_on_its_spheres_can_drive_and_one_in_the_air_cannot()
    {
        using (var resting = SphereCar(new Vector3(0f, 0.5f, 0f), Quaternion.Identity))
        {
            resting.Seconds(1f);
            var c = resting.Find<CubeController>();
            Assert.Equal((4, AllWheelsGround, true), (c.numWheelsSurface, c.carState, c.isCanDrive));
            // SphereCar sets no spin limit of its own.
            Assert.Equal(5.5f, c._rb!.MaxAngularVelocity);
        }
        using var flying = SphereCar(new Vector3(0f, 20f, 0f), Quaternion.Identity, floor: false);
        flying.Seconds(0.2f);
        var a = flying.Find<CubeController>();
        Assert.Equal((0, Air, false), (a.numWheelsSurface, a.carState, a.isCanDrive));
    }

    /// <summary>
    /// -0.004 rounds to zero and so counts as forwards, while -0.006 rounds to -0.01 and counts as
    /// backwards: the sign comes from the rounded speed.
    /// </summary>
    [Theory]
    [InlineData(-0.004f, 0f, 1f)]
    [InlineData(-0.006f, -0.01f, -1f)]
    [InlineData(12.345f, 12.34f, 1f)]        // single precision: 12.345f is a little below 12.345
    public void The_forward_speed_is_kept_to_two_decimals_and_zero_counts_as_forwards(float velocity, float stored, float sign)
    {
        // With no floor and no gravity, neither contact nor falling disturbs the velocity before
        // the controller reads it.
        using var f = SphereCar(new Vector3(0f, 20f, 0f), Quaternion.Identity, floor: false, floating: true);
        f.Frames(1);
        f.Find<CubeController>()._rb!.Velocity = new Vector3(0f, 0f, velocity);
        f.Frames(1);
        var c = f.Find<CubeController>();
        Assert.Equal((stored, MathF.Abs(stored), sign), (c.forwardSpeed, c.forwardSpeedAbs, c.forwardSpeedSign));
    }

    [Fact]
    public void The_speed_read_out_shows_metres_and_hundredths_per_second()
    {
        // The second figure is the first times 100, and both carry the minus sign.
        Assert.Equal("12.34 m/s 1234 uu/s", CubeController.SpeedText(12.34f));
        Assert.Equal("-0.50 m/s -50 uu/s", CubeController.SpeedText(-0.5f));
    }
}

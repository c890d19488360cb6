/*
 * Checks how BoostHook rewrites a VehicleController's limits and wheel torque from the state of
 * CubeAirControl. Each test builds the same car with deliberately uneven wheels, lets it settle,
 * sets the boost state and reads the car after further frames. The scene limits of 160 and 180
 * tell an untouched car from one the hook has changed.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class BoostHookTests
{
    private const float SceneMaxSpeed = 160f;
    private const float SceneMaxTorque = 180f;

    /// <summary>A car with the hook whose rear-left wheel is unpowered and front-left wheel has twice the power.</summary>
    private static CarFixture Scene(string tag, bool withAirControl = true) => CarFixture.Start(scene =>
    {
        CarFixture.Floor(scene);
        var car = CarFixture.Car(scene, tag, configure: c => { c.MaxSpeed = SceneMaxSpeed; c.MaxEngineTorque = SceneMaxTorque; });
        // CarFixture.Car creates the wheels in the order FL, FR, RL, RR, so index 0 is front-left
        // and index 2 rear-left.
        var wheels = car.GetComponentsInChildren<VehicleWheel>();
        wheels[0].PowerMultiplier = 2f;
        wheels[2].IsPowered = false;
        car.GameObject.AddComponent<BoostHook>();
        if (withAirControl) CarFixture.AirControl(scene);
    });

    [Fact]
    public void Boost_gives_the_player_car_full_throttle_torque_forwards_on_every_wheel_under_raised_limits()
    {
        using var f = Scene("Player");
        f.Seconds(0.5f);
        var car = f.Scene.FindObjectOfType<VehicleController>()!;
        // Starts in reverse so that the direction of 1 asserted below can only come from the
        // boost.
        car.Direction = -1;
        f.Find<CubeAirControl>().BoosterDown();
        f.Frames(1);

        Assert.Equal((BoostHook.BoostMaxSpeed, BoostHook.BoostMaxEngineTorque), (car.MaxSpeed, car.MaxEngineTorque));
        Assert.Equal(1, car.Direction);
        Assert.Equal(car.MaxEngineTorqueAtRpm, car.EngineRpm);
        Assert.Equal(0f, car.ThrottleInput);
        // The torque is divided by the three powered wheels, yet the unpowered rear-left wheel is
        // expected to get a full share too, and front-left gets two.
        var perWheel = 230f * car.Gears[car.CurrentGear] * car.FinalRatio / 3f;
        Assert.Equal([2f * perWheel, perWheel, perWheel, perWheel], car.Wheels.Select(w => w.MotorTorque), new ToleranceComparer(0.5f));
    }

    [Theory]
    [InlineData("Player", false, true, BoostHook.NormalMaxSpeed, BoostHook.NormalMaxEngineTorque)]
    [InlineData("Player", true, false, SceneMaxSpeed, SceneMaxTorque)]
    [InlineData("AI", true, true, SceneMaxSpeed, SceneMaxTorque)]
    public void Without_boost_the_player_car_is_held_to_lower_limits_and_otherwise_nothing_changes(
        string tag, bool boosting, bool control, float maxSpeed, float maxTorque)
    {
        using var f = Scene(tag);
        var car = f.Scene.FindObjectOfType<VehicleController>()!;
        car.CanControl = control;
        // Sets the flag directly, with no BoosterDown call. The second row shows that a player car
        // without control keeps its scene limits even when not boosting.
        f.Find<CubeAirControl>().boostispressing = boosting;
        f.Seconds(0.5f);
        Assert.Equal((maxSpeed, maxTorque), (car.MaxSpeed, car.MaxEngineTorque));
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.MotorTorque));
    }

    [Fact]
    public void A_scene_without_the_air_control_object_keeps_the_player_car_as_it_is()
    {
        using var f = Scene("Player", withAirControl: false);
        f.Seconds(0.5f);
        var car = f.Scene.FindObjectOfType<VehicleController>()!;
        Assert.Null(car.GetComponent<BoostHook>()!.boost);
        Assert.Equal((SceneMaxSpeed, SceneMaxTorque), (car.MaxSpeed, car.MaxEngineTorque));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Equality within a tolerance is not transitive, so no hash of the value could agree with
        /// it; a constant keeps the contract.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

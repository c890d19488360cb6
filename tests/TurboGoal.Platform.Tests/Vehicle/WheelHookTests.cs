/*
 * Tests the WheelStep event of VehicleController, which lets a handler read and overwrite each
 * wheel's torques during a step. The handler runs after the controller has written the wheel and
 * before physics uses the values, so what it writes takes effect in that same step. VehicleFixture
 * supplies the car, the floor and the scripted keys.
 */
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class WheelHookTests
{
    [Fact]
    public void The_hook_runs_for_each_wheel_in_order_after_the_controller_has_written_that_wheel()
    {
        var seen = new List<(string wheel, float motor, float brake, float steer)>();
        using var f = VehicleFixture.Start();
        f.Car.WheelStep += (car, wheel) => seen.Add((wheel.Name, wheel.MotorTorque, wheel.BrakeTorque, wheel.SteerAngle));
        f.Input.Hold(Key.W, Key.D);
        f.Seconds(0.5f);
        // Drops the entries of the first 25 steps, so the single step that follows leaves exactly
        // one per wheel.
        seen.Clear();
        f.Seconds(VehicleFixture.Step);

        Assert.Equal(["FL", "FR", "RL", "RR"], seen.Select(s => s.wheel));
        var expected = f.Car.DriveTorque(f.Car.FrontLeft!, 1f);
        Assert.True(expected > 0f);
        Assert.All(seen, s => Assert.Equal(expected, s.motor, 1e-3f));
        Assert.All(seen, s => Assert.Equal(0f, s.brake));
        Assert.Equal(f.Car.CurrentSteerAngle, seen[0].steer);
        Assert.True(seen[0].steer > 0f);
        Assert.Equal(0f, seen[2].steer);
    }

    [Fact]
    public void Torque_written_by_the_hook_drives_the_car_in_the_same_step_even_with_no_throttle()
    {
        using var f = VehicleFixture.Start();
        f.Seconds(1f);
        // Keeps the hook idle while the car settles for a second, so the speed measured later
        // comes from one forced step.
        var forced = false;
        f.Car.WheelStep += (_, wheel) =>
        {
            if (!forced) return;
            wheel.MotorTorque = 1500f;
            wheel.BrakeTorque = 0f;
        };
        forced = true;
        f.Seconds(VehicleFixture.Step);
        Assert.Equal(0f, f.Car.ThrottleInput);
        var gained = System.Numerics.Vector3.Dot(f.Body.Velocity, f.Car.Transform.Forward);
        Assert.True(gained > 0.1f, $"one step of forced torque gave {gained} m/s");

        f.Seconds(2f);
        Assert.True(f.Car.Speed > 20f);
    }

    [Fact]
    public void A_hook_that_raises_the_speed_limit_and_forces_torque_is_held_to_the_new_limit()
    {
        // The floor runs from z = -2000 to 2000, so starting at -1900 leaves 3.9 km of road for 20
        // s of driving.
        using var f = VehicleFixture.Start(c => c.MaxSpeed = 60f, start: new System.Numerics.Vector3(0f, 0.6f, -1900f));
        f.Car.WheelStep += (car, wheel) =>
        {
            car.MaxSpeed = 90f;
            wheel.MotorTorque = 2000f;
        };
        f.Seconds(20f);
        // Above 60 shows that the raised limit counts, and staying near 90 shows that forced
        // torque is still limited.
        Assert.InRange(f.Car.Speed, 85f, 90.5f);
    }

    [Fact]
    public void A_brake_torque_of_the_largest_float_stops_the_car_within_the_tyres_grip()
    {
        using var f = VehicleFixture.Start(start: new System.Numerics.Vector3(0f, 0.6f, -1900f));
        f.Input.Hold(Key.W);
        f.SecondsUntil(() => f.Car.Speed >= 60f, 10f);
        f.Input.Release(Key.W);
        f.Car.WheelStep += (_, wheel) => wheel.BrakeTorque = float.MaxValue;
        Assert.NotNull(f.SecondsUntil(() => f.Car.Speed < 0.5f, 3f));
        // Arithmetic on the largest float can overflow to infinity, so the tyre forces are checked
        // to be finite.
        Assert.All(f.Car.Wheels, w => Assert.True(float.IsFinite(w.GroundHit.Force)));
        Assert.True(f.Car.Transform.Up.Y > 0.95f);
    }
}

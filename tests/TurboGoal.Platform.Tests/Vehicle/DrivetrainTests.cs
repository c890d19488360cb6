/*
 * Checks the chain from engine torque curve through gears to the torque at a wheel, and how gears
 * change. The curve and torque tests set values on a freshly started car and read the results
 * without stepping, so no simulation step can overwrite them. The gear test drives the car with
 * simulated keys instead, since shifting depends on speed and time.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class DrivetrainTests
{
    [Fact]
    public void The_automatic_torque_curve_peaks_at_the_maximum_torque_and_follows_a_new_maximum()
    {
        using var f = VehicleFixture.Start();
        var car = f.Car;
        var curve = car.EngineTorqueCurve;
        Assert.Equal(car.MaxEngineTorque, curve.Evaluate(car.MaxEngineTorqueAtRpm), 1e-3f);
        Assert.True(curve.Evaluate(car.MinEngineRpm) < car.MaxEngineTorque);
        Assert.True(curve.Evaluate(car.MaxEngineRpm) < car.MaxEngineTorque);
        for (var rpm = car.MinEngineRpm; rpm < car.MaxEngineRpm; rpm += 100f)
            Assert.True(curve.Evaluate(rpm) <= car.MaxEngineTorque + 1e-3f);

        // While the curve is automatic, a new maximum must show up in it at once.
        car.MaxEngineTorque = 230f;
        Assert.Equal(230f, car.EngineTorqueCurve.Evaluate(car.MaxEngineTorqueAtRpm), 1e-3f);

        // Assigning a curve turns the automatic one off, so the later change to 400 must leave
        // this very object in place.
        var own = new Curve(new CurveKey(0f, 50f), new CurveKey(8000f, 50f));
        car.EngineTorqueCurve = own;
        car.MaxEngineTorque = 400f;
        Assert.Same(own, car.EngineTorqueCurve);
        Assert.False(car.AutoTorqueCurve);
    }

    public static TheoryData<string, int, float, float, float, bool> TorqueCases => new()
    {
        // name, direction, throttle, nitrous, power multiplier, engine running
        { "forward", 1, 1f, 0f, 1f, true },
        { "half throttle with nitrous", 1, 0.5f, 0.5f, 1f, true },
        { "reverse", -1, 1f, 0f, 1f, true },
        { "strong wheel", 1, 1f, 0f, 2f, true },
        { "engine off", 1, 1f, 0f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(TorqueCases))]
    public void Drive_torque_is_the_engine_torque_through_the_gears_shared_among_the_powered_wheels(
        string name, int direction, float throttle, float nitrous, float multiplier, bool running)
    {
        using var f = VehicleFixture.Start(c => c.CanControl = true);
        var car = f.Car;
        var wheel = car.FrontLeft!;
        wheel.PowerMultiplier = multiplier;
        car.Direction = direction;
        car.NitrousInput = nitrous;
        if (!running) car.KillEngine();
        // At this speed the curve gives exactly MaxEngineTorque, which lets the expected value
        // below use it directly.
        car.EngineRpm = car.MaxEngineTorqueAtRpm;

        var ratio = direction < 0 ? car.ReverseGearRatio : car.Gears[car.CurrentGear];
        // Half throttle with 0.5 nitrous gives 0.5 * 1.5 = 0.75 of the engine torque, then times
        // both ratios and divided by the four powered wheels.
        var expected = running ? multiplier * direction * throttle * (1f + nitrous) * car.MaxEngineTorque * ratio * car.FinalRatio / 4f : 0f;
        Assert.Equal(ratio, car.CurrentGearRatio);
        Assert.True(MathF.Abs(expected - car.DriveTorque(wheel, throttle)) < 1e-2f, name);

        wheel.IsPowered = false;
        Assert.Equal(0f, car.DriveTorque(wheel, throttle));
        Assert.Equal(3, car.PoweredWheelCount);
    }

    [Fact]
    public void Slowing_down_shifts_back_to_first_and_manual_gears_only_move_on_request()
    {
        using var f = VehicleFixture.Start(start: new System.Numerics.Vector3(0f, 0.6f, -1900f));
        f.Input.Hold(Key.W);
        // The wait's result is not checked here; the gear assertion that follows fails if the car
        // stayed slow.
        f.SecondsUntil(() => f.Car.Speed >= 110f, 20f);
        Assert.True(f.Car.CurrentGear >= 2);
        f.Input.Release(Key.W).Hold(Key.S);
        f.SecondsUntil(() => f.Car.Speed < 10f, 5f);
        // The brake is released while the car still rolls, because holding it at a standstill
        // would select reverse.
        f.Input.Release(Key.S);
        f.Seconds(0.3f);
        Assert.Equal(0, f.Car.CurrentGear);

        f.Car.AutomaticGears = false;
        f.Input.Hold(Key.W);
        f.Seconds(5f);
        Assert.Equal(0, f.Car.CurrentGear);
        // With automatic shifting off, the engine runs up against its maximum speed and the car
        // stays in first gear.
        Assert.Equal(f.Car.MaxEngineRpm, f.Car.EngineRpm, 1f);
        Assert.True(f.Car.Speed < 70f, $"the rev limiter held first gear, yet {f.Car.Speed} km/h");
        f.Car.ShiftUp();
        // The gear changes immediately but the clutch opens to 0 and needs time to close, so it is
        // read again half a second later.
        Assert.Equal((1, 0f), (f.Car.CurrentGear, f.Car.Clutch));
        f.Seconds(0.5f);
        Assert.Equal(1f, f.Car.Clutch);
    }
}

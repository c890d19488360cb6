/*
 * Drives whole cars through the physics and checks what a player would notice: resting on the
 * wheels, speeding up, braking, reversing, steering and standing on a wall. A test sets up the car
 * in VehicleFixture.Start, holds simulated keys, advances time, and reads the car and its wheels.
 * Speed is an unsigned figure in km/h, while ForwardSpeed is in m/s and turns negative in reverse.
 * Peaks and lowest values are sampled step by step, because a reading at the end would miss them.
 */
using System.Numerics;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Platform.Tests.Vehicle;

public sealed class DrivingTests
{
    /// <summary>
    /// Starts far back on -z, since cars drive towards +z and the high-speed runs need the length.
    /// </summary>
    private static readonly Vector3 RunwayStart = new(0f, 0.6f, -1900f);

    [Fact]
    public void A_car_on_the_floor_rests_on_all_its_wheels_at_the_target_position_and_a_car_in_the_air_touches_nothing()
    {
        // The block disposes the first simulation before the second one starts.
        using (var onFloor = VehicleFixture.Start())
        {
            onFloor.Seconds(2f);
            Assert.True(onFloor.Car.AllWheelsGrounded);
            Assert.All(onFloor.Car.Wheels, w =>
            {
                Assert.True(w.IsGrounded);
                // At rest the suspension should sit near the middle of its travel, with room to
                // move both ways.
                Assert.InRange(w.Compression, 0.45f, 0.55f);
                Assert.Equal("Floor", w.GroundHit.Collider!.Name);
            });
            Assert.True(onFloor.Car.Speed < 0.1f);
        }
        using var falling = VehicleFixture.Start(floor: false, start: new Vector3(0f, 20f, 0f));
        falling.Seconds(0.5f);
        Assert.False(falling.Car.AllWheelsGrounded);
        Assert.False(falling.Car.AnyWheelGrounded);
        Assert.All(falling.Car.Wheels, w => Assert.False(w.IsGrounded));
    }

    [Fact]
    public void The_corner_wheels_are_found_by_where_they_sit_and_the_list_keeps_child_order()
    {
        using var f = VehicleFixture.Start();
        Assert.Equal(["FL", "FR", "RL", "RR"], f.Car.Wheels.Select(w => w.Name));
        // The corners are compared by name apart from the list, so a wheel's place in the list is
        // not taken as its corner.
        Assert.Equal(("FL", "FR", "RL", "RR"), (f.Car.FrontLeft!.Name, f.Car.FrontRight!.Name, f.Car.RearLeft!.Name, f.Car.RearRight!.Name));
        Assert.Equal(4, f.Car.PoweredWheelCount);
    }

    [Fact]
    public void Full_throttle_climbs_through_the_gears_to_the_top_speed_and_no_further()
    {
        using var f = VehicleFixture.Start(c => c.MaxSpeed = 120f, start: RunwayStart);
        f.Seconds(0.5f);
        f.Input.Hold(Key.W);
        var top = 0f;
        // Runs 1250 steps and keeps the highest speed, so a brief overshoot of the 120 limit fails
        // even if the car settles back later.
        for (var i = 0; i < 25 * 50; i++)
        {
            f.Host.RunFrames(1, VehicleFixture.Step);
            top = Math.Max(top, f.Car.Speed);
        }
        Assert.InRange(f.Car.Speed, 117f, 120.5f);
        Assert.True(top <= 120.5f, $"peaked at {top} km/h");
        Assert.True(f.Car.CurrentGear >= 2, $"still in gear {f.Car.CurrentGear}");
        Assert.True(f.Car.Transform.Up.Y > 0.99f);
    }

    [Fact]
    public void Braking_stops_the_car_and_holding_the_brake_at_a_standstill_backs_it_up()
    {
        using var f = VehicleFixture.Start(start: RunwayStart);
        f.Input.Hold(Key.W);
        Assert.NotNull(f.SecondsUntil(() => f.Car.Speed >= 100f, 15f));
        f.Input.Release(Key.W).Hold(Key.S);
        Assert.NotNull(f.SecondsUntil(() => f.Car.Speed < 1f, 4f));

        // S is still held from the braking, and that alone must switch the car into reverse.
        f.Seconds(2f);
        Assert.Equal(-1, f.Car.Direction);
        // The two limits use different units: -3 m/s is about 11 km/h backwards, while
        // MaxReverseSpeed is compared in km/h.
        Assert.True(f.Car.ForwardSpeed < -3f, $"forward speed {f.Car.ForwardSpeed} m/s");
        Assert.True(f.Car.Speed <= f.Car.MaxReverseSpeed + 0.5f);

        // The gas brakes the reversing car, then drives it forward again.
        f.Input.Release(Key.S).Hold(Key.W);
        f.Seconds(3f);
        Assert.Equal(1, f.Car.Direction);
        Assert.True(f.Car.ForwardSpeed > 3f);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void Steering_turns_the_car_towards_its_side(Key key, int side)
    {
        using var f = VehicleFixture.Start();
        f.Input.Hold(Key.W, key);
        f.Seconds(3f);
        // Positive x is the car's right at the start, so D must give +1 for position, heading and
        // front wheel angle alike.
        Assert.Equal(side, MathF.Sign(f.Car.Transform.Position.X));
        Assert.Equal(side, MathF.Sign(f.Car.Transform.Forward.X));
        Assert.Equal(side, MathF.Sign(f.Car.FrontLeft!.SteerAngle));
        Assert.Equal(0f, f.Car.RearLeft!.SteerAngle);
    }

    [Fact]
    public void Full_lock_at_top_speed_narrows_the_steering_and_keeps_the_car_on_its_wheels()
    {
        using var f = VehicleFixture.Start(c => c.MaxSpeed = 170f, start: RunwayStart);
        f.Input.Hold(Key.W);
        Assert.NotNull(f.SecondsUntil(() => f.Car.Speed >= 165f, 40f));
        f.Input.Hold(Key.D);
        var lowestUp = 1f;
        for (var i = 0; i < 4 * 50; i++)
        {
            f.Host.RunFrames(1, VehicleFixture.Step);
            // The lowest value is kept because a car may tip and recover. An up.y of 0.8 is a lean
            // of about 37 degrees.
            lowestUp = Math.Min(lowestUp, f.Car.Transform.Up.Y);
        }
        Assert.True(lowestUp > 0.8f, $"rolled to up.y = {lowestUp}");
        // Full steer input must give less than half of the maximum angle at this speed.
        Assert.True(f.Car.FrontLeft!.SteerAngle < f.Car.MaxSteerAngle * 0.5f);
        Assert.True(f.Car.Transform.Forward.X > 0.3f, "it turned right");
    }

    [Fact]
    public void With_control_off_the_inputs_read_zero_and_the_handbrake_holds_the_car()
    {
        using var f = VehicleFixture.Start(c => c.CanControl = false);
        f.Input.Hold(Key.W, Key.D);
        f.Seconds(2f);
        Assert.Equal((0f, 0f, 0f), (f.Car.ThrottleInput, f.Car.BrakeInput, f.Car.SteerInput));
        // Without control, wheels get no motor torque and the full handbrake torque, although W
        // and D are held.
        Assert.All(f.Car.Wheels, w => Assert.Equal((0f, f.Car.HandbrakeTorque), (w.MotorTorque, w.BrakeTorque)));
        Assert.True(MathF.Abs(f.Car.Transform.Position.Z) < 0.05f);

        // The keys were never released, so giving control back is enough to set the car moving.
        f.Car.CanControl = true;
        f.Seconds(1f);
        Assert.True(f.Car.Speed > 5f);
    }

    [Fact]
    public void A_stopped_engine_drives_nothing_until_it_is_started()
    {
        // Without the automatic start, held gas must move nothing until StartEngine is called.
        using var f = VehicleFixture.Start(c => c.StartEngineOnAwake = false);
        f.Input.Hold(Key.W);
        f.Seconds(1f);
        Assert.False(f.Car.EngineRunning);
        Assert.True(f.Car.Speed < 0.5f);
        f.Car.StartEngine();
        f.Seconds(1f);
        Assert.True(f.Car.Speed > 5f);
        f.Car.KillEngine();
        Assert.Equal(0f, f.Car.EngineTorque);
    }

    [Fact]
    public void Driving_on_a_wall_uses_the_car_axes_not_world_up()
    {
        // Gravity along -x with the floor as a wall: the car stands on it with its up along +x.
        using var f = VehicleFixture.Start(
            start: new Vector3(0.6f, 0f, -1900f),
            rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            floor: false,
            extra: scene =>
            {
                scene.Engine.PhysicsSettings.Gravity = new Vector3(-9.81f, 0f, 0f);
                var wall = scene.CreateObject("Wall", new Vector3(-0.5f, 0f, 0f));
                wall.AddComponent<TurboGoal.Platform.Physics.BoxCollider>(c => c.Size = new Vector3(1f, 400f, 4000f));
            });
        f.Seconds(1f);
        Assert.True(f.Car.AllWheelsGrounded);
        Assert.Equal(1f, f.Car.Transform.Up.X, 0.02f);
        f.Input.Hold(Key.W);
        f.Seconds(3f);
        Assert.True(f.Car.ForwardSpeed > 10f, $"forward speed {f.Car.ForwardSpeed}");
        // World y is sideways for this car, so staying near 0 shows it did not slide along the
        // wall.
        Assert.Equal(0f, f.Car.Transform.Position.Y, 0.5f);
        Assert.True(f.Car.AllWheelsGrounded);
    }

    [Fact]
    public void Reduced_processing_keeps_the_wheels_but_skips_the_grounded_flag_and_the_engine_start()
    {
        using var f = VehicleFixture.Start(c => c.ReducedProcessing = true);
        f.Seconds(1f);
        Assert.All(f.Car.Wheels, w => Assert.True(w.IsGrounded));
        // The flag stays false even though each wheel reports contact, so code using reduced
        // processing must ask the wheels themselves.
        Assert.False(f.Car.AllWheelsGrounded);
        Assert.False(f.Car.EngineRunning);
        // The engine is off in this mode until started by hand, after which the car drives
        // normally.
        f.Car.StartEngine();
        f.Input.Hold(Key.W);
        f.Seconds(1f);
        Assert.True(f.Car.Speed > 5f);
    }
}

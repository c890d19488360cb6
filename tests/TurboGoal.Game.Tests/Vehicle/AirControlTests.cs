/*
 * Checks the match's air control: jumps, rolls, stick thresholds, torques and wheel springs. Most
 * tests float a car without gravity or drag, so a velocity read after one frame is exactly what
 * the control added. The control finds the car only after a one-second wait, which Floating sits
 * out before handing over the fixture. The threshold and latch tests need no scene and call
 * ReadStick on a bare instance. Expected values are mostly built from the control's own constants
 * and the fixture's step length.
 */
using System.Numerics;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Rendering;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class AirControlTests
{
    /// <summary>A floating player car (no gravity, no drag) found by the air control after its one-second wait.</summary>
    private static CarFixture Floating(Action<CubeAirControl>? configure = null, Quaternion? rotation = null, Action<Scene>? extra = null)
    {
        var f = CarFixture.Start(scene =>
        {
            // The extra callback runs last, so whatever it adds joins a scene that already has the
            // car and the air control.
            CarFixture.Car(scene, at: new Vector3(0f, 50f, 0f), rotation: rotation, floating: true);
            CarFixture.AirControl(scene, configure);
            extra?.Invoke(scene);
        });
        // Just over the one-second wait, so the car has been found when the test starts.
        f.Seconds(1.02f);
        Assert.True(f.Find<CubeAirControl>().getobject);
        return f;
    }

    [Fact]
    public void Handlers_leave_the_car_alone_until_it_is_found_after_one_second()
    {
        using var f = CarFixture.Start(scene =>
        {
            CarFixture.Car(scene, at: new Vector3(0f, 50f, 0f), floating: true);
            CarFixture.AirControl(scene);
        });
        var air = f.Find<CubeAirControl>();
        Assert.Equal((0.3f, 0.3f), (air.BoostMeter, air.FlyMeter));
        f.Seconds(0.5f);
        // Calls made before the car is found are dropped, not queued: neither sets a flag, and the
        // car stays at rest.
        air.Jump();
        air.LeftRoll();
        f.Frames(1);
        Assert.False(air.getobject);
        Assert.False(air.jumped);
        Assert.Equal(Vector3.Zero, f.PlayerBody.Velocity);
        // With the half second and the frame above, this passes the one-second mark.
        f.Seconds(0.52f);
        Assert.True(air.getobject);
        Assert.Same(f.PlayerBody, air.player);
        Assert.Equal(4, air.wheelcolliders.Count);
    }

    [Fact]
    public void A_jump_is_possible_every_two_seconds_in_the_air_too()
    {
        using var f = Floating();
        var air = f.Find<CubeAirControl>();
        air.Jump();
        f.Frames(1);
        Assert.Equal(30f, f.PlayerBody.Velocity.Y, 3);

        // Still inside the two-second cooldown, so the next jump is refused and the speed stays at
        // 30 instead of reaching 60.
        f.Seconds(1.5f);
        air.Jump();
        f.Frames(1);
        Assert.Equal(30f, f.PlayerBody.Velocity.Y, 3);

        // Now two seconds have passed since the first jump. The flag is clear and the next jump
        // adds another 30, giving 60.
        f.Seconds(0.5f);
        Assert.False(air.jumped);
        air.Jump();
        f.Frames(1);
        Assert.Equal(60f, f.PlayerBody.Velocity.Y, 3);
    }

    [Fact]
    public void A_double_jump_kicks_along_world_z_pitches_for_a_second_and_frees_the_camera_for_two_and_a_half()
    {
        // A quarter turn points the car along +x, so a kick along the car's own forward axis would
        // show in X and one along world z in Z.
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Damping is switched off so that the angular speed after one frame is simply torque times
        // step.
        using var f = Floating(a => a.isUseDamperTorque = false, heading, scene =>
            scene.CreateObject("Chase Camera").AddComponent<ChaseCamera>());
        var air = f.Find<CubeAirControl>();
        var camera = f.Find<ChaseCamera>();
        air.chaseCamera = camera;

        air.DoubleJump();
        f.Frames(1);
        Assert.Equal(4f, f.PlayerBody.Velocity.Z, 3);
        Assert.Equal(0f, f.PlayerBody.Velocity.X, 3);
        // The pitch turns about the car's right axis, which faces world -z for a car heading +x.
        var pitchRate = Vector3.Dot(f.PlayerBody.AngularVelocity, f.Player.Transform.Right);
        Assert.Equal(CubeAirControl.DoubleJumpPitchTorque * CarFixture.Step, pitchRate, 3);
        Assert.Equal(0f, camera.RotationDamping);

        // After one second the pitch has ended but the camera is still free, so the two run on
        // separate timers.
        f.Seconds(1f);
        Assert.False(air.doubletochpitch);
        Assert.Equal(0f, camera.RotationDamping);
        f.Seconds(1.5f);
        // At two and a half seconds the camera's damping is back at 3.
        Assert.Equal(3f, camera.RotationDamping);
    }

    [Theory]
    [InlineData(nameof(CubeAirControl.LeftRoll), 1f)]
    [InlineData(nameof(CubeAirControl.RightRoll), -1f)]
    public void A_roll_hops_the_car_and_turns_it_about_its_own_forward_axis_for_a_tenth_of_a_second(string roll, float sign)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        using var f = Floating(a => a.isUseDamperTorque = false, heading);
        var air = f.Find<CubeAirControl>();
        // The handler is found by its name, so one body tests both directions. It must stay public
        // and take no parameters for this lookup.
        typeof(CubeAirControl).GetMethod(roll)!.Invoke(air, null);
        f.Frames(1);
        Assert.Equal(7f, f.PlayerBody.Velocity.Y, 3);
        var forward = f.Player.Transform.Forward;
        // The rate is projected on the car's own forward axis, which is world +x here. Left gives
        // a positive turn and right a negative one.
        Assert.Equal(sign * CubeAirControl.RollTorque * CarFixture.Step, Vector3.Dot(f.PlayerBody.AngularVelocity, forward), 3);
        Assert.Equal(2f * sign, air._inputRoll);

        f.Seconds(0.1f);
        Assert.False(air.rollRight || air.rollLeft);
    }

    [Theory]
    [InlineData(0.6f, 0f, true, 0.8f, false, 0f)]     // 0.6f is a little above 0.6 in double precision
    [InlineData(-0.6f, 0f, true, -0.8f, false, 0f)]
    [InlineData(0.59f, 0f, false, 0f, false, 0f)]
    [InlineData(0f, 0.7f, false, 0f, true, 0.5f)]
    [InlineData(0f, -0.7f, false, 0f, true, -0.5f)]
    [InlineData(0f, 0.69f, false, 0f, false, 0f)]
    [InlineData(0.9f, -0.9f, true, 0.8f, true, -0.5f)]
    public void The_stick_sets_yaw_past_0_6_and_pitch_from_0_7(float x, float y, bool yaw, float inputYaw, bool pitch, float inputPitch)
    {
        // ReadStick only turns two numbers into flags and inputs, so no car or scene is needed.
        var air = new CubeAirControl();
        air.ReadStick(x, y);
        Assert.Equal((yaw, inputYaw, pitch, inputPitch), (air.yaw, air._inputYaw, air.pitch, air._inputPitch));
    }

    [Fact]
    public void Yaw_and_pitch_stay_latched_between_the_thresholds_until_the_stick_is_exactly_centred()
    {
        var air = new CubeAirControl();
        air.ReadStick(0.65f, 0.75f);
        // Both values are below their thresholds, yet neither flag is released.
        air.ReadStick(0.3f, 0.3f);
        // Yaw holds although x is exactly zero, because y is still 0.01. Release needs both axes
        // at zero together.
        air.ReadStick(0f, 0.01f);
        Assert.Equal((true, 0.8f, true, 0.5f), (air.yaw, air._inputYaw, air.pitch, air._inputPitch));
        air.ReadStick(0f, 0f);
        Assert.Equal((false, 0f, false, 0f), (air.yaw, air._inputYaw, air.pitch, air._inputPitch));
    }

    [Fact]
    public void The_stick_is_read_only_while_the_first_wheel_is_off_the_ground()
    {
        using var f = CarFixture.PlayerOnFloor();
        f.Seconds(1.1f);
        var air = f.Find<CubeAirControl>();
        Assert.True(air.wheelcolliders[0].IsGrounded);
        // Sets the flags by a direct call, which does not depend on the wheels. The centred
        // joystick below would clear them if the control read it.
        air.ReadStick(0.9f, 0.9f);
        air.joystick!.InputVector = Vector2.Zero;
        f.Frames(3);
        Assert.True(air.yaw && air.pitch, "a centred stick on the ground is not read");

        // Lifting the car takes the first wheel off the floor, so the centred stick is read and
        // both flags drop.
        f.PlayerBody.Position += new Vector3(0f, 5f, 0f);
        f.Frames(2);
        Assert.False(air.wheelcolliders[0].IsGrounded);
        Assert.False(air.yaw || air.pitch);
    }

    /// <summary>
    /// Each row gives the starting spin and the angular acceleration one flag should cause. The
    /// damping term is added to the torque, so its effect depends on the sign of its constant. For
    /// yaw at input 0.8, the torque counts 0.8 times and the damping 0.2 times the spin of 2; for
    /// pitch at 0.5, both count 0.5 times.
    /// </summary>
    public static TheoryData<string, bool, Vector3, Vector3> Torques => new()
    {
        // flag, damping, angular velocity before, expected angular acceleration (car unrotated: forward z, right x)
        { "rollRight", true, new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, CubeAirControl.RollTorque + CubeAirControl.Dr * 2f) },
        { "rollRight", false, new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, CubeAirControl.RollTorque) },
        { "rollLeft", true, new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, -CubeAirControl.RollTorque + CubeAirControl.Dr * -2f) },
        { "doubletochpitch", true, new Vector3(2f, 0f, 0f), new Vector3(CubeAirControl.DoubleJumpPitchTorque + CubeAirControl.DoubleJumpPitchDamping * 2f, 0f, 0f) },
        { "pitch", true, new Vector3(2f, 0f, 0f), new Vector3(0.5f * CubeAirControl.Tp + 0.5f * CubeAirControl.Dp * 2f, 0f, 0f) },
        { "pitch", false, new Vector3(2f, 0f, 0f), new Vector3(0.5f * CubeAirControl.Tp, 0f, 0f) },
        { "yaw", true, new Vector3(0f, 2f, 0f), new Vector3(0f, 0.8f * CubeAirControl.Ty + 0.2f * CubeAirControl.Dy * 2f, 0f) },
        { "yaw", false, new Vector3(0f, 2f, 0f), new Vector3(0f, 0.8f * CubeAirControl.Ty, 0f) },
    };

    [Theory]
    [MemberData(nameof(Torques))]
    public void Each_torque_flag_turns_the_car_and_damps_only_with_damping_on(string flag, bool damping, Vector3 spin, Vector3 acceleration)
    {
        using var f = Floating(a => a.isUseDamperTorque = damping);
        var air = f.Find<CubeAirControl>();
        f.PlayerBody.AngularVelocity = spin;
        // Both inputs are set for every row, but they matter only when the pitch or yaw flag is
        // on.
        air._inputPitch = 0.5f;
        air._inputYaw = 0.8f;
        // The flag is set directly on the public field, past the handlers, so no hop or kick mixes
        // with the torque. The row's text must match the field's name.
        typeof(CubeAirControl).GetField(flag)!.SetValue(air, true);
        f.Frames(1);
        // One step changes the spin by acceleration times step length, so the undamped yaw row
        // expects 2 + 0.8 * Ty * Step about y.
        CarFixture.AssertNear(spin + acceleration * CarFixture.Step, f.PlayerBody.AngularVelocity, 1e-3f);
    }

    [Fact]
    public void Wheel_damping_sets_every_spring_from_the_sprung_mass_and_the_natural_frequency_and_keeps_the_target()
    {
        // The spring is the sprung mass times the frequency squared: 250 * 2 * 2 = 1000. The
        // damper is the argument passed in, 500.
        using var f = Floating(a => a.NaturalFreaquency = 2);
        var air = f.Find<CubeAirControl>();
        air.WheelDamping(500);
        Assert.All(f.Player.Wheels, w => Assert.Equal((250f * 4f, 500f, 0.5f), (w.Spring, w.Damper, w.TargetPosition)));
        // The control also keeps the last spring it applied, with the wheels' target position of
        // 0.5 unchanged.
        Assert.Equal(new SuspensionSpring(1000f, 500f, 0.5f), air.spring);
    }
}

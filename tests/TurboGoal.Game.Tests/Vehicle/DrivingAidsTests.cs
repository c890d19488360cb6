/*
 * Checks what DrivingAids changes on top of VehicleController: extra torque at full throttle,
 * locked wheels when gas or brake opposes the motion, and a backward push under braking. Each test
 * settles a car on the floor, sets its speed or pedals, runs a single frame and compares the
 * wheels with the aided or the plain result. The mode preference switches some aids off, but not
 * the brake pedal's.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Tests.Vehicle;

public sealed class DrivingAidsTests
{
    private static CarFixture Scene(string tag, string mode, Action<VehicleController>? configure = null)
    {
        var f = CarFixture.Start(scene =>
        {
            CarFixture.Floor(scene);
            CarFixture.Car(scene, tag, configure: configure).GameObject.AddComponent<DrivingAids>();
            Pedal(scene, PedalKind.Gas);
            Pedal(scene, PedalKind.Brake);
        });
        PrefKeys.Mode.Set(f.Engine.Prefs, mode);
        f.Seconds(0.5f);
        return f;
    }

    private static void Pedal(Scene scene, PedalKind kind) =>
        scene.CreateObject(kind + " Pedal").AddComponent<PedalButton>(p => p.Kind = kind);

    /// <summary>
    /// The pedal is looked up by kind in the engine's vehicle registry, so the scene must already
    /// hold it.
    /// </summary>
    private static PedalButton PedalOf(CarFixture f, PedalKind kind) => f.Engine.Vehicles.FindPedal(kind)!;

    private static VehicleController CarOf(CarFixture f) => f.Scene.FindObjectOfType<VehicleController>()!;

    [Theory]
    [InlineData(1f, "Casual", true)]
    [InlineData(0.99f, "Casual", false)]
    [InlineData(1f, "Menu", false)]
    public void Exactly_full_throttle_gives_any_car_a_fifth_more_torque_with_one_added_to_the_gear_ratio(float throttle, string mode, bool aided)
    {
        // With the AI tag and external control, the throttle comes from the test and not from a
        // pedal.
        using var f = Scene("AI", mode, c => c.ExternalController = true);
        var car = CarOf(f);
        car.ThrottleInput = throttle;
        f.Frames(1);
        // With a gear ratio of 3, for example, (3 + 1) × 1.2 = 4.8 takes the place of 3. The total
        // is split evenly over four wheels.
        var aid = (1f + car.NitrousInput) * car.FinalRatio * car.EngineTorqueCurve.Evaluate(car.EngineRpm)
                  * (car.CurrentGearRatio + 1f) * 1.2f / 4f;
        Assert.All(car.Wheels, w => Assert.Equal(aided ? aid : car.DriveTorque(w, throttle), w.MotorTorque, 2));
    }

    [Theory]
    [InlineData("Casual", true)]
    [InlineData("Menu", false)]
    public void Gas_while_rolling_back_in_reverse_locks_every_grounded_wheel_of_the_player_car(string mode, bool aided)
    {
        using var f = Scene("Player", mode);
        var car = CarOf(f);
        car.Direction = -1;
        // The division by 3.6 turns 10 km/h into about 2.78 m/s, negative for rolling backwards.
        f.PlayerBody.Velocity = new Vector3(0f, 0f, -10f / 3.6f);
        PedalOf(f, PedalKind.Gas).Press();
        f.Frames(1);

        Assert.Equal(-1, car.Direction);
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        // The reverse ratio also gains one and is negated, but the factor 1.2 of the full-throttle
        // aid is absent here.
        var aid = car.FinalRatio * car.EngineTorqueCurve.Evaluate(car.EngineRpm) * -(car.ReverseGearRatio + 1f) / 4f;
        Assert.All(car.Wheels, w =>
        {
            // Without the aid, gas against the reverse motion is ordinary braking: full brake
            // torque and no drive. The aid locks the wheels with float.MaxValue while still
            // applying reverse torque.
            Assert.Equal(aided ? float.MaxValue : car.MaxBrakeTorque, w.BrakeTorque);
            Assert.Equal(aided ? aid : 0f, w.MotorTorque, 2);
        });
    }

    /// <summary>
    /// The Menu row expects the lock as well, and 1.5 km/h lies below the threshold, leaving the
    /// normal brake torque.
    /// </summary>
    [Theory]
    [InlineData(10f, "Casual", true)]
    [InlineData(10f, "Menu", true)]
    [InlineData(1.5f, "Casual", false)]
    public void The_brake_pedal_while_going_forward_above_2_kmh_locks_the_player_car_wheels_in_any_mode(float kmh, string mode, bool aided)
    {
        // The package would switch to reverse below 3 km/h; that is not what is tested here.
        using var f = Scene("Player", mode, c => c.ReverseSwitchSpeed = 0f);
        var car = CarOf(f);
        f.PlayerBody.Velocity = new Vector3(0f, 0f, kmh / 3.6f);
        PedalOf(f, PedalKind.Brake).Press();
        f.Frames(1);
        Assert.Equal(1, car.Direction);
        Assert.All(car.Wheels, w => Assert.Equal(aided ? float.MaxValue : car.MaxBrakeTorque, w.BrakeTorque));
    }

    [Fact]
    public void The_brake_aid_pushes_the_car_back_by_200_newtons_per_kmh_and_grounded_wheel()
    {
        // Two cars rolling at 36 km/h on the floor, one aided; with the wheels locked in both, the
        // difference is the push: 4 wheels × 200 × 36 N on a tonne for one step.
        float SpeedAfterOneStep(bool aided)
        {
            using var f = CarFixture.Start(scene =>
            {
                CarFixture.Floor(scene);
                // Locks the wheels of the unaided car too, so that tyre braking cancels out of the
                // comparison.
                var car = CarFixture.Car(scene, configure: c => c.MaxBrakeTorque = float.MaxValue);
                if (aided) car.GameObject.AddComponent<DrivingAids>();
                Pedal(scene, PedalKind.Brake);
            });
            f.Seconds(0.5f);
            f.PlayerBody.Velocity = new Vector3(0f, 0f, 10f);
            PedalOf(f, PedalKind.Brake).Press();
            f.Frames(1);
            return f.PlayerBody.Velocity.Z;
        }

        var pushed = SpeedAfterOneStep(aided: false) - SpeedAfterOneStep(aided: true);
        // 4 × 200 × 36 = 28,800 N on 1000 kg is 28.8 m/s², or 0.576 m/s over one step of 0.02 s.
        Assert.Equal(4f * 200f * 36f / 1000f * CarFixture.Step, pushed, 2);
    }
}

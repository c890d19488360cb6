using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Three driving aids inside the car controller's per-wheel hook. They join the hook when they start,
/// so for each wheel they run after the controller's own torques and after the <see cref="BoostHook"/>,
/// and their torques replace what those wrote. Each aid acts per wheel: four grounded wheels push four
/// times a step. Outside the menu: gas in reverse brakes and pushes the player's car forward, and a
/// throttle of exactly 1 gives any car 1.2 times the torque. Always: the brake pedal while going
/// forward brakes and pushes the player's car back.
/// </summary>
public sealed class DrivingAids : Component
{
    /// <summary>The pushes act above this speed, km/h.</summary>
    public const float MinSpeed = 2f;

    /// <summary>Push per km/h of speed, newtons, per grounded wheel.</summary>
    public const float PushPerKmh = 200f;

    private VehicleController? controller;

    /// <summary>(1 + nitrous) × direction × final ratio × torque curve(RPM) × (gear ratio + 1) ÷ powered wheels.</summary>
    public static float AidTorque(VehicleController car) =>
        (1f + car.NitrousInput) * car.Direction * car.FinalRatio * car.EngineTorqueCurve.Evaluate(car.EngineRpm)
        * (car.CurrentGearRatio + 1f) / Math.Max(1, car.PoweredWheelCount);

    protected override void Start()
    {
        controller = GetComponent<VehicleController>();
        if (controller is not null) controller.WheelStep += OnWheel;
    }

    protected override void OnDestroy()
    {
        if (controller is not null) controller.WheelStep -= OnWheel;
    }

    private void OnWheel(VehicleController car, VehicleWheel wheel)
    {
        if (!IsActiveAndEnabled) return;
        var pedals = Engine.Vehicles;
        var isPlayer = car.CompareTag(Tags.Player);
        var pushing = wheel.IsGrounded && car.Speed > MinSpeed && isPlayer;
        if (PrefKeys.Mode.Get(Prefs) != "Menu")
        {
            if (pedals.IsPedalHeld(PedalKind.Gas) && car.Direction < 0 && pushing)
            {
                car.RigidBody?.AddForce(car.Transform.Forward * (car.Speed * PushPerKmh), ForceMode.Force);
                wheel.BrakeTorque = float.MaxValue;
                wheel.MotorTorque = AidTorque(car);
            }
            if (car.ThrottleInput == 1f)
                wheel.MotorTorque = AidTorque(car) * 1.2f;
        }
        if (pedals.IsPedalHeld(PedalKind.Brake) && car.Direction != -1 && pushing)
        {
            car.RigidBody?.AddForce(-car.Transform.Forward * (car.Speed * PushPerKmh), ForceMode.Force);
            wheel.BrakeTorque = float.MaxValue;
        }
    }
}

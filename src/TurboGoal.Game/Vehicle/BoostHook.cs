using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Turns the air control's boost flag into wheel torque. Sits beside the car's <see cref="VehicleController"/>
/// and joins its per-wheel hook when it wakes, so it runs for each wheel right after the controller's own
/// torques and before the <see cref="DrivingAids"/> (which join when they start). For the car tagged
/// "Player" it rewrites the limits every step: 340 km/h and 230 N·m while boosting with control on,
/// 170 km/h and 120 N·m without boost. Other cars, and a boost held while control is off, are left alone.
/// </summary>
public sealed class BoostHook : Component
{
    public const float BoostMaxSpeed = 340f;
    public const float BoostMaxEngineTorque = 230f;
    public const float NormalMaxSpeed = 170f;
    public const float NormalMaxEngineTorque = 120f;

    /// <summary>The scene's air control, found on the object tagged "BoostScript" when the car starts; none, no boost.</summary>
    public CubeAirControl? boost;

    private VehicleController? controller;

    protected override void Awake() => Join();

    protected override void Start()
    {
        // Added at run time before the controller, it joins the hook here instead.
        Join();
        boost ??= FindWithTag(Tags.BoostScript)?.GetComponent<CubeAirControl>();
    }

    protected override void OnDestroy()
    {
        if (controller is not null) controller.WheelStep -= OnWheel;
    }

    private void Join()
    {
        if (controller is not null || GetComponent<VehicleController>() is not { } found) return;
        controller = found;
        controller.WheelStep += OnWheel;
    }

    private void OnWheel(VehicleController car, VehicleWheel wheel)
    {
        if (!IsActiveAndEnabled || boost is null) return;
        var isPlayer = car.CompareTag(Tags.Player);
        if (boost.boostispressing && isPlayer && car.CanControl)
        {
            SetLimits(car, BoostMaxSpeed, BoostMaxEngineTorque);
            car.Direction = 1;
            car.EngineRpm = car.MaxEngineTorqueAtRpm;
            // Full throttle with the clutch engaged, on every wheel, whatever the controller's own gates say.
            wheel.MotorTorque = car.TorqueFormula(wheel, throttle: 1f, clutch: 1f);
        }
        else if (!boost.boostispressing && isPlayer)
        {
            SetLimits(car, NormalMaxSpeed, NormalMaxEngineTorque);
        }
    }

    // Writing the same torque again would rebuild the controller's torque curve every step.
    private static void SetLimits(VehicleController car, float maxSpeed, float maxTorque)
    {
        car.MaxSpeed = maxSpeed;
        if (car.MaxEngineTorque != maxTorque) car.MaxEngineTorque = maxTorque;
    }
}

using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>In the air practice the air-steering stick takes the steering buttons' place while the car is off the ground.</summary>
public sealed class AirStickSwap : Component
{
    public VehicleController? car;
    public Joystick? joystick;
    public GameObject[] drivingControls = [];

    protected override void Update()
    {
        if (car is null || joystick is null) return;
        var airborne = !car.AnyWheelGrounded;
        if (joystick.GameObject.ActiveSelf == airborne) return;
        joystick.GameObject.SetActive(airborne);
        if (!airborne)
        {
            joystick.InputVector = Vector2.Zero;
            if (joystick.Handle is not null) joystick.Handle.AnchoredPosition = Vector2.Zero;
        }
        foreach (var control in drivingControls) control.SetActive(!airborne);
    }
}

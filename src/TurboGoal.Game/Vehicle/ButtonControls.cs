using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// Swaps the HUD between driving and air steering. The stick shows once the fly button has been
/// pressed while at least one wheel is off the ground; as soon as every wheel touches again it is
/// hidden and re-centred, the fly press is forgotten and the touch controls come back.
/// </summary>
public sealed class ButtonControls : Component
{
    public Image[] touchControls = [];
    public bool getobject;
    public VehicleController? vehicleController;
    public Joystick? joystick;
    public List<VehicleWheel> wheelcollider = new();
    public CubeAirControl? aircontrols;
    public SuspensionSpring spring;

    protected override void Start() => StartRoutine(ResolveCar());

    protected override void Update()
    {
        if (!getobject || vehicleController is null) return;
        var grounded = vehicleController.AllWheelsGrounded;
        if (grounded)
        {
            joystick?.GameObject.SetActive(false);
            if (aircontrols is not null) aircontrols.forButton = false;
            if (joystick is not null)
            {
                joystick.InputVector = Vector2.Zero;
                if (joystick.Handle is not null) joystick.Handle.AnchoredPosition = Vector2.Zero;
            }
            SetTouchControls(true);
        }
        if (!grounded && aircontrols is { forButton: true })
        {
            joystick?.GameObject.SetActive(true);
            SetTouchControls(false);
        }
    }

    private void SetTouchControls(bool on)
    {
        foreach (var image in touchControls)
            if (image is not null) image.Enabled = on;
    }

    private IEnumerator<Wait?> ResolveCar()
    {
        yield return Wait.Seconds(0.2f);
        var car = FindWithTag(Tags.Player);
        vehicleController = car?.GetComponent<VehicleController>();
        wheelcollider = car?.GetComponentsInChildren<VehicleWheel>() ?? new List<VehicleWheel>();
        getobject = true;
    }
}

using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Menu;

/// <summary>
/// Turns the car on the stand by dragging it with the mouse: a press on the car stops the automatic
/// turning, dragging turns it by the pointer's sideways movement (a degree a pixel), and letting go
/// resumes turning, towards the side of the screen where the press ended.
/// </summary>
public sealed class TurntableDrag : Component
{
    public MenuManager? manager;
    /// <summary>The drag on the car in progress.</summary>
    public bool raycastTarget;
    private bool autoAtStart;

    protected override void Start() => autoAtStart = manager?.autoRotateVehicles ?? true;

    protected override void Update()
    {
        if (manager is not { rotateVehicleByDrag: true } m || m.ShownCar is not { } car) return;
        if (Input.GetPointerButtonDown(PointerButton.Left))
        {
            // A press on a button is the button's, not the car's.
            if (Engine.Ui.Hovered is not null || Camera.FindMain(Scene) is not { } camera) return;
            var ray = camera.ScreenPointToRay(Input.PointerPosition);
            if (!Physics.Raycast(ray.Origin, ray.Direction, out var hit, 200f)) return;
            if (hit.Transform.IsChildOf(car.Transform))
            {
                m.autoRotateVehicles = false;
                raycastTarget = true;
            }
            else
            {
                raycastTarget = false;
                if (autoAtStart) m.autoRotateVehicles = true;
            }
        }
        else if (Input.GetPointerButtonUp(PointerButton.Left))
        {
            if (raycastTarget)
            {
                m.rotateDir = Input.PointerPosition.X / Engine.Ui.ScreenSize.X < 0.5f ? 1f : -1f;
                if (autoAtStart) m.autoRotateVehicles = true;
            }
            raycastTarget = false;
        }
        else if (raycastTarget && Input.GetPointerButton(PointerButton.Left) && Input.PointerDelta.X != 0f)
        {
            var degrees = -Input.PointerDelta.X;
            car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * car.Transform.Rotation;
        }
    }
}

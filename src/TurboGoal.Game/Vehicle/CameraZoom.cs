/*
 * Eases the field of view of the camera on the same object towards a target picked afresh each
 * frame.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Game.Vehicle;

/// <summary>Holding Z narrows the camera's view to 30°; released it eases back to 45°.</summary>
public sealed class CameraZoom : Component
{
    public const float ZoomedFov = 30f;
    public const float NormalFov = 45f;

    public Camera? Cam;
    public float FOW;

    protected override void Start() => Cam = GetComponent<Camera>();

    protected override void Update()
    {
        FOW = Input.GetKey(Key.Z) ? ZoomedFov : NormalFov;
        if (Cam is null) return;
        // A 0.02 s frame gives 0.06, taking 45° to 44.1° on the way to 30°; the clamp keeps long
        // frames from overshooting.
        var t = Math.Clamp(3f * Time.DeltaTime, 0f, 1f);
        Cam.FieldOfView += (FOW - Cam.FieldOfView) * t;
    }
}

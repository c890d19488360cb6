using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// A self-contained thruster: a forward push with a lift 0.2 s later, every physics step while
/// <see cref="isboosting"/> is set, and once more in each physics step of the frame Left Shift goes down.
/// </summary>
public sealed class CubeBoosting : Component
{
    public const float BoostForce = 9f;

    public float BoostForceMultiplier = 1f;
    public bool isboosting;
    public CubeController? _c;
    public RigidBody? _rb;

    private readonly DelayedLifts lifts = new();

    public void BoosterDown() => isboosting = true;
    public void BoosterUp() => isboosting = false;

    public void Boosting()
    {
        if (_rb is null) return;
        _rb.AddForce(Transform.Forward * (BoostForceMultiplier * BoostForce), ForceMode.Acceleration);
        lifts.Add(Time.TimeAsDouble + CubeAirControl.LiftDelaySeconds, CubeAirControl.LiftForce);
    }

    protected override void Start() => _rb = GetComponentInParent<RigidBody>();

    protected override void LateUpdate() => lifts.ApplyDue(Time.TimeAsDouble, _rb);

    protected override void OnDisable() => lifts.Clear();

    protected override void FixedUpdate()
    {
        if (Input.GetKeyDown(Key.LeftShift)) Boosting();
        if (isboosting) Boosting();
    }
}

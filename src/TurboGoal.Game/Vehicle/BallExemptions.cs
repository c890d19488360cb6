using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Vehicle;

/// <summary>
/// A vehicle controller on the ball (tag "FootBall") keeps only its input, gears, reset, engine and
/// wheel torques: this puts it in the package's reduced processing (no grounded check, anti-roll bars,
/// speed-sensitive steering, centre-of-mass update or down-force) and keeps its engine from starting by
/// itself. Works whether it is added before or after the controller.
/// </summary>
public sealed class BallExemptions : Component
{
    protected override void Awake() => Apply();

    protected override void Start() => Apply();

    private void Apply()
    {
        if (!CompareTag(Tags.FootBall) || GetComponent<VehicleController>() is not { } controller) return;
        if (controller.ReducedProcessing) return;
        controller.ReducedProcessing = true;
        // A controller that woke first has started its engine; the ball's engine does not start on waking.
        controller.KillEngine();
    }
}

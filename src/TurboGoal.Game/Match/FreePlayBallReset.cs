using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Match;

/// <summary>
/// Free play has no score to keep: a ball that goes into either goal is put back on the centre spot,
/// at rest, a moment later, so practice goes on. The wait is a due time checked after the frame's
/// routines rather than a routine of its own, which would be garbage at every goal.
/// </summary>
public sealed class FreePlayBallReset : Component
{
    public float delay = 2f;
    public Vector3 spot;

    private RigidBody? body;
    // When the ball goes back; NaN while no reset is due.
    private double resetAt = double.NaN;

    protected override void Awake() => body = GetComponent<RigidBody>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!double.IsNaN(resetAt) || !(other.CompareTag(Tags.OpponentGoal) || other.CompareTag(Tags.PlayerGoal))) return;
        resetAt = Time.TimeAsDouble + delay;
    }

    protected override void LateUpdate()
    {
        if (double.IsNaN(resetAt) || Time.TimeAsDouble + Clock.Epsilon < resetAt) return;
        resetAt = double.NaN;
        if (body is null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Position = spot;
    }
}

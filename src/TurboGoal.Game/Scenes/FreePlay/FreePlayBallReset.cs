using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// Free play has no score to keep: a ball that goes into either goal is put back on the centre spot,
/// at rest, a moment later, so practice goes on.
/// </summary>
public sealed class FreePlayBallReset : Component
{
    public float delay = 2f;
    public Vector3 spot;

    private RigidBody? body;
    private bool pending;

    protected override void Awake() => body = GetComponent<RigidBody>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (pending || !(other.CompareTag("OpponentGoal") || other.CompareTag("PlayerGoal"))) return;
        pending = true;
        StartRoutine(ResetSoon());
    }

    private IEnumerator<Wait?> ResetSoon()
    {
        yield return Wait.Seconds(delay);
        pending = false;
        if (body is null) yield break;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Position = spot;
    }
}

using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Training;

/// <summary>
/// The goalie-training launcher on the ball: a second after each <see cref="Addforce"/> the ball is
/// fired at <see cref="targetpos"/> with a velocity change of (aim point − ball) × <see cref="ballForce"/>.
/// The offset is not normalised, so a farther aim point gives a harder shot.
/// </summary>
public sealed class GoalieAddForce : Component
{
    public const float LaunchDelay = 1f;

    public RigidBody? rb;

    /// <summary>Launch gain, velocity change per metre to the aim point.</summary>
    public float ballForce;

    public Transform? targetpos;

    protected override void Start() => rb = GetComponent<RigidBody>();

    /// <summary>Starts one delayed launch and returns at once; calls within a second each launch.</summary>
    public void Addforce() => StartRoutine(DelayedAttribute());

    private IEnumerator<Wait?> DelayedAttribute()
    {
        yield return Wait.Seconds(LaunchDelay);
        if (rb is null || rb.IsDestroyed || targetpos is null || targetpos.GameObject.IsDestroyed) yield break;
        rb.WakeUp();
        rb.AddForce((targetpos.Position - rb.Transform.Position) * ballForce, ForceMode.VelocityChange);
        // A ball that has rested on its spot for just the physics engine's sleep delay can fall asleep in
        // the very step of the launch, keeping its new velocity without moving: wake it once more.
        yield return Wait.Seconds(SleepCheckDelay);
        if (rb is { IsDestroyed: false, IsSleeping: true }) rb.WakeUp();
    }

    private const float SleepCheckDelay = 0.05f;
}

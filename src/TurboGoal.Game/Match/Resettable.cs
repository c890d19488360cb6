using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>
/// Puts a car or the ball back where it stood when the scene started, and holds it still through the
/// kickoff; also the podium freeze at the end of a match. Its timers are never cancelled by later calls,
/// so overlapping calls each lift the constraints on their own schedule.
/// </summary>
public sealed class Resettable : Component
{
    public const float FrozenSeconds = 0.5f;
    public const float PodiumAfterSeconds = 2f;

    /// <summary>Only vertical movement and rotation about x stay free: the podium hops and back-flips.</summary>
    public const RigidbodyConstraints PodiumConstraints =
        RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ |
        RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;

    public Vector3 spawnLocation;
    public Quaternion spawnRotation = Quaternion.Identity;
    public RigidBody? rb;
    public VehicleController? vehicleController;

    // Every kickoff resets every car: the calls are made once, not per kickoff.
    private readonly Action reset, release, toPodium;

    public Resettable()
    {
        reset = Reset;
        release = Release;
        toPodium = ToPodium;
    }

    protected override void Start()
    {
        rb ??= GetComponent<RigidBody>();
        vehicleController ??= GetComponent<VehicleController>();
        spawnLocation = Transform.Position;
        spawnRotation = Transform.Rotation;
    }

    public void Reset()
    {
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
            rb.Position = spawnLocation;
            rb.Rotation = spawnRotation;
        }
        else Transform.SetPositionAndRotation(spawnLocation, spawnRotation);
    }

    public void ResetAfterSeconds(float delay)
    {
        Invoke(reset, delay);
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        Invoke(release, FrozenSeconds);
    }

    public void Freeze()
    {
        vehicleController?.KillEngine();
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        Invoke(toPodium, PodiumAfterSeconds);
    }

    private void Release()
    {
        if (rb is not null) rb.Constraints = RigidbodyConstraints.None;
    }

    private void ToPodium()
    {
        if (rb is null) return;
        rb.Constraints = RigidbodyConstraints.None;
        rb.Constraints = PodiumConstraints;
    }
}

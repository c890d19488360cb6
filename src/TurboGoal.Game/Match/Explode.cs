using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>
/// The goal shock wave on one car: when the car stands in either registered zone, it is stopped, hopped
/// up by 5 m/s and thrown by (target − car position) × <see cref="explosionForce"/>. The throw is not
/// normalised, so a car farther from the target flies harder, and one at the target only hops.
/// </summary>
public sealed class Explode : Component
{
    public float explosionForce;
    /// <summary>The object tagged "ExplodeTarget", found when the car starts.</summary>
    public Transform? target;
    public RigidBody? rb;

    public void Explosion()
    {
        if (rb is null) return;
        var first = CheckToexplode.Live;
        var second = CheckToExplode2.Live;
        var inside = (first?.Holds(Tag) ?? false) || (second?.Holds(Tag) ?? false);
        if (!inside) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.AddForce(Vector3.UnitY * 5f, ForceMode.VelocityChange);
        if (target is not null)
            rb.AddForce((target.Position - Transform.Position) * explosionForce, ForceMode.VelocityChange);
    }

    protected override void Awake() => rb ??= GetComponent<RigidBody>();

    protected override void Start() => target ??= FindWithTag(Tags.ExplodeTarget)?.Transform;
}

using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Vehicle;

/// <summary>On the floor: the player's car touching it re-arms the jump of <see cref="AirControls"/>.</summary>
public sealed class DetectCollision : Component
{
    public AirControls? aircontrols;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (aircontrols is null) return;
        // The car's tag sits on its root, which holds the rigid body; the collider may be a child.
        if (collision.GameObject.CompareTag(Tags.Player) || collision.Transform.GameObject.CompareTag(Tags.Player)) aircontrols.isGrounded = false;
    }
}

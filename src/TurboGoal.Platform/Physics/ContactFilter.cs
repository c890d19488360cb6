using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// The layer matrix as a broad-phase filter, and triggers as a narrow-phase filter: a pair with a
/// trigger is recorded for the trigger notifications and then dropped, so it never pushes. Other pairs
/// go on to Jitter's own filter.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world, PhysicsSettings settings, ContactTracker contacts, INarrowPhaseFilter? next)
    : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = world.ColliderOf(a);
        var cb = world.ColliderOf(b);
        return ca is null || cb is null || settings.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var ca = world.ColliderOf(shapeA);
        var cb = world.ColliderOf(shapeB);
        if (ca is null || cb is null) return false;
        if (ca.IsTrigger || cb.IsTrigger)
        {
            if (penetration >= 0f) contacts.RecordTrigger(ca, cb);
            return false;
        }
        return next is null || next.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}

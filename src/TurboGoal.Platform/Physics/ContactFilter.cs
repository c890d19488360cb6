using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// The layer matrix and triggers as a broad-phase filter: a pair with a trigger only asks whether the
/// two shapes overlap, is recorded for the trigger notifications and is dropped before Jitter works
/// out a contact, so it never pushes. Working out that contact would cost far more: a car deep inside
/// a large zone trigger is the slowest case of the contact search there is. The narrow-phase filter
/// still drops trigger pairs that reach it and sends the rest on to Jitter's own filter.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world, PhysicsSettings settings, ContactTracker contacts, INarrowPhaseFilter? next)
    : IBroadPhaseFilter, INarrowPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = world.ColliderOf(a);
        var cb = world.ColliderOf(b);
        if (ca is null || cb is null) return true;
        if (!settings.LayersCollide(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
        if (!ca.IsTrigger && !cb.IsTrigger) return true;
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (NarrowPhase.Overlap(in a, in b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position))
            contacts.RecordTrigger(ca, cb);
        return false;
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

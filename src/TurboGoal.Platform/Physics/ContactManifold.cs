using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// Reads one arbiter's contact points after a step. A contact counts as a touch when it is still valid
/// and closed, or when the solver pushed through it this step. The second case matters for fast bodies:
/// continuous detection finds a hit before the shapes meet, the solver turns it into an impulse and the
/// bodies have parted again by the end of the same step, so the point is no longer valid.
/// </summary>
internal static class ContactManifold
{
    /// <summary>A valid point further apart than this is only a prediction (the solver had nothing to do).</summary>
    public const float TouchSlop = 0.02f;

    /// <summary>Contact slots that hold data from this step: still valid, or used by the solver.</summary>
    public static uint SlotsOf(ref ContactData data) => (data.UsageMask | data.UsageMask >> 4) & ContactData.MaskContactAll;

    /// <summary>Marks the slots of <paramref name="data"/> that touched this step; zero when nothing did.</summary>
    public static uint TouchingSlots(Collider first, Collider second, Arbiter arbiter, ref ContactData data)
    {
        var slots = SlotsOf(ref data);
        if (slots == 0) return 0;
        var start1 = StartCenterOf(first, arbiter.Body1);
        var start2 = StartCenterOf(second, arbiter.Body2);
        var touching = 0u;
        for (var i = 0; i < Collision.MaxContacts; i++)
        {
            var bit = 1u << i;
            if ((slots & bit) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            var (p1, p2) = Points(ref contact, start1, start2);
            var closed = (data.UsageMask & bit) != 0 && Vector3.Dot(p2 - p1, contact.Normal.ToNumerics()) <= TouchSlop;
            if (closed || contact.Impulse > 0f) touching |= bit;
        }
        return touching;
    }

    // first belongs to arbiter.Body1, second to Body2. Jitter's normal pushes Body2 along it.
    public static void Fill(ContactPair pair, Collider first, Collider second, Arbiter arbiter, ref ContactData data, uint slots)
    {
        var seenByFirst = pair.A == first ? pair.SeenByA : pair.SeenByB;
        var seenBySecond = pair.A == first ? pair.SeenByB : pair.SeenByA;
        var start1 = StartCenterOf(first, arbiter.Body1);
        var start2 = StartCenterOf(second, arbiter.Body2);
        var impulse = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < Collision.MaxContacts; i++)
        {
            if ((slots & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            var (p1, p2) = Points(ref contact, start1, start2);
            var normal = contact.Normal.ToNumerics();
            var separation = Vector3.Dot(p2 - p1, normal);
            var point = (p1 + p2) * 0.5f;
            impulse += normal * contact.Impulse;
            seenByFirst.SetContact(count, new ContactPoint(point, -normal, separation, first, second));
            seenBySecond.SetContact(count, new ContactPoint(point, normal, separation, second, first));
            count++;
        }
        seenByFirst.ContactCount = seenBySecond.ContactCount = count;
        seenByFirst.Impulse = -impulse;
        seenBySecond.Impulse = impulse;
        var relative = VelocityOf(second) - VelocityOf(first);
        seenByFirst.RelativeVelocity = relative;
        seenBySecond.RelativeVelocity = -relative;
    }

    /// <summary>True while the two colliders' shapes overlap or are at most <paramref name="margin"/> apart.</summary>
    public static bool AreNear(Collider a, Collider b, float margin)
    {
        if (a.Shape is not { } shapeA || b.Shape is not { } shapeB) return false;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        if (bodyA is null || bodyB is null) return false;
        if (!NarrowPhase.Distance(in shapeA, in shapeB, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
                out _, out _, out _, out var distance))
            return true;
        return distance <= margin;
    }

    // A point's offsets are added to the centres the bodies had when the step began: for a hit the solver
    // resolved within the step that is where they met (their centres at its end put the point where the
    // ball has flown to since), and for a resting contact the two hardly differ.
    private static (Vector3 P1, Vector3 P2) Points(ref ContactData.Contact contact, Vector3 start1, Vector3 start2) =>
        (start1 + contact.RelativePosition1.ToNumerics(), start2 + contact.RelativePosition2.ToNumerics());

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private static Vector3 VelocityOf(Collider c) => c.Owner?.StepStartVelocity ?? Vector3.Zero;

    // A static collider's body does not move during a step.
    private static Vector3 StartCenterOf(Collider c, Jitter2.Dynamics.RigidBody body) => c.Owner?.StepStartCenter ?? body.Position.ToNumerics();
}

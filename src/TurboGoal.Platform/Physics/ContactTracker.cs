using System.Numerics;
using Jitter2.Dynamics;
using TurboGoal.Platform.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// Turns the touching pairs of each step into enter, stay and exit notifications. Collisions are read
/// from the bodies' arbiters after the step; trigger overlaps come from the narrow-phase filter. Pairs,
/// their <see cref="Collision"/> objects and the event queue are reused, so a step allocates nothing.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private enum Kind : byte { Enter, Stay, Exit }

    private readonly record struct Notification(ContactPair Pair, Kind Kind);

    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly Stack<ContactPair> pool = new();
    private readonly List<Notification> queue = new();
    private readonly List<ContactPair> ended = new();
    private readonly List<(Collider A, Collider B)> triggerHits = new();
    private readonly List<ContactPair> stale = new();
    private int stamp;
    private bool delivering;

    public void RecordTrigger(Collider a, Collider b) => triggerHits.Add((a, b));

    public void Collect(List<RigidBody> bodies)
    {
        stamp++;
        foreach (var body in bodies)
        {
            var jitterBody = body.Body!;
            foreach (var arbiter in jitterBody.Contacts)
            {
                // Each arbiter is read once: from its first body, or from ours when the first is static.
                if (arbiter.Body1 != jitterBody && arbiter.Body1.Tag is RigidBody) continue;
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                var first = world.ColliderOf(data.Key.Key1);
                var second = world.ColliderOf(data.Key.Key2);
                if (first is null || second is null || first.IsTrigger || second.IsTrigger) continue;
                if (first.Shape?.RigidBody != arbiter.Body1) (first, second) = (second, first);
                if (Touch(first, second, isTrigger: false) is { } pair) Fill(pair, first, second, arbiter, ref data);
            }
        }

        // The broad phase reports pairs in an order of its own, which other worlds alive at the same time
        // can change; ordering them by our own collider ids keeps runs repeatable.
        triggerHits.Sort(static (x, y) => ContactPair.KeyOf(x.A, x.B).CompareTo(ContactPair.KeyOf(y.A, y.B)));
        foreach (var (a, b) in triggerHits) Touch(a, b, isTrigger: true);
        triggerHits.Clear();

        foreach (var pair in pairs.Values)
        {
            if (pair.Stamp == stamp) continue;
            // Jitter skips pairs that are both asleep or static: a body resting in a trigger is still inside.
            if (pair.IsTrigger && !IsAwake(pair.A) && !IsAwake(pair.B))
            {
                pair.Stamp = stamp;
                queue.Add(new Notification(pair, Kind.Stay));
                continue;
            }
            stale.Add(pair);
        }
        foreach (var pair in stale) End(pair);
        stale.Clear();
    }

    /// <summary>Ends every contact of a collider that is switched off, destroyed or changed.</summary>
    public void EndAll(Collider collider)
    {
        foreach (var pair in pairs.Values)
            if (pair.A == collider || pair.B == collider) stale.Add(pair);
        foreach (var pair in stale) End(pair);
        stale.Clear();
    }

    public void Deliver()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            // A handler that switches a collider off appends exits, which this loop then delivers too.
            for (var i = 0; i < queue.Count; i++)
            {
                var (pair, kind) = queue[i];
                Send(pair, kind, sideA: true);
                Send(pair, kind, sideA: false);
            }
        }
        finally
        {
            queue.Clear();
            foreach (var pair in ended) pool.Push(pair);
            ended.Clear();
            delivering = false;
        }
    }

    public void Clear()
    {
        pairs.Clear();
        queue.Clear();
        ended.Clear();
        triggerHits.Clear();
    }

    private ContactPair? Touch(Collider a, Collider b, bool isTrigger)
    {
        var key = ContactPair.KeyOf(a, b);
        if (pairs.TryGetValue(key, out var pair))
        {
            if (pair.Stamp == stamp) return null;
            pair.Stamp = stamp;
            queue.Add(new Notification(pair, Kind.Stay));
            return pair;
        }
        pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
        pair.A = a;
        pair.B = b;
        pair.IsTrigger = isTrigger;
        pair.Key = key;
        pair.Stamp = stamp;
        pair.Ended = false;
        pair.SeenByA.Collider = b;
        pair.SeenByA.RigidBody = b.Owner;
        pair.SeenByB.Collider = a;
        pair.SeenByB.RigidBody = a.Owner;
        pairs.Add(key, pair);
        queue.Add(new Notification(pair, Kind.Enter));
        return pair;
    }

    private void End(ContactPair pair)
    {
        if (pair.Ended) return;
        pairs.Remove(pair.Key);
        pair.Ended = true;
        pair.SeenByA.ContactCount = 0;
        pair.SeenByB.ContactCount = 0;
        queue.Add(new Notification(pair, Kind.Exit));
        ended.Add(pair);
    }

    // first belongs to arbiter.Body1, second to Body2. Jitter's normal pushes Body2 along it.
    private static void Fill(ContactPair pair, Collider first, Collider second, Arbiter arbiter, ref ContactData data)
    {
        var seenByFirst = pair.A == first ? pair.SeenByA : pair.SeenByB;
        var seenBySecond = pair.A == first ? pair.SeenByB : pair.SeenByA;
        var position1 = arbiter.Body1.Position.ToNumerics();
        var position2 = arbiter.Body2.Position.ToNumerics();
        var impulse = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < Collision.MaxContacts; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            var p1 = position1 + contact.RelativePosition1.ToNumerics();
            var p2 = position2 + contact.RelativePosition2.ToNumerics();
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

    private static bool IsAwake(Collider c)
    {
        JRigidBody? body = c.Owner?.Body ?? c.StaticBody;
        return body is not null && body.IsActive;
    }

    private void Send(ContactPair pair, Kind kind, bool sideA)
    {
        var self = sideA ? pair.A : pair.B;
        var other = sideA ? pair.B : pair.A;
        // A collider that was switched off or destroyed hears nothing more; the other side still gets its exit.
        if (self.World != world) return;
        var own = self.GameObject;
        var bodyObject = self.Owner?.GameObject;
        if (pair.IsTrigger)
        {
            SendTrigger(own, kind, other);
            if (bodyObject is not null && bodyObject != own) SendTrigger(bodyObject, kind, other);
        }
        else
        {
            var collision = sideA ? pair.SeenByA : pair.SeenByB;
            SendCollision(own, kind, collision);
            if (bodyObject is not null && bodyObject != own) SendCollision(bodyObject, kind, collision);
        }
    }

    // Our own colliders and bodies never listen; skipping them keeps the delivery cheap on every step.
    private static bool Listens(Component c) => c is not (Collider or RigidBody) && c.IsActiveAndEnabled;

    private static void SendTrigger(GameObject target, Kind kind, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!Listens(c)) continue;
            if (kind == Kind.Enter) c.CallOnTriggerEnter(other);
            else if (kind == Kind.Stay) c.CallOnTriggerStay(other);
            else c.CallOnTriggerExit(other);
        }
    }

    private static void SendCollision(GameObject target, Kind kind, Collision collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!Listens(c)) continue;
            if (kind == Kind.Enter) c.CallOnCollisionEnter(collision);
            else if (kind == Kind.Stay) c.CallOnCollisionStay(collision);
            else c.CallOnCollisionExit(collision);
        }
    }
}

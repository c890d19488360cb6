using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// Turns the touching pairs of each step into enter, stay and exit notifications. Collisions are read
/// from the bodies' arbiters after the step; trigger overlaps come from the narrow-phase filter. Pairs,
/// their <see cref="Collision"/> objects and the event queue are reused, so a step allocates nothing.
/// A collision ends only once its shapes are more than <see cref="PhysicsWorld.ContactBreakDistance"/>
/// apart: a ball rolling along a car or the floor loses and regains its contact points from step to
/// step, and none of those flickers may count as a new touch. Steps in between send no stay.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld world)
{
    private enum Kind : byte { Enter, Stay, Exit }

    private readonly record struct Notification(ContactPair Pair, Kind Kind);

    // A delegate, sorted through a span: List.Sort with a comparer wraps the comparer in a new delegate on every call.
    private static readonly Comparison<Notification> ByKey = static (x, y) => x.Pair.Key.CompareTo(y.Pair.Key);

    // Pairs made, and room kept, before the first step with bodies: a stadium holds about a hundred
    // pairs at once (most of them triggers), and a pair made mid-play would be garbage in that frame.
    internal const int PrewarmedPairs = 192;

    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly Stack<ContactPair> pool = new();
    private readonly List<Notification> queue = new();
    private readonly List<ContactPair> ended = new();
    private readonly List<(Collider A, Collider B)> triggerHits = new();
    private readonly List<ContactPair> stale = new();
    private int stamp;
    private bool delivering;
    private bool prewarmed;

    public void RecordTrigger(Collider a, Collider b) => triggerHits.Add((a, b));

    public void Collect(List<RigidBody> bodies)
    {
        if (!prewarmed && bodies.Count > 0) Prewarm();
        stamp++;
        var firstOfStep = queue.Count;
        foreach (var body in bodies)
        {
            var jitterBody = body.Body!;
            foreach (var arbiter in jitterBody.Contacts)
            {
                // Each arbiter is read once: from its first body, or from ours when the first is static.
                if (arbiter.Body1 != jitterBody && arbiter.Body1.Tag is RigidBody) continue;
                ref var data = ref arbiter.Handle.Data;
                if (ContactManifold.SlotsOf(ref data) == 0) continue;
                var first = world.ColliderOf(data.Key.Key1);
                var second = world.ColliderOf(data.Key.Key2);
                if (first is null || second is null || first.IsTrigger || second.IsTrigger) continue;
                if (first.Shape?.RigidBody != arbiter.Body1) (first, second) = (second, first);
                var slots = ContactManifold.TouchingSlots(first, second, arbiter, ref data);
                if (slots == 0) continue;
                if (Touch(first, second, isTrigger: false) is { } pair) ContactManifold.Fill(pair, first, second, arbiter, ref data, slots);
            }
        }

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
            if (!pair.IsTrigger && ContactManifold.AreNear(pair.A, pair.B, PhysicsWorld.ContactBreakDistance))
            {
                pair.Stamp = stamp;
                continue;
            }
            stale.Add(pair);
        }
        foreach (var pair in stale) End(pair);
        stale.Clear();

        // Jitter lists a body's arbiters, and the broad phase its pairs, in an order that changes from
        // process to process (their hash sets are seeded per process): our own ids order the step's news.
        CollectionsMarshal.AsSpan(queue)[firstOfStep..].Sort(ByKey);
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

    // Only worlds with bodies pay for it: a menu's world never holds a contact.
    private void Prewarm()
    {
        prewarmed = true;
        pairs.EnsureCapacity(PrewarmedPairs);
        pool.EnsureCapacity(PrewarmedPairs);
        queue.EnsureCapacity(2 * PrewarmedPairs);
        ended.EnsureCapacity(PrewarmedPairs);
        stale.EnsureCapacity(PrewarmedPairs);
        triggerHits.EnsureCapacity(PrewarmedPairs);
        for (var i = pool.Count; i < PrewarmedPairs; i++) pool.Push(new ContactPair());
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

    private static bool IsAwake(Collider c)
    {
        var body = c.Owner?.Body ?? c.StaticBody;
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

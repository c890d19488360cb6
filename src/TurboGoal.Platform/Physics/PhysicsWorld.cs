using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// One scene's rigid-body world over Jitter2. Rigid bodies and colliders register themselves when
/// they are enabled; their shapes are built lazily, before the next step or query, so that the order
/// in which a scene adds components does not matter.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>
    /// How far apart two colliders must be for their collision to end, metres. Closer than that, a
    /// contact that comes and goes (a ball rolling along the floor or pushed along by a car) stays one touch.
    /// </summary>
    public const float ContactBreakDistance = 0.25f;

    private readonly PhysicsSettings settings;
    private readonly Clock clock;
    private readonly World world = new();
    private readonly List<RigidBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> staticColliders = new();
    private readonly List<Collider> parked = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly ContactTracker contacts;
    private readonly ContactFilter filter;
    private readonly INarrowPhaseFilter? defaultNarrowPhase;
    private bool structureDirty;
    private int nextColliderId;
    private int triggerCount;
    private bool disposed;
    private bool warmedUp;

    internal PhysicsWorld(PhysicsSettings settings, Clock clock)
    {
        this.settings = settings;
        this.clock = clock;
        // The regular solver takes new contacts in the order the broad phase's hash set gives them, and
        // that order changes with the process (the hashes are seeded per process) and with every shape
        // that came and went before: the same run would come out differently each time.
        world.SolveMode = SolveMode.Deterministic;
        contacts = new ContactTracker(this);
        defaultNarrowPhase = world.NarrowPhaseFilter;
        filter = new ContactFilter(this, settings, contacts, defaultNarrowPhase);
        rayPre = RayFilter;
        rayPost = RayAccept;
        sweepPre = RayFilter;
        sweepPost = SweepAccept;
    }

    /// <summary>Rigid bodies in the world, in the order they were enabled.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    internal bool IsDisposed => disposed;
    internal Clock Clock => clock;

    internal Collider? ColliderOf(RigidBodyShape shape) => shapeOwners.GetValueOrDefault(shape.ShapeId);
    internal Collider? ColliderOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);
    internal void MapShape(RigidBodyShape shape, Collider collider) => shapeOwners[shape.ShapeId] = collider;
    internal void UnmapShape(RigidBodyShape shape) => shapeOwners.Remove(shape.ShapeId);
    internal void MarkStructureDirty() => structureDirty = true;

    internal void AddBody(RigidBody body)
    {
        if (disposed) return;
        var jitterBody = world.CreateRigidBody();
        JitterWarmup.Body(jitterBody);
        body.Attach(this, jitterBody);
        bodies.Add(body);
        // Colliders below it may have been static until now.
        foreach (var c in body.GetComponentsInChildren<Collider>(includeInactive: true))
            if (c.World == this) c.NeedsRebuild = true;
        structureDirty = true;
    }

    internal void RemoveBody(RigidBody body)
    {
        if (disposed || body.Body is not { } jitterBody) return;
        foreach (var c in body.Colliders)
        {
            contacts.EndAll(c);
            if (c.Shape is not null) UnmapShape(c.Shape);
            c.Owner = null;
            c.Shape = null;
            c.NeedsRebuild = true;
        }
        body.Detach();
        world.Remove(jitterBody);
        bodies.Remove(body);
        structureDirty = true;
    }

    internal void AddCollider(Collider collider)
    {
        if (disposed) return;
        collider.World = this;
        collider.Id = ++nextColliderId;
        if (!Unpark(collider)) collider.NeedsRebuild = true;
        colliders.Add(collider);
        structureDirty = true;
    }

    internal void RemoveCollider(Collider collider)
    {
        if (disposed || collider.World != this) return;
        contacts.EndAll(collider);
        if (collider is { IsTrigger: true, Owner: null, StaticBody: not null, NeedsRebuild: false }) Park(collider);
        else Detach(collider);
        colliders.Remove(collider);
        collider.World = null;
        structureDirty = true;
    }

    internal void ColliderChanged(Collider collider, bool endContacts)
    {
        if (endContacts) contacts.EndAll(collider);
        collider.NeedsRebuild = true;
        structureDirty = true;
    }

    /// <summary>Builds the shapes of colliders and bodies added or changed since the last call.</summary>
    internal void SyncStructure()
    {
        if (!structureDirty || disposed) return;
        structureDirty = false;
        triggerCount = 0;
        foreach (var c in colliders)
        {
            if (c.IsTrigger) triggerCount++;
            if (!c.NeedsRebuild) continue;
            Detach(c);
            Attach(c, FindOwner(c));
        }
        foreach (var body in bodies)
            if (body.ShapesDirty) body.RebuildShapes(this);
    }

    internal void Step(float dt)
    {
        if (disposed) return;
        SyncStructure();
        ApplySettings();
        foreach (var body in bodies) body.BeforeStep(dt);
        foreach (var c in staticColliders) FollowTransform(c);
        // Static colliders alone never touch each other: a world with no bodies (a menu) has nothing to solve.
        if (bodies.Count > 0)
        {
            if (!warmedUp) WarmUp();
            world.Step(dt, multiThread: false);
        }
        foreach (var body in bodies) body.AfterStep();
        contacts.Collect(bodies);
    }

    /// <summary>Sends the collision and trigger notifications of the last step (and of colliders switched off since).</summary>
    internal void DeliverContacts()
    {
        if (!disposed) contacts.Deliver();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        contacts.Clear();
        foreach (var body in bodies) body.Detach();
        foreach (var c in colliders)
        {
            c.World = null;
            c.Owner = null;
            c.Shape = null;
            c.StaticBody = null;
        }
        foreach (var c in parked)
        {
            c.ParkedIn = null;
            c.Shape = null;
            c.StaticBody = null;
        }
        bodies.Clear();
        colliders.Clear();
        parked.Clear();
        staticColliders.Clear();
        shapeOwners.Clear();
        world.Dispose();
    }

    private void WarmUp()
    {
        warmedUp = true;
        JRigidBody? first = null, second = null;
        foreach (var body in bodies)
        {
            if (body.Body is not { MotionType: MotionType.Dynamic } moving) continue;
            if (first is null) first = moving;
            else { second = moving; break; }
        }
        if (first is not null) JitterWarmup.World(world, first, second);
    }

    private void ApplySettings()
    {
        var gravity = settings.Gravity.ToJitter();
        if (world.Gravity != gravity) world.Gravity = gravity;
        if (world.AllowDeactivation != settings.AllowSleeping) world.AllowDeactivation = settings.AllowSleeping;
        // The filters cost a call per pair and step, so they are only installed while they have work.
        IBroadPhaseFilter? broad = settings.AllLayersCollide && triggerCount == 0 ? null : filter;
        if (world.BroadPhaseFilter != broad) world.BroadPhaseFilter = broad;
        var narrow = triggerCount > 0 ? filter : defaultNarrowPhase;
        if (world.NarrowPhaseFilter != narrow) world.NarrowPhaseFilter = narrow;
    }

    private static RigidBody? FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is RigidBody { Body: not null } body) return body;
        }
        return null;
    }

    private void Attach(Collider c, RigidBody? owner)
    {
        c.Owner = owner;
        if (owner is not null)
        {
            owner.Colliders.Add(c);
            owner.ShapesDirty = true;
            return;
        }
        var t = c.Transform;
        c.BuiltScale = t.LossyScale;
        var shape = c.BuildShape(c.BuiltScale, c.Center * c.BuiltScale, c.ShapeRotation);
        var body = world.CreateRigidBody();
        JitterWarmup.Body(body);
        body.Tag = c;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Friction = c.EffectiveMaterial.Friction;
        body.Restitution = c.EffectiveMaterial.Bounciness;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        body.MotionType = MotionType.Static;
        c.StaticBody = body;
        c.Shape = shape;
        c.SyncedVersion = t.Version;
        c.NeedsRebuild = false;
        MapShape(shape, c);
        staticColliders.Add(c);
    }

    private void Detach(Collider c)
    {
        if (c.Owner is { } owner)
        {
            owner.Colliders.Remove(c);
            owner.ShapesDirty = true;
            if (c.Shape is not null) UnmapShape(c.Shape);
        }
        else if (c.StaticBody is { } body)
        {
            if (c.Shape is not null) UnmapShape(c.Shape);
            world.Remove(body);
            staticColliders.Remove(c);
        }
        c.Owner = null;
        c.Shape = null;
        c.StaticBody = null;
    }

    // Moving a static collider's transform moves its body; a new scale needs a new shape.
    private void FollowTransform(Collider c)
    {
        var t = c.Transform;
        if (t.Version == c.SyncedVersion) return;
        c.SyncedVersion = t.Version;
        if (t.LossyScale != c.BuiltScale)
        {
            ColliderChanged(c, endContacts: false);
            return;
        }
        var body = c.StaticBody!;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
    }
}

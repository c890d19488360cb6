using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using TurboGoal.Platform.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// A shape that collides, or with <see cref="IsTrigger"/> only reports overlaps. It belongs to the nearest
/// <see cref="RigidBody"/> in its parents; without one it is a static body that follows its transform.
/// The object's lossy scale applies. Switching it off ends its contacts and removes its shape; a static
/// trigger keeps its body in the world, ignored, so that switching it back on (a pickup re-arming) makes
/// no garbage.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private PhysicsMaterial? material;
    private Vector3 center;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // A touching pair cannot turn into an overlapping one: end it, the next step starts the new kind.
            World?.ColliderChanged(this, endContacts: true);
            ParkedChanged = true;
        }
    }

    /// <summary>Null means <see cref="PhysicsMaterial.Default"/>.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set { material = value; ShapeChanged(); }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>The rigid body that moves this collider, or null for a static collider.</summary>
    public RigidBody? AttachedRigidBody
    {
        get
        {
            World?.SyncStructure();
            return Owner;
        }
    }

    /// <summary>The world-space box around the shape; empty while the collider is off.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.SyncStructure();
            if (Shape is null || World is null) return default;
            var box = Shape.WorldBoundingBox;
            return new Bounds(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    // Set while the collider is registered with a world.
    internal PhysicsWorld? World { get; set; }
    internal int Id { get; set; }
    internal RigidBody? Owner { get; set; }
    internal RigidBodyShape? Shape { get; set; }
    internal JRigidBody? StaticBody { get; set; }
    internal bool NeedsRebuild { get; set; }

    // The world that keeps this switched-off static trigger's body, and whether the shape changed since.
    internal PhysicsWorld? ParkedIn { get; set; }
    internal bool ParkedChanged { get; set; }

    // What the shape was built from, to tell a real move relative to the body from a version bump.
    internal int SyncedVersion { get; set; }
    internal Vector3 BuiltPosition { get; set; }
    internal Quaternion BuiltRotation { get; set; } = Quaternion.Identity;
    internal Vector3 BuiltScale { get; set; }

    internal PhysicsMaterial EffectiveMaterial => material ?? PhysicsMaterial.Default;

    /// <summary>The shape at the origin of its own frame, sized with <paramref name="scale"/>.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Extra rotation of the shape in the object's frame (a capsule lying along x or z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>The shape placed at <paramref name="offset"/> and <paramref name="rotation"/> in the body's frame.</summary>
    internal RigidBodyShape BuildShape(Vector3 scale, Vector3 offset, Quaternion rotation)
    {
        var shape = CreateShape(JitterConvert.Abs(scale));
        // A plain shape is cheaper to collide than a transformed one, so wrap only when needed.
        if (!JitterConvert.IsNearlyZero(offset) || !JitterConvert.IsNearlyIdentity(rotation))
            shape = new TransformedShape(shape, offset.ToJitter(), JMatrix.CreateFromQuaternion(rotation.ToJitter()));
        ShapeIds.Assign(shape, Id, moving: Owner is not null);
        return shape;
    }

    protected sealed override void OnEnable() => Physics.AddCollider(this);

    protected sealed override void OnDisable() => Physics.RemoveCollider(this);

    // A trigger destroyed while off would otherwise leave its kept body in the world.
    protected sealed override void OnDestroy() => ParkedIn?.DropParked(this);

    protected void ShapeChanged()
    {
        World?.ColliderChanged(this, endContacts: false);
        ParkedChanged = true;
    }
}

/*
 * Carries a rigid body through one physics step and keeps two poses in agreement: the game
 * object's transform, placed at its origin, and the Jitter body, placed at its centre of mass.
 * PhysicsWorld attaches the body, has its shapes rebuilt when they are dirty, then calls
 * BeforeStep, the solver and AfterStep in that order. BeforeStep pushes transform edits, queued
 * forces and kinematic targets into the body; AfterStep writes the solved pose back. Transform
 * version numbers tell game code's edits from the ones made here, so a pose write that skips
 * RecordVersions would look like a move by game code.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TurboGoal.Platform.Physics;

// The per-step work of a rigid body: forces, kinematic moves, transform sync and its shapes.
public sealed partial class RigidBody
{
    /// <summary>
    /// The pending vectors add up until the next BeforeStep. Force, acceleration and their angular
    /// counterparts are scaled by dt there; impulses and velocity changes are not.
    /// </summary>
    private Vector3 pendingForce;
    private Vector3 pendingAcceleration;
    private Vector3 pendingImpulse;
    private Vector3 pendingVelocityChange;
    private Vector3 pendingTorque;
    private Vector3 pendingAngularAcceleration;
    private Vector3 pendingAngularImpulse;
    private Vector3 pendingAngularVelocityChange;
    private bool hasPendingForces;
    private Vector3? moveTarget;
    private Quaternion? moveRotationTarget;
    private bool movedLastStep;
    private int syncedVersion;
    /// <summary>
    /// Kept separate from mass, so a new mass only needs ApplyMass and no shape rebuild.
    /// </summary>
    private JSymmetricMatrix inertiaPerKilogram = JSymmetricMatrix.Identity;

    /// <summary>
    /// Filled and emptied by PhysicsWorld as it attaches and detaches colliders; triggers are in it
    /// too.
    /// </summary>
    internal List<Collider> Colliders { get; } = new();

    /// <summary>Game code wrote the transform since the last step: it wins over the body's pose.</summary>
    private bool TransformMoved => Transform.Version != syncedVersion;
    internal bool ShapesDirty { get; set; }

    /// <summary>The centre of mass the body was built with, in the object's local space.</summary>
    internal Vector3 EffectiveCenterOfMass { get; private set; }

    /// <summary>Velocity at the start of the last step, which is what an impact is measured with.</summary>
    internal Vector3 StepStartVelocity { get; private set; }

    /// <summary>Centre of mass at the start of the last step, where a hit resolved within the step took place.</summary>
    internal Vector3 StepStartCenter { get; private set; }

    /// <summary>
    /// The centre of mass must be set before PlaceBodyAtTransform, which offsets the body by it. It
    /// is provisional: the dirty flag makes the next SyncStructure build the shapes and compute the
    /// real one.
    /// </summary>
    internal void Attach(PhysicsWorld world, JRigidBody body)
    {
        World = world;
        Body = body;
        body.Tag = this;
        // Jitter's damping is per step and would slow the ball by about 10 % a second at 50 Hz;
        // it is switched off and drag is applied per second in BeforeStep instead.
        body.Damping = (0f, 0f);
        body.AffectedByGravity = useGravity;
        body.EnableCcd = collisionDetection == CollisionDetectionMode.Continuous;
        ApplyMotionType();
        body.AllowedMotion = ToMotionAxes(constraints);
        EffectiveCenterOfMass = centerOfMassSet ? centerOfMass : Vector3.Zero;
        PlaceBodyAtTransform();
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angularVelocity.ToJitter();
        ShapesDirty = true;
    }

    /// <summary>
    /// Saves the velocities while the Jitter body still exists, so that a later Attach resumes with
    /// them. The world must therefore call this before it removes the body or disposes itself.
    /// </summary>
    internal void Detach()
    {
        if (Body is not null)
        {
            velocity = Body.Velocity.ToNumerics();
            angularVelocity = Body.AngularVelocity.ToNumerics();
        }
        Body = null;
        World = null;
        Colliders.Clear();
        moveTarget = null;
        moveRotationTarget = null;
    }

    internal void BeforeStep(float dt)
    {
        var body = Body!;
        if (Transform.Version != syncedVersion) PlaceBodyAtTransform();
        CheckChildColliders();
        // Sampled before queued forces and drag, so this step's own pushes are not part of it.
        StepStartVelocity = body.Velocity.ToNumerics();
        StepStartCenter = body.Position.ToNumerics();

        if (isKinematic)
        {
            // Forces queued on a kinematic body are dropped, not kept for when it turns dynamic.
            MoveKinematic(body, dt);
            ClearPendingForces();
            return;
        }
        if (hasPendingForces) ApplyPendingForces(body, dt);
        if (body.IsActive)
        {
            // Written to the raw data: the property setters would wake the body and keep it from sleeping.
            ref var data = ref body.Data;
            // The clamp makes heavy drag stop the body instead of reversing it: at dt 0.02, drag
            // 0.5 keeps 0.99 of the velocity, while drag 60 would give -0.2 and becomes 0.
            if (drag > 0f) data.Velocity *= MathF.Max(0f, 1f - drag * dt);
            if (angularDrag > 0f) data.AngularVelocity *= MathF.Max(0f, 1f - angularDrag * dt);
        }
    }

    internal void AfterStep()
    {
        var body = Body!;
        // A sleeping body has not moved, so its transform and version stay untouched.
        if (!body.IsActive) return;
        ref var data = ref body.Data;
        var speedSquared = data.AngularVelocity.LengthSquared();
        // Scales the whole vector, which keeps the spin axis: a limit of 7 and a speed of 14 halve
        // it.
        if (speedSquared > maxAngularVelocity * maxAngularVelocity) data.AngularVelocity *= maxAngularVelocity / MathF.Sqrt(speedSquared);

        var rotation = Quaternion.Normalize(body.Orientation.ToNumerics());
        // Exact inverse of the offset in PlaceBodyAtTransform; change the two together.
        var position = body.Position.ToNumerics() - Vector3.Transform(EffectiveCenterOfMass, rotation);
        Transform.SetPositionAndRotation(position, rotation);
        RecordVersions();
    }

    /// <summary>Replaces the body's shapes with ones built from its colliders, and its mass properties with them.</summary>
    internal void RebuildShapes(PhysicsWorld world)
    {
        var body = Body!;
        // The old shapes must be unmapped while the body still lists them, or their ids would stay
        // in the world's owner table.
        foreach (var shape in body.Shapes) world.UnmapShape(shape);
        body.ClearShapes(MassInertiaUpdateMode.Preserve);

        var origin = Transform.Position;
        var inverse = Quaternion.Conjugate(Transform.Rotation);
        var weightedCenter = Vector3.Zero;
        var volume = 0f;
        // The first pass finds the centre of mass, which the second needs to place the shapes.
        // Positions are in the body's rotated frame but keep world scale. Triggers get their built
        // pose recorded too, but add no volume.
        foreach (var c in Colliders)
        {
            c.BuiltPosition = Vector3.Transform(c.Transform.TransformPoint(c.Center) - origin, inverse);
            c.BuiltRotation = Quaternion.Normalize(inverse * c.Transform.Rotation);
            c.BuiltScale = c.Transform.LossyScale;
            if (c.IsTrigger) continue;
            c.CreateShape(JitterConvert.Abs(c.BuiltScale)).CalculateMassInertia(out _, out _, out var v);
            weightedCenter += c.BuiltPosition * v;
            volume += v;
        }
        // Volume-weighted mean of the collider centres: volumes 1 and 3 at x = 0 and x = 2 give 6
        // / 4 = 1.5. An explicitly set centre wins.
        EffectiveCenterOfMass = centerOfMassSet ? centerOfMass : volume > 0f ? weightedCenter / volume : Vector3.Zero;

        // The body's position is its centre of mass, so every shape sits relative to it.
        var inertia = new JSymmetricMatrix(0f, 0f, 0f, 0f, 0f, 0f);
        var shapeMass = 0f;
        var friction = 0f;
        var restitution = 0f;
        foreach (var c in Colliders)
        {
            var shape = c.BuildShape(c.BuiltScale, c.BuiltPosition - EffectiveCenterOfMass, c.BuiltRotation * c.ShapeRotation);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            world.MapShape(shape, c);
            c.Shape = shape;
            c.NeedsRebuild = false;
            if (c.IsTrigger) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out var m);
            inertia += shapeInertia;
            shapeMass += m;
            friction = MathF.Max(friction, c.EffectiveMaterial.Friction);
            restitution = MathF.Max(restitution, c.EffectiveMaterial.Bounciness);
        }
        // Dividing by the shapes' own mass leaves inertia for one kilogram. With no solid collider
        // the sum is zero, so a fixed non-zero inertia stands in and the body can still be turned.
        inertiaPerKilogram = shapeMass > 0f ? inertia * (1f / shapeMass) : JSymmetricMatrix.Identity * 0.4f;
        body.Friction = shapeMass > 0f ? friction : PhysicsMaterial.Default.Friction;
        body.Restitution = restitution;
        ApplyMass();
        // The centre of mass may have shifted, so the body is placed again to keep the object
        // where it is: a centre going from 0 to 0.5 up raises the body's position by 0.5.
        PlaceBodyAtTransform();
        ShapesDirty = false;
    }

    private void ApplyMass()
    {
        if (Body is null) return;
        var inertia = inertiaPerKilogram * mass;
        Body.SetMassInertia(in inertia, mass);
    }

    private void ApplyMotionType() => Body!.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;

    /// <summary>
    /// Both flags are needed: SyncStructure returns early unless the world is marked, and then
    /// rebuilds only bodies marked themselves.
    /// </summary>
    private void MarkShapesDirty()
    {
        ShapesDirty = true;
        World?.MarkStructureDirty();
    }

    /// <summary>
    /// Moves the body at once, so queries before the next step see the new pose. Velocity is kept;
    /// without a body only the transform moves, and Attach places the body later.
    /// </summary>
    private void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body is null) return;
        PlaceBodyAtTransform();
    }

    private void PlaceBodyAtTransform()
    {
        var body = Body!;
        var rotation = Transform.Rotation;
        body.Orientation = rotation.ToJitter();
        body.Position = (Transform.Position + Vector3.Transform(EffectiveCenterOfMass, rotation)).ToJitter();
        RecordVersions();
    }

    private void RecordVersions()
    {
        syncedVersion = Transform.Version;
        foreach (var c in Colliders) c.SyncedVersion = c.Transform.Version;
    }

    // A child collider whose transform changed may have moved relative to the body (its shape must be
    // rebuilt), or only moved along with it.
    private void CheckChildColliders()
    {
        foreach (var c in Colliders)
        {
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            // Recorded before comparing, so a child that merely rode along is not compared again
            // until its version changes.
            c.SyncedVersion = t.Version;
            if (t == Transform || ShapesDirty) continue;
            var inverse = Quaternion.Conjugate(Transform.Rotation);
            var position = Vector3.Transform(t.TransformPoint(c.Center) - Transform.Position, inverse);
            var rotation = inverse * t.Rotation;
            // The tolerances absorb rounding from the trip through world space: 1e-10 squared is
            // 1e-5 in length, and the dot product allows about 0.16 degrees. Its absolute value is
            // taken because q and -q are the same rotation.
            if (Vector3.DistanceSquared(position, c.BuiltPosition) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) < 1f - 1e-6f ||
                Vector3.DistanceSquared(t.LossyScale, c.BuiltScale) > 1e-10f)
                ShapesDirty = true;
        }
        // Rebuilt here because the step's SyncStructure has already run; waiting would solve this
        // step with stale shapes.
        if (ShapesDirty) RebuildShapes(World!);
    }

    private void ApplyPendingForces(JRigidBody body, float dt)
    {
        var inverseMass = 1f / mass;
        // With mass 2 and dt 0.02, a force of 100 adds 1 to the velocity and an impulse of 4 adds
        // 2.
        var dv = (pendingForce * inverseMass + pendingAcceleration) * dt + pendingImpulse * inverseMass + pendingVelocityChange;
        var dw = ApplyInverseInertia(body, pendingTorque * dt + pendingAngularImpulse) + pendingAngularAcceleration * dt + pendingAngularVelocityChange;
        ClearPendingForces();
        // A zero change is not written, since the setter could wake a sleeping body.
        if (dv != Vector3.Zero) body.Velocity += dv.ToJitter();
        if (dw != Vector3.Zero) body.AngularVelocity += dw.ToJitter();
    }

    /// <summary>
    /// The inverse inertia is expressed in the body's frame, so the vector is rotated into it,
    /// scaled and rotated back.
    /// </summary>
    private static Vector3 ApplyInverseInertia(JRigidBody body, Vector3 worldVector)
    {
        if (worldVector == Vector3.Zero) return Vector3.Zero;
        var q = body.Orientation;
        var v = worldVector.ToJitter();
        var local = JVector.ConjugatedTransform(v, q);
        var inverseInertia = body.InverseInertia;
        local = JVector.Transform(local, inverseInertia);
        return JVector.Transform(local, q).ToNumerics();
    }

    private void ClearPendingForces()
    {
        pendingForce = pendingAcceleration = pendingImpulse = pendingVelocityChange = Vector3.Zero;
        pendingTorque = pendingAngularAcceleration = pendingAngularImpulse = pendingAngularVelocityChange = Vector3.Zero;
        hasPendingForces = false;
    }

    // A kinematic body gets the velocity that carries it to its target in one step, so that the solver
    // pushes what it meets; without a new target it stops.
    private void MoveKinematic(JRigidBody body, float dt)
    {
        if (moveTarget is not { } target)
        {
            // Zeroed once, after the last move; otherwise the body would coast on at the velocity
            // that carried it to its target.
            if (movedLastStep)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                movedLastStep = false;
            }
            return;
        }
        var rotationTarget = moveRotationTarget ?? Rotation;
        // The target is for the object's origin, while Jitter moves the centre of mass, so it is
        // converted using the final rotation.
        var targetCenter = target + Vector3.Transform(EffectiveCenterOfMass, rotationTarget);
        body.Velocity = ((targetCenter - body.Position.ToNumerics()) / dt).ToJitter();
        var delta = rotationTarget * Quaternion.Conjugate(Rotation);
        // Takes the shorter way round: a turn of 270 degrees has W of about -0.707, and negated it
        // becomes 90 degrees the other way.
        if (delta.W < 0f) delta = -delta;
        // Rounding can push W just past 1; without the clamp the root would be NaN.
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        var axis = sinHalf > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sinHalf : Vector3.Zero;
        body.AngularVelocity = (axis * (angle / dt)).ToJitter();
        // A target lasts one step, so continuous motion needs a new one before each step.
        moveTarget = null;
        moveRotationTarget = null;
        movedLastStep = true;
    }

    /// <summary>
    /// Jitter takes the axes that may move, the constraints name the frozen ones, so bits are
    /// removed from the full set.
    /// </summary>
    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}

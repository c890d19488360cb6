using System.Numerics;
using TurboGoal.Platform.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace TurboGoal.Platform.Physics;

/// <summary>
/// Puts an object under physics: one Jitter2 body whose shapes are the colliders on this object and
/// its children. The transform follows the body after each step; writing the transform teleports the
/// body before the next one. Forces added between two steps add up and act in the next step.
/// </summary>
public sealed partial class RigidBody : Component
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private Vector3 centerOfMass;
    private bool centerOfMassSet;
    private float maxAngularVelocity = 7f;
    private CollisionDetectionMode collisionDetection;
    private RigidbodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive and finite.");
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear drag per second: each step the velocity is multiplied by (1 - Drag * dt).</summary>
    public float Drag
    {
        get => drag;
        set => drag = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Drag cannot be negative.");
    }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "Drag cannot be negative.");
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body is not null) Body.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body is moved by <see cref="MovePosition"/>/<see cref="MoveRotation"/> only and pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set { isKinematic = value; if (Body is not null) ApplyMotionType(); }
    }

    /// <summary>
    /// The centre of mass in the object's local space. Until it is set it is the volume-weighted centre
    /// of the solid colliders; <see cref="ResetCenterOfMass"/> returns to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get { World?.SyncStructure(); return centerOfMassSet ? centerOfMass : EffectiveCenterOfMass; }
        set { centerOfMass = value; centerOfMassSet = true; MarkShapesDirty(); }
    }

    public Vector3 WorldCenterOfMass => Body is null ? Transform.TransformPoint(CenterOfMass) : Body.Position.ToNumerics();

    /// <summary>Angular speed limit in rad/s, applied after each step.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set => maxAngularVelocity = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "The limit cannot be negative.");
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set { collisionDetection = value; if (Body is not null) Body.EnableCcd = value == CollisionDetectionMode.Continuous; }
    }

    /// <summary>Frozen world axes. Setting clears the velocity along the frozen ones; lifting them frees the body.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set { constraints = value; if (Body is not null) Body.AllowedMotion = ToMotionAxes(value); }
    }

    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToNumerics();
        set { if (Body is null) velocity = value; else { Body.Velocity = value.ToJitter(); pushedThisStep = true; } }
    }

    /// <summary>Angular velocity in world axes, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToNumerics();
        set { if (Body is null) angularVelocity = value; else { Body.AngularVelocity = value.ToJitter(); pushedThisStep = true; } }
    }

    /// <summary>World position of the object's origin. Setting it teleports the body and the transform.</summary>
    public Vector3 Position
    {
        get => Body is null || TransformMoved ? Transform.Position : Body.Position.ToNumerics() - Vector3.Transform(EffectiveCenterOfMass, Rotation);
        set => Teleport(value, Rotation);
    }

    public Quaternion Rotation
    {
        get => Body is null || TransformMoved ? Transform.Rotation : Quaternion.Normalize(Body.Orientation.ToNumerics());
        set => Teleport(Position, value);
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next step, pushing what it meets; teleports other bodies.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body is null || !isKinematic) { Position = position; return; }
        moveTarget = position;
        moveRotationTarget ??= Rotation;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next step; turns other bodies at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body is null || !isKinematic) { Rotation = rotation; return; }
        moveRotationTarget = Quaternion.Normalize(rotation);
        moveTarget ??= Position;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingImpulse += force; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode));
        }
        hasPendingForces = true;
    }

    /// <summary>Adds a force in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Adds a force at a world point: the force itself, plus the torque it makes about the centre of mass, in the same mode.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>Adds a torque in world axes. The acceleration and velocity-change modes ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            case ForceMode.VelocityChange: pendingAngularVelocityChange += torque; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode));
        }
        hasPendingForces = true;
    }

    /// <summary>Adds a torque in the object's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Velocity of the body at a world point, rotation included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Returns the centre of mass to the one computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMassSet = false;
        MarkShapesDirty();
    }

    protected override void OnEnable() => Physics.AddBody(this);

    protected override void OnDisable() => Physics.RemoveBody(this);

    internal JRigidBody? Body { get; private set; }
    internal PhysicsWorld? World { get; private set; }
}

using System.Numerics;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Platform.Vehicle;

public sealed partial class VehicleWheel
{
    // A wheel and tyre of about 20 kg: what the brakes and the motor spin while the wheel is in the air.
    private const float SpinInertia = 1.2f;
    private const int MaxOwnHits = 4;

    private float previousCompression;
    private float suspensionForce;

    /// <summary>The sprung mass in use: the set value, or the car's mass shared among its wheels.</summary>
    public float EffectiveSprungMass(RigidBody body, int wheelCount) =>
        SprungMass > 0f ? SprungMass : body.Mass / Math.Max(1, wheelCount);

    /// <summary>Casts the suspension ray and works out this step's suspension force; pushes nothing yet.</summary>
    internal void SenseGround(RigidBody body, float sprungMass, float gravity, float dt)
    {
        var up = body.Transform.Up;
        var down = -up;
        var reach = SuspensionDistance + Radius;
        if (!CastOutsideCar(body, Transform.Position, down, reach, out var hit, out var distance))
        {
            IsGrounded = false;
            GroundHit = default;
            Compression = previousCompression = 0f;
            suspensionForce = 0f;
            return;
        }

        var travel = SuspensionDistance <= 0f ? 1f : Math.Clamp((reach - distance) / SuspensionDistance, 0f, 1f);
        var travelSpeed = (travel - previousCompression) * SuspensionDistance / dt;
        // The preload carries the sprung weight at the target position, so the spring rate only sets the stiffness.
        var force = sprungMass * gravity + Spring * (travel - TargetPosition) * SuspensionDistance + Damper * travelSpeed;
        suspensionForce = Math.Max(0f, force);
        IsGrounded = true;
        Compression = previousCompression = travel;
        GroundHit = new WheelHit
        {
            Point = hit.Point,
            Normal = hit.Normal,
            Collider = hit.Collider,
            Distance = distance,
            Compression = travel,
            Force = suspensionForce,
        };
    }

    /// <summary>Pushes the car with the suspension and the tyre, using the torques and steer angle set for this step.</summary>
    internal void ApplyForces(RigidBody body, float sprungMass, float driveScale, float dt)
    {
        var up = body.Transform.Up;
        var steer = Quaternion.CreateFromAxisAngle(up, SteerAngle * MathF.PI / 180f);
        var forward = Vector3.Transform(body.Transform.Forward, steer);
        if (!IsGrounded)
        {
            SpinFree(dt);
            return;
        }

        // Torque from a hook, with no input to wake the car, must still move a resting body.
        if (MotorTorque != 0f && body.IsSleeping) body.WakeUp();
        var hit = GroundHit;
        var normal = hit.Normal.LengthSquared() > 0f ? hit.Normal : up;
        // Tyre axes follow the ground, so the drive pushes along a slope or a wall, not into it.
        forward -= normal * Vector3.Dot(forward, normal);
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(body.Transform.Right, normal);
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(normal, forward));

        var contact = Transform.Position - up * hit.Distance;
        var velocity = body.GetPointVelocity(contact);
        var forwardSpeed = Vector3.Dot(velocity, forward);
        var sidewaysSpeed = Vector3.Dot(velocity, right);
        var load = suspensionForce;
        var stopForce = sprungMass * MathF.Abs(forwardSpeed) / dt;

        var drive = MotorTorque / Radius * driveScale;
        var resist = Math.Min(BrakeTorque / Radius + RollingResistance * load, stopForce);
        var longitudinal = drive - MathF.Sign(forwardSpeed) * resist;
        var lateral = -sidewaysSpeed * sprungMass / dt * Math.Clamp(SidewaysStiffness, 0f, 1f);

        // Friction ellipse: the tyre gives what its grip allows, shared between along and across.
        var limitX = ForwardGrip * load;
        var limitY = SidewaysGrip * load;
        var usage = Square(limitX > 0f ? longitudinal / limitX : 0f) + Square(limitY > 0f ? lateral / limitY : 0f);
        if (limitX <= 0f || limitY <= 0f) longitudinal = lateral = 0f;
        else if (usage > 1f)
        {
            var scale = 1f / MathF.Sqrt(usage);
            longitudinal *= scale;
            lateral *= scale;
        }

        body.AddForceAtPosition(up * suspensionForce, contact);
        var tyrePoint = contact + up * (ForcePointHeight ?? Radius);
        body.AddForceAtPosition(forward * longitudinal + right * lateral, tyrePoint);

        Rpm = forwardSpeed / (2f * MathF.PI * Radius) * 60f;
        GroundHit = hit with { ForwardSpeed = forwardSpeed, SidewaysSpeed = sidewaysSpeed };
    }

    private void SpinFree(float dt)
    {
        var omega = Rpm * 2f * MathF.PI / 60f;
        omega += MotorTorque / SpinInertia * dt;
        var braking = BrakeTorque / SpinInertia * dt;
        omega = MathF.Abs(omega) <= braking ? 0f : omega - MathF.Sign(omega) * braking;
        omega *= 0.995f;
        Rpm = Math.Clamp(omega * 60f / (2f * MathF.PI), -3000f, 3000f);
    }

    /// <summary>The first hit along the ray that is not one of the car's own colliders.</summary>
    private bool CastOutsideCar(RigidBody body, Vector3 origin, Vector3 direction, float reach, out RaycastHit hit, out float distance)
    {
        var travelled = 0f;
        var from = origin;
        for (var i = 0; i < MaxOwnHits; i++)
        {
            if (!Physics.Raycast(from, direction, out var found, reach - travelled, GroundMask))
                break;
            if (found.RigidBody != body)
            {
                hit = found;
                distance = travelled + found.Distance;
                return true;
            }
            // Step just past our own collider and look on; a cast that starts inside a collider skips it.
            const float nudge = 1e-3f;
            travelled += found.Distance + nudge;
            from = found.Point + direction * nudge;
            if (travelled >= reach) break;
        }
        hit = default;
        distance = 0f;
        return false;
    }

    private static float Square(float x) => x * x;
}

using System.Numerics;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Platform.Vehicle;

public sealed partial class VehicleController
{
    // The limiter fades the drive out over the last few km/h so the car settles at its top speed.
    private const float LimiterFadeKmh = 2f;

    private RigidBody? body;
    private Vector3? appliedCenterOfMass;
    private float notUprightSeconds;

    /// <summary>The car's rigid body: on this object, else the nearest parent's.</summary>
    public RigidBody? RigidBody => body;

    /// <summary>Seconds the car has lain on its roof or side, slow, counting towards the upright reset.</summary>
    public float NotUprightSeconds => notUprightSeconds;

    /// <summary>Puts the car back on its wheels a little above where it is, heading the same way, at rest.</summary>
    public void ResetUpright()
    {
        notUprightSeconds = 0f;
        if (body is null) return;
        var worldUp = WorldUp;
        var forward = Transform.Forward - worldUp * Vector3.Dot(Transform.Forward, worldUp);
        if (forward.LengthSquared() < 1e-6f) forward = Transform.Up - worldUp * Vector3.Dot(Transform.Up, worldUp);
        if (forward.LengthSquared() < 1e-6f) forward = Vector3.UnitZ;
        var position = body.Position + worldUp * Engine.Vehicles.AutoResetLift;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Rotation = Core.Transform.LookRotation(forward, worldUp);
        body.Position = position;
    }

    private Vector3 WorldUp
    {
        get
        {
            var g = Engine.PhysicsSettings.Gravity;
            return g.LengthSquared() > 1e-8f ? -Vector3.Normalize(g) : Vector3.UnitY;
        }
    }

    private void AwakePhysics() => body = GetComponent<RigidBody>() ?? GetComponentInParent<RigidBody>();

    private void MeasureSpeed()
    {
        if (body is null)
        {
            Speed = ForwardSpeed = 0f;
            return;
        }
        var v = body.Velocity;
        Speed = v.Length() * 3.6f;
        ForwardSpeed = Vector3.Dot(v, Transform.Forward);
        if (ThrottleInput > 0f || BrakeInput > 0f || SteerInput != 0f) body.WakeUp();
    }

    private void UpdateUprightReset(float dt)
    {
        var settings = Engine.Vehicles;
        // A replay shows a car on its roof as it lay; putting it back on its wheels would fight the record.
        if (!settings.AutoReset || body is null || IsReplaying)
        {
            notUprightSeconds = 0f;
            return;
        }
        // On a wall the wheels still touch, so only a car that lies off its wheels counts.
        var lying = Vector3.Dot(Transform.Up, WorldUp) < 0.5f && !AnyWheelGrounded && Speed < settings.AutoResetMaxSpeed;
        notUprightSeconds = lying ? notUprightSeconds + dt : 0f;
        if (notUprightSeconds >= settings.AutoResetDelay) ResetUpright();
    }

    private void SenseGround()
    {
        var all = wheels.Count > 0;
        var any = false;
        if (body is not null)
        {
            var gravity = Engine.PhysicsSettings.Gravity.Length();
            foreach (var w in wheels)
            {
                if (!w.GameObject.ActiveInHierarchy) continue;
                w.SenseGround(body, w.EffectiveSprungMass(body, wheels.Count), gravity, Time.DeltaTime);
                all &= w.IsGrounded;
                any |= w.IsGrounded;
            }
        }
        else all = false;
        AnyWheelGrounded = any;
        if (!ReducedProcessing) AllWheelsGrounded = all;
    }

    private void ApplyCenterOfMass()
    {
        if (body is null || CenterOfMass is not { } com || appliedCenterOfMass == com) return;
        body.CenterOfMass = com;
        appliedCenterOfMass = com;
    }

    private void ApplyAntiRoll()
    {
        if (body is null || AntiRoll <= 0f) return;
        AntiRollBar(FrontLeft, FrontRight);
        AntiRollBar(RearLeft, RearRight);
    }

    private void AntiRollBar(VehicleWheel? left, VehicleWheel? right)
    {
        if (left is null || right is null || left == right) return;
        var up = Transform.Up;
        var difference = (left.IsGrounded ? left.Compression : 0f) - (right.IsGrounded ? right.Compression : 0f);
        var force = difference * AntiRoll;
        // The more compressed side is held up and the other pulled down, which levels the body.
        if (left.IsGrounded) body!.AddForceAtPosition(up * force, left.Transform.Position);
        if (right.IsGrounded) body!.AddForceAtPosition(-up * force, right.Transform.Position);
    }

    private void ApplyWheelForces(VehicleWheel wheel, float dt)
    {
        if (body is null) return;
        wheel.ApplyForces(body, wheel.EffectiveSprungMass(body, wheels.Count), DriveScale(wheel), dt);
    }

    /// <summary>1 while the car is under its speed limit in the way this wheel pushes, fading to 0 at the limit.</summary>
    private float DriveScale(VehicleWheel wheel)
    {
        if (wheel.MotorTorque == 0f) return 1f;
        var pushesForward = wheel.MotorTorque > 0f;
        if (pushesForward != ForwardSpeed >= 0f) return 1f;
        var limit = pushesForward ? MaxSpeed : MaxReverseSpeed;
        return Math.Clamp((limit - Speed) / LimiterFadeKmh, 0f, 1f);
    }

    private void ApplyDownForce()
    {
        if (body is null || DownForce <= 0f || !AnyWheelGrounded) return;
        var v = Speed / 3.6f;
        body.AddForce(-Transform.Up * (DownForce * v * v));
    }
}

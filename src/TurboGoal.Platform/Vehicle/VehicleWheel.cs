using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// One raycast wheel on a child of the car. Its object's position is the suspension mount; the ray
/// goes from there along the car's down axis for <see cref="SuspensionDistance"/> + <see cref="Radius"/>.
/// The car's <see cref="VehicleController"/> runs it every physics step: it writes the torques and the
/// steer angle, then the wheel pushes the car at the contact point with its suspension and tyre
/// forces. Nothing here assumes world up, so a car can drive on walls if something holds it there.
/// </summary>
public sealed partial class VehicleWheel : Component
{
    private float spinDegrees;

    public float Radius { get; set; } = 0.35f;

    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.25f;

    /// <summary>Spring rate, N/m.</summary>
    public float Spring { get; set; } = 30000f;

    /// <summary>Damper rate, N per m/s of suspension travel.</summary>
    public float Damper { get; set; } = 3000f;

    /// <summary>Where the suspension rests under the sprung mass: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>The share of the car's mass this wheel carries, kg; 0 means the car's mass over its wheel count.</summary>
    public float SprungMass { get; set; }

    /// <summary>Drive torque at the wheel this step, N·m; positive drives the car forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque this step, N·m, never negative. Huge values lock the wheel up to the tyre's grip.</summary>
    public float BrakeTorque
    {
        get => brakeTorque;
        set => brakeTorque = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    private float brakeTorque;

    /// <summary>Steer angle in degrees about the car's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Scales the drive torque the controller gives this wheel.</summary>
    public float PowerMultiplier { get; set; } = 1f;

    /// <summary>The engine drives this wheel.</summary>
    public bool IsPowered { get; set; } = true;

    /// <summary>The steering turns this wheel.</summary>
    public bool IsSteered { get; set; }

    /// <summary>Friction coefficients of the tyre along and across the wheel (times the load gives the force limit).</summary>
    public float ForwardGrip { get; set; } = 1.3f;
    public float SidewaysGrip { get; set; } = 1.4f;

    /// <summary>Share of the sideways slip the tyre takes out in one step, 0..1 (before the grip limit).</summary>
    public float SidewaysStiffness { get; set; } = 0.6f;

    /// <summary>Rolling resistance as a fraction of the load.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>
    /// How far above the contact point, along the car's up axis, the tyre forces act, in metres. Higher
    /// means less body roll from cornering; the default is the wheel's centre.
    /// </summary>
    public float? ForcePointHeight { get; set; }

    /// <summary>Layers the suspension ray can hit; the car's own colliders are always skipped.</summary>
    public int GroundMask { get; set; } = Layers.DefaultRaycastLayers;

    /// <summary>The wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The ground contact of the last physics step; default when not grounded.</summary>
    public WheelHit GroundHit { get; private set; }

    /// <summary>0 fully extended (also in the air), 1 fully compressed.</summary>
    public float Compression { get; private set; }

    /// <summary>Revolutions per minute, positive rolling forward.</summary>
    public float Rpm { get; private set; }

    /// <summary>The visible wheel: placed at the wheel's centre, turned by the steer angle and spun with the wheel.</summary>
    public Transform? Visual { get; set; }

    /// <summary>The controller this wheel belongs to, found in its parents when it wakes.</summary>
    public VehicleController? Controller { get; internal set; }

    /// <summary>The wheel's centre in world space as the suspension holds it now.</summary>
    public Vector3 Center => Transform.Position - CarUp * Extension;

    /// <summary>From the mount to the wheel's centre, metres.</summary>
    public float Extension => SuspensionDistance * (1f - Compression);

    private Vector3 CarUp => Controller?.Transform.Up ?? Transform.Up;

    protected override void Awake() => Controller ??= GetComponentInParent<VehicleController>();

    protected override void LateUpdate()
    {
        // A replay shows the recorded wheel instead of what the simulation makes of the replayed car.
        var (steer, rpm, extension) = playback is { } p
            ? (p.SteerAngle, p.Rpm, SuspensionDistance * (1f - p.Compression))
            : (SteerAngle, Rpm, Extension);
        spinDegrees = (spinDegrees + rpm * 6f * Time.DeltaTime) % 360f;
        if (Visual is null) return;
        Visual.LocalPosition = new Vector3(0f, -extension, 0f);
        Visual.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer * MathF.PI / 180f)
                               * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinDegrees * MathF.PI / 180f);
    }
}

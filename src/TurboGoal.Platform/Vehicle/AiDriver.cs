using System.Numerics;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Vehicle;

/// <summary>
/// Drives the <see cref="VehicleController"/> beside it: steers towards the next waypoint or the chase
/// target, eases off the throttle for sharp turns and backs out when it is stuck against something.
/// While enabled it owns the controller's inputs (<see cref="VehicleController.ExternalController"/>);
/// disabling it hands them back to the player. It writes nothing while the controller's control is off.
/// </summary>
public sealed class AiDriver : Component
{
    private VehicleController? controller;
    private float stuckSeconds;
    private float reverseSecondsLeft;
    private float reverseSteer;

    public NavigationMode NavigationMode { get; set; }

    /// <summary>The route, driven in order and looped.</summary>
    public List<Transform> Waypoints { get; set; } = new();

    public int CurrentWaypointIndex { get; set; }

    /// <summary>A waypoint counts as reached within this distance, metres (measured across the ground, not in height).</summary>
    public float WaypointRadius { get; set; } = 5f;

    public Transform? Target { get; set; }

    /// <summary>Angle off the nose, degrees, that gives full steering.</summary>
    public float FullSteerAngle { get; set; } = 25f;

    /// <summary>Beyond this angle off the nose the throttle eases off, down to <see cref="CornerThrottle"/> at 90°.</summary>
    public float EaseOffAngle { get; set; } = 30f;
    public float CornerThrottle { get; set; } = 0.35f;

    /// <summary>Below this speed (km/h) turns are taken at full throttle; easing off only matters when fast.</summary>
    public float EaseOffSpeed { get; set; } = 30f;

    /// <summary>Slower than this (km/h) with the throttle on for <see cref="StuckTime"/> seconds means stuck.</summary>
    public float StuckSpeed { get; set; } = 3f;
    public float StuckTime { get; set; } = 1.2f;

    /// <summary>How long it backs out once stuck, seconds.</summary>
    public float ReverseTime { get; set; } = 1.2f;

    /// <summary>Throttle cap, 0..1 (an easy driver drives slower).</summary>
    public float MaxThrottle { get; set; } = 1f;

    public bool IsReversing => reverseSecondsLeft > 0f;

    public VehicleController? Controller => controller;

    /// <summary>The point it is driving to now, or null when it has nowhere to go.</summary>
    public Vector3? Destination => NavigationMode switch
    {
        NavigationMode.ChaseTarget => Target is { GameObject.IsDestroyed: false } t ? t.Position : null,
        _ => Waypoints.Count > 0 ? Waypoints[Math.Clamp(CurrentWaypointIndex, 0, Waypoints.Count - 1)].Position : null,
    };

    protected override void Awake() => controller = GetComponent<VehicleController>() ?? GetComponentInParent<VehicleController>();

    protected override void OnEnable()
    {
        if (controller is not null) controller.ExternalController = true;
    }

    protected override void OnDisable()
    {
        if (controller is null || controller.IsDestroyed) return;
        controller.ExternalController = false;
        controller.ThrottleInput = controller.BrakeInput = controller.SteerInput = 0f;
    }

    protected override void FixedUpdate()
    {
        if (controller is null || !controller.CanControl) return;
        AdvanceWaypoint();
        if (Destination is not { } destination)
        {
            Drive(1, 0f, 0f, 0.3f);
            return;
        }

        var local = controller.Transform.InverseTransformPoint(destination);
        var angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        var steer = Math.Clamp(angle / FullSteerAngle, -1f, 1f);
        var dt = Time.DeltaTime;

        if (reverseSecondsLeft > 0f)
        {
            reverseSecondsLeft -= dt;
            Drive(-1, MaxThrottle, reverseSteer, 0f);
            return;
        }

        var throttle = MaxThrottle;
        var off = MathF.Abs(angle);
        if (off > EaseOffAngle && controller.Speed > EaseOffSpeed)
            throttle *= 1f + (CornerThrottle - 1f) * Math.Clamp((off - EaseOffAngle) / (90f - EaseOffAngle), 0f, 1f);

        stuckSeconds = throttle > 0.2f && controller.Speed < StuckSpeed ? stuckSeconds + dt : 0f;
        if (stuckSeconds >= StuckTime)
        {
            stuckSeconds = 0f;
            reverseSecondsLeft = ReverseTime;
            // Backing up with the wheels turned the other way swings the nose towards the destination.
            reverseSteer = -MathF.Sign(steer == 0f ? 1f : steer);
        }
        Drive(1, throttle, steer, 0f);
    }

    /// <summary>Moves on past every waypoint already within reach, so a tight cluster is not circled.</summary>
    private void AdvanceWaypoint()
    {
        if (NavigationMode != NavigationMode.FollowWaypoints || Waypoints.Count == 0 || controller is null) return;
        CurrentWaypointIndex = Math.Clamp(CurrentWaypointIndex, 0, Waypoints.Count - 1);
        var up = controller.Transform.Up;
        for (var i = 0; i < Waypoints.Count; i++)
        {
            var offset = Waypoints[CurrentWaypointIndex].Position - controller.Transform.Position;
            offset -= up * Vector3.Dot(offset, up);
            if (offset.Length() > WaypointRadius) return;
            CurrentWaypointIndex = (CurrentWaypointIndex + 1) % Waypoints.Count;
        }
    }

    private void Drive(int direction, float throttle, float steer, float brake)
    {
        var c = controller!;
        c.ExternalController = true;
        c.Direction = direction;
        c.ThrottleInput = throttle;
        c.BrakeInput = brake;
        c.SteerInput = steer;
    }
}

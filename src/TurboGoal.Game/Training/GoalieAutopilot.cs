using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The computer at the wheel in the goalie practice. The car stands across the goal mouth, a few metres
/// out, and shuttles forwards and backwards along the line to where the ball will cross it (where it
/// points while it rests), then jumps to meet a shot as it arrives.
/// </summary>
public sealed class GoalieAutopilot : Component
{
    /// <summary>How far out from the goal line the car keeps, m.</summary>
    public const float StandOff = 2.5f;

    /// <summary>How near (along the floor) an incoming ball comes before the car jumps into its path, m.</summary>
    public const float JumpRange = 7f;

    public RigidBody? ball;
    /// <summary>The middle of the goal line being kept.</summary>
    public Vector3 goalCentre;
    public float goalHalfWidth = 9f;

    /// <summary>The air control's jump.</summary>
    public Action? jump;

    private VehicleController? controller;
    private float jumpCooldown;

    protected override void Start()
    {
        ball ??= FindWithTag(Tags.FootBall)?.GetComponent<RigidBody>();
        controller = GetComponent<VehicleController>();
    }

    protected override void FixedUpdate()
    {
        if (ball is null || controller is null || ball.IsDestroyed || !controller.CanControl) return;
        var car = Transform.Position;
        var b = ball.Position;
        var v = ball.Velocity;
        var toGoal = MathF.Sign(goalCentre.Z - b.Z);
        var incoming = v.Z * toGoal > 4f;
        // Where the ball crosses the car's line: on its flight when shot, else on its line to the goal.
        var crossing = incoming
            ? b.X + v.X * (car.Z - b.Z) / v.Z
            : goalCentre.X + (b.X - goalCentre.X) * StandOff / MathF.Max(1f, MathF.Abs(b.Z - goalCentre.Z));
        crossing = Math.Clamp(crossing, goalCentre.X - goalHalfWidth, goalCentre.X + goalHalfWidth);

        var along = Vector3.Dot(Transform.Forward, Vector3.UnitX) >= 0f ? 1f : -1f;
        var error = (crossing - car.X) * along;
        controller.ExternalController = true;
        controller.SteerInput = 0f;
        controller.Direction = error >= 0f ? 1 : -1;
        controller.ThrottleInput = Math.Clamp(MathF.Abs(error) / 3f, 0f, 1f);
        controller.BrakeInput = MathF.Abs(error) < 0.4f ? 1f : 0f;

        jumpCooldown -= Time.DeltaTime;
        var near = Vector3.Distance(b with { Y = 0f }, car with { Y = 0f }) < JumpRange;
        if (incoming && near && b.Y > 2.5f && jumpCooldown <= 0f)
        {
            jumpCooldown = 2f;
            jump?.Invoke();
        }
    }
}

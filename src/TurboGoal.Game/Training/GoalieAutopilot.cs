using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The computer at the wheel in the goalie practice: it keeps to a point a few metres out from the goal
/// on the line to the ball, easing off as it gets there, and drives at the ball once a shot comes in.
/// </summary>
public sealed class GoalieAutopilot : Component
{
    /// <summary>How far out from the goal line the car waits, m.</summary>
    public const float StandOff = 7f;

    public RigidBody? ball;
    /// <summary>The middle of the goal line being kept.</summary>
    public Vector3 goalCentre;
    public float goalHalfWidth = 9f;
    public AiDriver? driver;

    private Transform? aim;

    protected override void Start()
    {
        ball ??= FindWithTag("FootBall")?.GetComponent<RigidBody>();
        aim = Scene.CreateObject("Goalie Autopilot Aim").Transform;
        driver ??= GetComponent<AiDriver>() ?? GameObject.AddComponent<AiDriver>();
        driver.NavigationMode = NavigationMode.ChaseTarget;
        driver.Target = aim;
    }

    protected override void FixedUpdate()
    {
        if (ball is null || aim is null || driver is null || ball.IsDestroyed) return;
        var b = ball.Position with { Y = 0f };
        var g = goalCentre with { Y = 0f };
        var incoming = Vector3.Dot(ball.Velocity, Vector3.Normalize(g - b)) > 4f;
        if (incoming)
        {
            aim.Position = b;
            driver.MaxThrottle = 1f;
            return;
        }
        var toBall = Vector3.Normalize(b - g);
        var post = g + toBall * StandOff;
        post.X = Math.Clamp(post.X, g.X - goalHalfWidth, g.X + goalHalfWidth);
        aim.Position = post;
        var distance = Vector3.Distance(Transform.Position with { Y = 0f }, post);
        // Slow near the post so the car stops there instead of circling it.
        driver.MaxThrottle = distance < 3f ? 0f : Math.Clamp(distance / 12f, 0.2f, 1f);
    }
}

using System.Numerics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Training;

/// <summary>
/// The computer at the wheel in the striker practice: it drives round to a point behind the ball on
/// the line from the goal, and once lined up there drives through the ball towards the goal.
/// </summary>
public sealed class StrikerAutopilot : Component
{
    /// <summary>How far behind the ball the car lines up, m.</summary>
    public const float LineUpDistance = 9f;

    public Transform? ball;
    public Vector3 goalCentre;
    public AiDriver? driver;

    private Transform? aim;
    private bool shooting;

    protected override void Start()
    {
        ball ??= FindWithTag(Tags.FootBall)?.Transform;
        aim = Scene.CreateObject("Striker Autopilot Aim").Transform;
        driver ??= GetComponent<AiDriver>() ?? GameObject.AddComponent<AiDriver>();
        driver.NavigationMode = NavigationMode.ChaseTarget;
        driver.Target = aim;
    }

    protected override void FixedUpdate()
    {
        if (ball is null || aim is null || ball.GameObject.IsDestroyed) return;
        var b = Flat(ball.Position);
        var toGoal = Vector3.Normalize(Flat(goalCentre) - b);
        var car = Flat(Transform.Position);
        var behind = Vector3.Dot(car - b, -toGoal);
        var side = (car - b) - (-toGoal) * behind;
        var heading = Vector3.Dot(Vector3.Normalize(Flat(Transform.Forward)), toGoal);
        // Lined up: behind the ball, near the line through it and pointing along it; then drive through it.
        var lined = behind > 1f && side.Length() < 1.2f + behind * 0.08f && heading > 0.8f;
        if (lined || (shooting && behind > -1f && side.Length() < 3f))
        {
            shooting = true;
            aim.Position = b + toGoal * 4f;
            return;
        }
        shooting = false;
        // Otherwise round to a point behind the ball, swinging wide of it when the car is beside or past it.
        var back = behind < 4f ? LineUpDistance + 6f : LineUpDistance;
        aim.Position = b - toGoal * back + Sideways(side, toGoal) * (behind < 4f ? 1f : 0f);
    }

    /// <summary>A car beside the ball goes wide of it, so it does not push the ball sideways on the way round.</summary>
    private static Vector3 Sideways(Vector3 side, Vector3 toGoal) =>
        side.Length() > 0.01f ? Vector3.Normalize(side) * 5f : Vector3.Cross(Vector3.UnitY, toGoal) * 5f;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}

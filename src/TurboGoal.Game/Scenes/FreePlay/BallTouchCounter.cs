using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>Counts the car's touches of the ball (each new contact once) and publishes the count in the run report as "ballTouches".</summary>
public sealed class BallTouchCounter : Component
{
    public const string ReportField = "ballTouches";
    public string ballTag = "FootBall";

    public int Touches { get; private set; }

    protected override void Awake() => Engine.ReportFields[ReportField] = 0;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ballTag)) return;
        Touches++;
        Engine.ReportFields[ReportField] = Touches;
    }
}

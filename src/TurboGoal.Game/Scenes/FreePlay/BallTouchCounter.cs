using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>Counts the car's touches of the ball (each new contact once) and publishes the count in the run report as "ballTouches".</summary>
public sealed class BallTouchCounter : Component
{
    public const string ReportField = "ballTouches";
    public string ballTag = "FootBall";

    /// <summary>The run report's fields; none in a run that prints no report.</summary>
    public IDictionary<string, object>? report;

    public int Touches { get; private set; }

    protected override void Awake()
    {
        if (report is not null) report[ReportField] = 0;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ballTag)) return;
        Touches++;
        if (report is not null) report[ReportField] = Touches;
    }
}

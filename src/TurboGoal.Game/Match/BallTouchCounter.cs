using System.Runtime.CompilerServices;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Match;

/// <summary>Counts the car's touches of the ball (each new contact once) and publishes the count in the run report as "ballTouches".</summary>
public sealed class BallTouchCounter : Component
{
    public const string ReportField = "ballTouches";
    public string ballTag = Tags.FootBall;

    /// <summary>The run report's fields; none in a run that prints no report.</summary>
    public IDictionary<string, object>? report;

    public int Touches { get; private set; }

    // The report holds one boxed count, updated in place: a new box at every touch would be garbage.
    private object? boxedTouches;

    protected override void Awake()
    {
        if (report is null) return;
        boxedTouches = 0;
        report[ReportField] = boxedTouches;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(ballTag)) return;
        Touches++;
        if (boxedTouches is not null) Unsafe.Unbox<int>(boxedTouches) = Touches;
    }
}

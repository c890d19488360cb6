using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>
/// Keeps an eye on the car and the ball: after every physics step it checks both are inside the
/// arena, publishes that as "insideArena" in the run report, and logs the first escape with where it
/// happened. Leaving the arena means something passed through a wall: a bug, never part of play.
/// </summary>
public sealed class ArenaWatch : Component
{
    public const string ReportField = "insideArena";

    /// <summary>Slack outside the walls, metres: a body resting against a wall is still inside.</summary>
    public float margin = 0.5f;
    public List<GameObject> watched = new();

    /// <summary>The run report's fields; none in a run that prints no report.</summary>
    public IDictionary<string, object>? report;

    public bool EverLeft { get; private set; }
    public bool Inside { get; private set; } = true;

    protected override void Awake()
    {
        if (report is not null) report[ReportField] = true;
    }

    protected override void FixedUpdate()
    {
        var inside = true;
        foreach (var go in watched)
        {
            if (go.IsDestroyed || StadiumLayout.Contains(go.Transform.Position, margin)) continue;
            inside = false;
            if (!EverLeft) Log.Error($"{go.Name} left the arena at {go.Transform.Position} (t = {Time.TimeAsDouble:0.00} s).");
            EverLeft = true;
        }
        if (inside == Inside) return;
        Inside = inside;
        if (report is not null) report[ReportField] = inside;
    }
}

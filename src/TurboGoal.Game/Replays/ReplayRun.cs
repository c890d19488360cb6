namespace TurboGoal.Game.Replays;

/// <summary>What re-running a file gave: the outcome, the run's report fields, and whether it is the match that was saved.</summary>
public sealed record ReplayRun(ReplayOutcome? Outcome, IReadOnlyDictionary<string, object> Report, ReplayProblem? Problem, double Seconds = 0, long PhysicsSteps = 0)
{
    public bool Reproduced => Problem is null;
}

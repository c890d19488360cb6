using TurboGoal.Platform.Physics;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Match;

// Skipping what is left of a goal's celebration and replay.
public sealed partial class Football
{
    private int skippedGoal;
    private bool ballCamWasOn;

    /// <summary>A goal's celebration or its replay is on, and the next kickoff has not been set up yet.</summary>
    public bool CanSkip => goalNumber > finishedGoal && goalNumber != skippedGoal && !gameDecided;

    /// <summary>
    /// Skips the rest of the celebration and the replay: the reset and the kickoff countdown follow at
    /// once (after an overtime goal, the result). The goal has counted already; the routines still
    /// waiting for this goal stand down.
    /// </summary>
    public void SkipReplay()
    {
        if (!CanSkip) return;
        skippedGoal = goalNumber;
        if (Recorder is { IsReplaying: true } recorder) recorder.StopReplay();
        HideGoalText();
        if (football is not null) football.Constraints = RigidbodyConstraints.None;
        if (ballRenderer is not null) ballRenderer.Enabled = true;
        StartRoutine(FinishSkipped());
    }

    private IEnumerator<Wait?> FinishSkipped()
    {
        yield return Wait.For(StartRoutine(ReplayOver()));
        if (!gameDecided) yield return Wait.For(StartRoutine(Tail()));
    }
}

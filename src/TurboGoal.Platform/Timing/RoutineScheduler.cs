/*
 * Drives routine bodies as iterators: Start steps a body at once to its first yield, and Advance
 * steps it again when its wait has ended. Step stores the yielded wait with the frame and resume
 * time that IsReady tests. Stopping only clears IsRunning; Advance drops stopped routines after
 * its pass, so the list never shrinks under the loop.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Timing;

/// <summary>Resumes a scene's routines once a frame, after Update, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly Clock clock;
    private readonly List<Routine> running = new();

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    /// <summary>
    /// Includes stopped routines until the next Advance removes them.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait?> body)
    {
        var routine = new Routine(owner, body);
        // The caller still gets a routine, already not running, so a wait on it ends at its first
        // check.
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            owner.Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
            routine.IsRunning = false;
            return routine;
        }
        // Listed before its first step, so a StopAll made from inside the body reaches it.
        running.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAll(GameObject root)
    {
        foreach (var r in running)
            if (r.Owner.GameObject.Transform.IsChildOf(root.Transform)) r.IsRunning = false;
    }

    internal void Advance()
    {
        // Routines started during this pass have already taken their first step and are left for
        // the next one.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && IsReady(routine)) Step(routine);
        }
        running.RemoveAll(r => !r.IsRunning);
    }

    private bool IsReady(Routine routine)
    {
        var wait = routine.Current;
        // Keeps a routine started during Update from being stepped again by the same frame's
        // Advance.
        if (wait is null) return clock.FrameCount > routine.StartedFrame;
        return wait.WaitKind switch
        {
            Wait.Kind.NextFrame => clock.FrameCount > routine.StartedFrame,
            Wait.Kind.Seconds => clock.TimeAsDouble + Clock.Epsilon >= routine.ResumeAt,
            Wait.Kind.RealSeconds => clock.UnscaledTimeAsDouble + Clock.Epsilon >= routine.ResumeAt,
            Wait.Kind.Until => wait.Condition!(),
            Wait.Kind.Routine => !wait.Awaited!.IsRunning,
            _ => true,
        };
    }

    private void Step(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch
        {
            routine.IsRunning = false;
            throw;
        }
        // A body may stop itself while it runs; whatever it then yields is ignored.
        if (!more || !routine.IsRunning)
        {
            routine.IsRunning = false;
            return;
        }
        var wait = routine.Body.Current;
        routine.Current = wait;
        routine.StartedFrame = clock.FrameCount;
        if (wait is null) return;
        // Counted from the yield: 0.5 seconds yielded at 2.0 resumes on the first frame at or
        // after 2.5.
        routine.ResumeAt = wait.WaitKind switch
        {
            Wait.Kind.Seconds => clock.TimeAsDouble + wait.Duration,
            Wait.Kind.RealSeconds => clock.UnscaledTimeAsDouble + wait.Duration,
            _ => 0,
        };
    }
}

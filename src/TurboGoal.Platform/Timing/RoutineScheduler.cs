using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Timing;

/// <summary>
/// Resumes a scene's routines once a frame, after Update, in the order they were started. What it keeps
/// of a finished routine goes back to a pool, so starting one makes no garbage of its own once the pool
/// has warmed up (the routine's iterator is the caller's).
/// </summary>
public sealed class RoutineScheduler
{
    // Room for a scene's usual number of routines at once, made with the scene.
    private const int Reserved = 32;

    private readonly Clock clock;
    private readonly List<RoutineState> running = new(2 * Reserved);
    private readonly Stack<RoutineState> spare = new(2 * Reserved);

    internal RoutineScheduler(Clock clock)
    {
        this.clock = clock;
        for (var i = 0; i < Reserved; i++) spare.Push(new RoutineState());
    }

    /// <summary>
    /// Includes stopped routines until the next Advance removes them.
    /// </summary>
    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait?> body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            owner.Log.Warning($"Routine not started: {owner} is inactive or destroyed.");
            return new Routine(null, owner);
        }
        var state = spare.Count > 0 ? spare.Pop() : new RoutineState();
        state.Owner = owner;
        state.Body = body;
        state.Current = null;
        state.IsRunning = true;
        running.Add(state);
        var handle = new Routine(state, owner);
        Step(state);
        return handle;
    }

    internal void Stop(Routine routine)
    {
        if (routine.Live is { } state) state.IsRunning = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAll(GameObject root)
    {
        foreach (var r in running)
            if (r.IsRunning && r.Owner!.GameObject.Transform.IsChildOf(root.Transform)) r.IsRunning = false;
    }

    internal void Advance()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning && IsReady(routine)) Step(routine);
        }
        // In place, keeping the order; a routine started during the loop above stays.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning)
            {
                running[kept++] = r;
                continue;
            }
            // A new generation first, so every handle on the ended routine reads it as finished.
            r.Generation++;
            r.Owner = null;
            r.Body = null;
            r.Current = null;
            spare.Push(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private bool IsReady(RoutineState routine)
    {
        if (routine.Current is not { } wait) return clock.FrameCount > routine.StartedFrame;
        return wait.WaitKind switch
        {
            Wait.Kind.NextFrame => clock.FrameCount > routine.StartedFrame,
            Wait.Kind.Seconds => clock.TimeAsDouble + Clock.Epsilon >= routine.ResumeAt,
            Wait.Kind.RealSeconds => clock.UnscaledTimeAsDouble + Clock.Epsilon >= routine.ResumeAt,
            Wait.Kind.Until => wait.Condition!(),
            Wait.Kind.While => !wait.Condition!(),
            Wait.Kind.Routine => !wait.Awaited.IsRunning,
            _ => true,
        };
    }

    private void Step(RoutineState routine)
    {
        bool more;
        try
        {
            more = routine.Body!.MoveNext();
        }
        catch
        {
            routine.IsRunning = false;
            throw;
        }
        if (!more || !routine.IsRunning)
        {
            routine.IsRunning = false;
            return;
        }
        var wait = routine.Body.Current;
        routine.Current = wait;
        routine.StartedFrame = clock.FrameCount;
        if (wait is not { } w) return;
        routine.ResumeAt = w.WaitKind switch
        {
            Wait.Kind.Seconds => clock.TimeAsDouble + w.Duration,
            Wait.Kind.RealSeconds => clock.UnscaledTimeAsDouble + w.Duration,
            _ => 0,
        };
    }
}

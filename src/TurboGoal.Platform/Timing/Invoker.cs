using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Timing;

/// <summary>
/// Delayed and repeating calls in scaled time, keyed by owner and method so they can be cancelled.
/// Finished entries are kept for the next call, so scheduling allocates only while the list grows.
/// </summary>
public sealed class Invoker
{
    private sealed class Entry
    {
        public Component? Owner;
        public Action? Action;
        public double DueAt;
        public float Rate;
        public bool Cancelled;
    }

    // A scene's usual load of calls at once (a kickoff resets every car), made with the scene.
    private const int Reserved = 32;

    private readonly Clock clock;
    private readonly List<Entry> entries = new(Reserved);
    private readonly Stack<Entry> spare = new(Reserved);

    internal Invoker(Clock clock)
    {
        this.clock = clock;
        for (var i = 0; i < Reserved; i++) spare.Push(new Entry());
    }

    internal void Schedule(Component owner, Action action, float delaySeconds, float rateSeconds)
    {
        var entry = spare.Count > 0 ? spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Action = action;
        entry.DueAt = clock.TimeAsDouble + Math.Max(0f, delaySeconds);
        entry.Rate = rateSeconds;
        entry.Cancelled = false;
        entries.Add(entry);
    }

    internal bool IsScheduled(Component owner, Action? action)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && (action is null || e.Action!.Equals(action))) return true;
        return false;
    }

    internal void Cancel(Component owner, Action? action)
    {
        foreach (var e in entries)
            if (e.Owner == owner && (action is null || e.Action!.Equals(action))) e.Cancelled = true;
    }

    /// <summary>Fires every call that is due; a repeating call catches up on the frames it missed.</summary>
    internal void Advance()
    {
        var now = clock.TimeAsDouble + Clock.Epsilon;
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            while (!e.Cancelled && e.DueAt <= now)
            {
                if (e.Owner!.IsDestroyed) { e.Cancelled = true; break; }
                if (e.Rate <= 0f) e.Cancelled = true;
                else e.DueAt += e.Rate;
                e.Action!();
            }
        }
        // In place, keeping the order; a call scheduled during the loop above stays.
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Cancelled)
            {
                e.Owner = null;
                e.Action = null;
                spare.Push(e);
                continue;
            }
            entries[kept++] = e;
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }
}

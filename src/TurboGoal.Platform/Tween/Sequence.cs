using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Tween;

/// <summary>
/// Tweens, pauses and callbacks laid out on one time line, played as a single tween. Build it on the
/// frame it is created; a tween placed in it stops playing on its own. Each placed tween reads its start
/// value when the sequence first reaches it. A sequence's ease (linear by default) shapes its whole
/// time line; its loops rewind every placed tween to its start value.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry
    {
        public Tween? Tween;
        public Action? Callback;
        public double Start;
        public double Last = double.NegativeInfinity;
        public bool Fired;
    }

    private readonly List<Entry> entries = new();
    private double end;
    private double intervalsEnd;
    private double lastPlaced;
    private double time;
    private int loop = -1;

    internal Sequence() : base(0f, null, null, Ease.Linear) { }

    /// <summary>Places the tween after everything placed so far.</summary>
    public Sequence Append(Tween tween)
    {
        Place(tween, end);
        return this;
    }

    /// <summary>Places the tween at the start of the one appended or inserted last, so they play together.</summary>
    public Sequence Join(Tween tween)
    {
        Place(tween, lastPlaced);
        return this;
    }

    /// <summary>Places the tween at <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        CheckTime(atTime);
        Place(tween, atTime);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        CheckTime(seconds);
        CheckOpen();
        intervalsEnd = end + seconds;
        Refresh();
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback((float)end, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckTime(atTime);
        CheckOpen();
        entries.Add(new Entry { Callback = callback, Start = atTime });
        Refresh();
        return this;
    }

    /// <summary>Recomputes the length after a placed tween changed its delay or loops.</summary>
    internal void Refresh()
    {
        end = intervalsEnd;
        foreach (var e in entries)
            end = Math.Max(end, e.Start + (e.Tween?.Span ?? 0.0));
        SetDuration((float)end);
    }

    internal void KillTarget(GameObject target)
    {
        foreach (var e in entries)
        {
            if (e.Tween is null) continue;
            if (e.Tween.Target == target) e.Tween.MarkKilled();
            if (e.Tween is Sequence inner) inner.KillTarget(target);
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        time = 0.0;
        loop = -1;
        foreach (var e in entries)
        {
            e.Fired = false;
            e.Last = double.NegativeInfinity;
            e.Tween?.Rewind();
        }
    }

    private protected override void Begin() { }

    private protected override void Apply(float eased)
    {
        var target = Math.Clamp(eased * (double)Duration, 0.0, Duration);
        if (CurrentLoop != loop)
        {
            if (loop >= 0)
            {
                // Finish the loop the play head just left, so its last tweens and callbacks are not skipped.
                var wasForward = LoopType == LoopType.Restart || (loop & 1) == 0;
                PlayTo(wasForward ? Duration : 0.0);
                if (LoopType == LoopType.Restart) PlayTo(0.0);
            }
            loop = CurrentLoop;
            foreach (var e in entries) e.Fired = false;
        }
        PlayTo(target);
    }

    private void PlayTo(double to)
    {
        var forward = to >= time;
        time = to;
        if (forward)
            for (var i = 0; i < entries.Count; i++) Play(entries[i], to, true);
        else
            for (var i = entries.Count - 1; i >= 0; i--) Play(entries[i], to, false);
    }

    private static void Play(Entry e, double at, bool forward)
    {
        if (e.Callback is not null)
        {
            if (forward && !e.Fired && at + Clock.Epsilon >= e.Start)
            {
                e.Fired = true;
                e.Callback();
            }
            return;
        }
        var tween = e.Tween!;
        if (tween.IsKilled) return;
        if (tween.TargetLost)
        {
            tween.MarkKilled();
            return;
        }
        var local = Math.Min(at - e.Start, tween.Span);
        // Leave a tween alone while the play head is wholly before or after it.
        if (local < 0.0 && (e.Last <= 0.0 || !tween.HasStarted)) return;
        if (local >= tween.Span && e.Last >= tween.Span) return;
        e.Last = local;
        tween.Render(Math.Max(local, -1.0));
    }

    private void Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (tween == this) throw new InvalidOperationException("A sequence cannot hold itself.");
        if (tween.Parent is not null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.HasStarted || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not started playing can be placed in a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        tween.Parent = this;
        entries.Add(new Entry { Tween = tween, Start = at });
        lastPlaced = at;
        Refresh();
    }

    private void CheckOpen()
    {
        if (HasStarted) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    private static void CheckTime(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Times in a sequence are finite seconds, zero or more.");
    }
}

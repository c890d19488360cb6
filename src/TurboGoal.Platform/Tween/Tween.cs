using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Tween;

/// <summary>
/// One animated value. A tween starts playing on the frame it is created, reads its start value the
/// first time it plays (after its delay), and is advanced by its scene's <see cref="TweenManager"/>.
/// Settings return the tween so that they chain; the default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public abstract class Tween
{
    private float duration;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private Ease ease;
    private bool unscaled;
    private bool paused;
    private bool started;
    private bool reachedEnd;
    private double position;
    private Action? onComplete;
    private Action? onUpdate;
    private GameObject? target;
    private readonly Component? targetComponent;

    private protected Tween(float duration, GameObject? target, Component? targetComponent, Ease defaultEase = Ease.OutQuad)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds, zero or more.");
        this.duration = duration;
        this.target = target;
        this.targetComponent = targetComponent;
        ease = defaultEase;
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Seconds played since the delay ended, over all loops so far.</summary>
    public float Elapsed => (float)Math.Max(0.0, loops < 0 ? position - delay : Math.Min(position - delay, (double)duration * loops));

    public float Delay => delay;
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;
    public bool IsUnscaled => unscaled;

    /// <summary>The object whose destruction drops this tween; null for free-standing values.</summary>
    public GameObject? Target => target;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;
    public bool IsPlaying => IsActive && !paused;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    internal Sequence? Parent { get; set; }
    internal bool HasStarted => started || position > 0.0;

    /// <summary>Time taken in a sequence: the delay plus every loop; infinite for endless loops.</summary>
    internal double Span => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    internal bool TargetLost => target is { IsDestroyed: true } || targetComponent is { IsDestroyed: true };

    /// <summary>The loop being played, counted from 0; sequences use it to rewind.</summary>
    private protected int CurrentLoop { get; private set; }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times (-1: for ever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "Loops must be -1 (for ever) or a count.");
        if (count < 0 && Parent is not null) throw new InvalidOperationException("A tween inside a sequence cannot loop for ever.");
        loops = count == 0 ? 1 : count;
        loopType = type;
        Parent?.Refresh();
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be a finite number of seconds, zero or more.");
        delay = seconds;
        Parent?.Refresh();
        return this;
    }

    /// <summary>True: plays in real time, through pauses of the time scale. False (the default): scaled time.</summary>
    public Tween SetUpdate(bool unscaledTime)
    {
        unscaled = unscaledTime;
        return this;
    }

    /// <summary>Ties the tween to an object: it is dropped when the object is destroyed or killed with it.</summary>
    public Tween SetTarget(GameObject? value)
    {
        target = value;
        return this;
    }

    /// <summary>Adds a handler run once, after the end value is set. Never runs for endless loops or a kill.</summary>
    public Tween OnComplete(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        onComplete += handler;
        return this;
    }

    /// <summary>Adds a handler run every time the tween sets its value.</summary>
    public Tween OnUpdate(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        onUpdate += handler;
        return this;
    }

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete && loops >= 0 && !TargetLost) Render(Span);
        IsKilled = !IsComplete;
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || paused) return;
        if (TargetLost)
        {
            IsKilled = true;
            return;
        }
        var delta = unscaled ? unscaledDelta : scaledDelta;
        if (delta <= 0f && started) return;
        Render(position + delta);
    }

    internal void MarkKilled() => IsKilled = true;

    /// <summary>Back to how it stood when made, unplayed; its start values are read again when it next plays.</summary>
    internal virtual void Rewind()
    {
        started = false;
        reachedEnd = false;
        paused = false;
        position = 0.0;
        IsComplete = false;
        IsKilled = false;
        CurrentLoop = 0;
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it was created (delay included).</summary>
    internal void Render(double time)
    {
        position = time;
        var played = time - delay;
        if (played < 0.0)
        {
            // Rewound before its start inside a sequence: back to the start value.
            if (started) ApplyAt(0, 0f);
            reachedEnd = false;
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
        }

        var finished = loops >= 0 && played + Clock.Epsilon >= (double)duration * loops;
        int loop;
        float progress;
        if (finished)
        {
            loop = loops - 1;
            progress = loopType == LoopType.Yoyo && loops % 2 == 0 ? 0f : 1f;
        }
        else if (duration <= 0f)
        {
            loop = 0;
            progress = 1f;
        }
        else
        {
            var whole = Math.Floor((played + Clock.Epsilon) / duration);
            loop = (int)Math.Min(whole, int.MaxValue);
            progress = (float)Math.Clamp((played - whole * duration) / duration, 0.0, 1.0);
            if (loopType == LoopType.Yoyo && (loop & 1) == 1) progress = 1f - progress;
        }
        ApplyAt(loop, progress);

        if (!finished)
        {
            reachedEnd = false;
            return;
        }
        if (reachedEnd) return;
        reachedEnd = true;
        if (Parent is null) IsComplete = true;
        onComplete?.Invoke();
    }

    private protected void SetDuration(float seconds) => duration = seconds;

    /// <summary>Reads the start value; runs once, when the tween first plays.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for an eased progress (0 at the start value, 1 at the end value).</summary>
    private protected abstract void Apply(float eased);

    private void ApplyAt(int loop, float progress)
    {
        CurrentLoop = loop;
        Apply(Easing.Evaluate(ease, progress));
        onUpdate?.Invoke();
    }
}

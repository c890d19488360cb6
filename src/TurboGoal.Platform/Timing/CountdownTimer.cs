using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Timing;

public enum TimerState
{
    /// <summary>The time runs and the label follows it.</summary>
    Counting,

    /// <summary>The time stands; the label still follows the value (after a restart, say).</summary>
    Stopped,

    /// <summary>The time stands and the timer leaves its label alone.</summary>
    Disabled,
}

public enum TimerDirection
{
    Down,
    Up,
}

/// <summary>
/// A clock in scaled seconds. Counting down it runs from <see cref="StartValue"/> to 0, firing each time
/// event once as the time left reaches its mark; counting up it runs to <see cref="FinishValue"/>.
/// Reaching the end raises <see cref="TimeUp"/> once and stops the timer; <see cref="Restart"/> re-arms
/// everything. The label shows m:ss, rounded up while counting down (0:01 until the very end) and down
/// while counting up, as a stopwatch does. The timer is stopped until something starts it.
/// </summary>
public sealed class CountdownTimer : Component
{
    private sealed class TimeEvent
    {
        public required float SecondsLeft;
        public required Action Handler;
        public bool Fired;
    }

    private readonly List<TimeEvent> timeEvents = new();
    private TimerDirection direction;
    private Text? label;
    private float startValue = 60f;
    private double current = 60.0;
    private bool hasCounted;
    private bool timeUpFired;
    private int shownSeconds = -1;

    public TimerState State { get; set; } = TimerState.Stopped;
    public TimerDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            if (State != TimerState.Disabled) RefreshLabel();
        }
    }

    /// <summary>Where a restart puts the time. Until the timer first counts, setting it also sets the time shown.</summary>
    public float StartValue
    {
        get => startValue;
        set
        {
            CheckSeconds(value);
            startValue = value;
            if (!hasCounted) SetCurrent(value);
        }
    }

    /// <summary>The target when counting up.</summary>
    public float FinishValue { get; set; }

    /// <summary>The time on the clock, in seconds.</summary>
    public float CurrentValue
    {
        get => (float)current;
        set
        {
            CheckSeconds(value);
            SetCurrent(value);
        }
    }

    /// <summary>The label kept showing the time; none is fine.</summary>
    public Text? Label
    {
        get => label;
        set
        {
            label = value;
            if (State != TimerState.Disabled) RefreshLabel();
        }
    }

    public bool IsTimeUp => timeUpFired;

    /// <summary>Raised once when the time runs out (down) or reaches the finish value (up), until the next restart.</summary>
    public event Action? TimeUp;

    /// <summary>
    /// Runs <paramref name="handler"/> once when, counting down, the time left reaches <paramref name="secondsLeft"/>;
    /// a mark the time is already at or below fires on the next counted frame.
    /// </summary>
    public void AddTimeEvent(float secondsLeft, Action handler)
    {
        CheckSeconds(secondsLeft);
        ArgumentNullException.ThrowIfNull(handler);
        var index = timeEvents.FindIndex(e => e.SecondsLeft < secondsLeft);
        var entry = new TimeEvent { SecondsLeft = secondsLeft, Handler = handler };
        // Kept from the largest mark down, so a long frame fires them in the order the time passes them.
        if (index < 0) timeEvents.Add(entry);
        else timeEvents.Insert(index, entry);
    }

    public void StartTimer() => State = TimerState.Counting;

    public void StopTimer() => State = TimerState.Stopped;

    /// <summary>Back to the start value with every time event and the time-up re-armed; the state stays as it is.</summary>
    public void Restart()
    {
        foreach (var e in timeEvents) e.Fired = false;
        timeUpFired = false;
        SetCurrent(startValue);
    }

    /// <summary>Writes the time to the label now, whatever the state.</summary>
    public void RefreshLabel()
    {
        shownSeconds = -1;
        ShowTime();
    }

    /// <summary>Seconds as m:ss: 125 gives "2:05", 9 gives "0:09".</summary>
    public static string Format(int wholeSeconds)
    {
        var s = Math.Max(0, wholeSeconds);
        return s < Texts.Length ? Texts[s] : Compose(s);
    }

    // The clock shows a new second every second of play: the first hour's texts are made once, so a
    // running clock makes no garbage.
    private static readonly string[] Texts = Enumerable.Range(0, 3600).Select(Compose).ToArray();

    private static string Compose(int s) => $"{s / 60}:{s % 60:00}";

    protected override void Update()
    {
        if (State != TimerState.Counting) return;
        hasCounted = true;
        var delta = Time.DeltaTime;
        if (direction == TimerDirection.Down) CountDown(delta);
        else CountUp(delta);
    }

    private void CountDown(float delta)
    {
        current = Math.Max(0.0, current - delta);
        ShowTime();
        foreach (var e in timeEvents)
        {
            if (e.Fired || current > e.SecondsLeft + Clock.Epsilon) continue;
            e.Fired = true;
            e.Handler();
        }
        if (current <= Clock.Epsilon) Finish(0.0);
    }

    private void CountUp(float delta)
    {
        // A finish value already passed ends the count at once.
        if (current + Clock.Epsilon >= FinishValue)
        {
            Finish(FinishValue);
            return;
        }
        current += delta;
        ShowTime();
        if (current + Clock.Epsilon >= FinishValue) Finish(FinishValue);
    }

    private void Finish(double value)
    {
        SetCurrent(value);
        State = TimerState.Stopped;
        if (timeUpFired) return;
        timeUpFired = true;
        TimeUp?.Invoke();
    }

    private void SetCurrent(double value)
    {
        current = value;
        if (State != TimerState.Disabled) ShowTime();
    }

    private void ShowTime()
    {
        if (label is null) return;
        var seconds = direction == TimerDirection.Down
            ? (int)Math.Ceiling(current - 1e-3)
            : (int)Math.Floor(current + 1e-3);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        label.Value = Format(seconds);
    }

    private static void CheckSeconds(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Timer values are finite seconds, zero or more.");
    }
}

/*
 * Runs a countdown timer and its label in a real host and checks values, events and text at exact
 * frames. ClockStage builds the pair and notes the frame of each TimeUp; at 60 frames a second, a
 * frame number divided by 60 is the time played. The timer counts only after StartTimer, and
 * raises time events on the way and TimeUp at the end. Restart resets the value and re-arms the
 * events without changing the state.
 */
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Timing;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Timing;

public sealed class CountdownTimerTests
{
    /// <summary>A match clock: a timer with a label on one object, ticked at a fixed 1/60 s.</summary>
    private sealed class ClockStage : IDisposable
    {
        public ClockStage(float startValue)
        {
            Host = HostFixture.Start(scene =>
            {
                var go = scene.CreateObject("Clock");
                Label = go.AddComponent<Text>();
                Timer = go.AddComponent<CountdownTimer>(t => t.StartValue = startValue);
                Timer.Label = Label;
                // The lambda reads Host only when the event fires, in a later frame, by which time
                // the constructor has assigned it.
                Timer.TimeUp += () => TimeUps.Add(Host!.Frames);
            });
        }

        public GameHost Host { get; }
        public CountdownTimer Timer { get; private set; } = null!;
        public Text Label { get; private set; } = null!;
        public List<int> TimeUps { get; } = new();

        /// <summary>
        /// Rounding guards the cast, which would otherwise drop a frame when the product falls just
        /// under a whole number.
        /// </summary>
        public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * 60));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Warnings_fire_once_each_at_60_30_and_10_seconds_left_of_90_then_time_is_up_once()
    {
        using var stage = new ClockStage(90f);
        var fired = new List<(float Mark, int Frame)>();
        // Marks are seconds left, not seconds played: 60 left of 90 is 30 s in, frame 1800; 30
        // left is frame 3600 and 10 left is frame 4800.
        foreach (var mark in new[] { 60f, 30f, 10f })
            stage.Timer.AddTimeEvent(mark, () => fired.Add((mark, stage.Host.Frames)));
        Assert.Equal("1:30", stage.Label.Value);

        stage.Timer.StartTimer();
        // Ten seconds beyond the end give any repeated warning or second TimeUp time to appear.
        stage.Seconds(100);

        Assert.Equal([(60f, 1800), (30f, 3600), (10f, 4800)], fired);
        Assert.Equal([5400], stage.TimeUps);
        Assert.Equal(TimerState.Stopped, stage.Timer.State);
        Assert.Equal(0f, stage.Timer.CurrentValue);
        Assert.Equal("0:00", stage.Label.Value);
    }

    [Theory]
    [InlineData(TimerState.Stopped)]
    [InlineData(TimerState.Counting)]
    public void Restart_goes_back_to_the_start_rearms_everything_and_keeps_the_state(TimerState state)
    {
        using var stage = new ClockStage(3f);
        var warnings = 0;
        stage.Timer.AddTimeEvent(1f, () => warnings++);
        stage.Timer.StartTimer();
        // Four seconds run a 3 s timer out, so the warning and TimeUp have both fired once before
        // the restart.
        stage.Seconds(4);

        stage.Timer.State = state;
        stage.Timer.Restart();
        Assert.Equal(3f, stage.Timer.CurrentValue);
        Assert.Equal("0:03", stage.Label.Value);
        Assert.Equal(state, stage.Timer.State);

        stage.Timer.StartTimer();
        stage.Seconds(4);
        // One warning and one TimeUp per round: the second of each shows that Restart armed them
        // again.
        Assert.Equal(2, warnings);
        Assert.Equal(2, stage.TimeUps.Count);
    }

    /// <summary>
    /// The frame is the distance times 60, so 2 to 5 gives 180. With no distance the end is still
    /// noticed in the first counted frame, not inside StartTimer.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 300)]
    [InlineData(2f, 5f, 180)]
    [InlineData(0f, 0f, 1)]
    public void Counting_up_is_up_on_reaching_the_finish_value(float start, float finish, int expectedFrame)
    {
        using var stage = new ClockStage(start);
        stage.Timer.FinishValue = finish;
        stage.Timer.Direction = TimerDirection.Up;
        stage.Timer.StartTimer();
        stage.Seconds(10);
        Assert.Equal([expectedFrame], stage.TimeUps);
        // The value stops exactly on the finish and does not run past it.
        Assert.Equal(finish, stage.Timer.CurrentValue);
    }

    [Fact]
    public void Overtime_restarts_the_clock_and_a_count_up_to_the_default_finish_is_up_at_once()
    {
        using var stage = new ClockStage(90f);
        var warnings = 0;
        stage.Timer.AddTimeEvent(60f, () => warnings++);
        stage.Timer.TimeUp += () =>
        {
            // The stage subscribed first, so its list already holds the current TimeUp: the count
            // is 1 the first time, and later ones are left alone.
            if (stage.TimeUps.Count > 1) return;
            stage.Timer.Restart();
            // Setting the start after Restart leaves the current value at 90 and matters only for
            // the next Restart.
            stage.Timer.StartValue = 0f;
        };
        stage.Timer.StartTimer();
        // 91 s is 5460 frames. Time was up at 5400, and the restarted clock stands still at 90
        // because Restart does not start it.
        stage.Seconds(91);
        Assert.Equal(90f, stage.Timer.CurrentValue);

        stage.Timer.Direction = TimerDirection.Up;
        stage.Timer.StartTimer();
        stage.Seconds(1);
        // Counting up from 90 is already past the default finish, so time is up in the next frame,
        // 5461.
        Assert.Equal([5400, 5461], stage.TimeUps);
        // Restart armed the 60 s warning again, but counting up from 90 does not reach that mark.
        Assert.Equal(1, warnings);

        stage.Timer.Restart();
        Assert.Equal(0f, stage.Timer.CurrentValue);
    }

    /// <summary>
    /// Minutes are not padded and seconds always take two digits: 125 is 2 times 60 plus 5, so
    /// 2:05.
    /// </summary>
    [Theory]
    [InlineData(125, "2:05")]
    [InlineData(9, "0:09")]
    [InlineData(59, "0:59")]
    [InlineData(600, "10:00")]
    [InlineData(0, "0:00")]
    public void Time_reads_as_minutes_and_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, CountdownTimer.Format(seconds));

    /// <summary>
    /// After 30 frames 89.5 s are left, which reads 1:30, and after 60 frames exactly 89, so 1:29.
    /// Counting up, 1.5 s reads 0:01. Rounding up on the way down keeps 0:00 off the label until
    /// time is really up.
    /// </summary>
    [Theory]
    [InlineData(TimerDirection.Down, 90f, 30, "1:30")]
    [InlineData(TimerDirection.Down, 90f, 60, "1:29")]
    [InlineData(TimerDirection.Down, 1f, 59, "0:01")]
    [InlineData(TimerDirection.Up, 0f, 90, "0:01")]
    [InlineData(TimerDirection.Up, 0f, 59, "0:00")]
    public void The_label_rounds_up_counting_down_and_down_counting_up(TimerDirection direction, float start, int frames, string expected)
    {
        using var stage = new ClockStage(start);
        // A finish well beyond the counting-up rows keeps them from ending at once.
        stage.Timer.FinishValue = 100f;
        stage.Timer.Direction = direction;
        stage.Timer.StartTimer();
        stage.Host.RunFrames(frames);
        Assert.Equal(expected, stage.Label.Value);
    }

    [Fact]
    public void Only_a_counting_timer_runs_and_only_in_scaled_time()
    {
        using var stage = new ClockStage(10f);
        stage.Seconds(1);
        Assert.Equal(10f, stage.Timer.CurrentValue);

        stage.Timer.StartTimer();
        stage.Host.Engine.Clock.TimeScale = 0f;
        stage.Seconds(1);
        Assert.Equal(10f, stage.Timer.CurrentValue);

        stage.Host.Engine.Clock.TimeScale = 1f;
        stage.Seconds(1);
        stage.Timer.StopTimer();
        stage.Seconds(1);
        // One second counted in sixty float steps may be off by a tiny amount, hence the
        // comparison to three decimals.
        Assert.Equal(9f, stage.Timer.CurrentValue, 3);
    }

    [Fact]
    public void A_disabled_timer_leaves_its_label_alone()
    {
        using var stage = new ClockStage(10f);
        stage.Timer.State = TimerState.Disabled;
        stage.Label.Value = "Ready";
        // Neither Restart nor the frames that follow may overwrite the text while the timer is
        // disabled; only the explicit RefreshLabel does.
        stage.Timer.Restart();
        stage.Seconds(1);
        Assert.Equal("Ready", stage.Label.Value);

        stage.Timer.RefreshLabel();
        Assert.Equal("0:10", stage.Label.Value);
    }

    [Fact]
    public void Bad_values_are_refused()
    {
        using var stage = new ClockStage(10f);
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Timer.StartValue = -1f);
        // NaN fails every ordinary comparison, so a plain check for values below zero would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Timer.CurrentValue = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.Timer.AddTimeEvent(-5f, () => { }));
        Assert.Throws<ArgumentNullException>(() => stage.Timer.AddTimeEvent(5f, null!));
    }
}

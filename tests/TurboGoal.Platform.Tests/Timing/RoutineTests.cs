/*
 * Tests routines, which are iterators that yield a Wait and are resumed by a scheduler as frames
 * pass, and the delayed calls made with Invoke. Start gives each test a host and a Runner
 * component that owns the routines and records what ran, in which frame and at what time. Tests
 * start routines, move the host on by frames or seconds, and compare the record. They cover
 * timing, order, cancelling, stale handles and, in the last test, allocation.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Tests.Timing;

/// <summary>
/// Shares a collection with other allocation-counting tests, which xUnit then does not run in
/// parallel with this class.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
        /// <summary>
        /// Entries are added in the order things happen, so comparing the names also checks the
        /// order of resuming.
        /// </summary>
        public readonly List<(string What, int Frame, float Time)> Events = new();
        public int Calls;

        public void Note(string what) => Events.Add((what, Time.FrameCount, Time.Time));

        public IEnumerator<Wait?> WaitThen(string name, double seconds)
        {
            yield return Wait.Seconds(seconds);
            Note(name);
        }

        public IEnumerator<Wait?> Unscaled(double seconds)
        {
            // Counts unscaled time, so it goes on while the time scale is zero, unlike the wait in
            // WaitThen.
            yield return Wait.RealSeconds(seconds);
            Note("real");
        }

        public IEnumerator<Wait?> OneFrame()
        {
            Note("before");
            yield return null;
            Note("after");
        }

        public void Count() => Calls++;
    }

    /// <summary>A body that can be run again once it has ended, as a component may keep one instead of calling an iterator method.</summary>
    private sealed class Rerunnable(Runner runner, Wait wait) : IEnumerator<Wait?>
    {
        /// <summary>
        /// Zero means not started. The first MoveNext hands out the wait, and the next one counts a
        /// call and ends the body.
        /// </summary>
        private int step;

        public Wait? Current { get; private set; }
        object? System.Collections.IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (step++ == 0)
            {
                Current = wait;
                return true;
            }
            runner.Calls++;
            return false;
        }

        /// <summary>
        /// Iterator methods throw on Reset; this body accepts it, which lets one object run many
        /// times without a new allocation.
        /// </summary>
        public void Reset() => step = 0;
        public void Dispose() { }
    }

    /// <summary>
    /// The host is returned twice: once as the disposable for the caller's using, once with its own
    /// type for ticking.
    /// </summary>
    private static (IDisposable Host, Runner Runner, Platform.Hosting.GameHost GameHost) Start()
    {
        Runner? runner = null;
        var host = HostFixture.Start(scene => runner = scene.CreateObject("Runner").AddComponent<Runner>());
        // One frame runs before any test code, so tests begin at frame 1 with the runner already
        // awake.
        host.Tick();
        return (host, runner!, host);
    }

    [Fact]
    public void A_two_second_wait_resumes_on_the_first_frame_at_or_after_two_seconds()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        var startTime = host.Engine.Clock.Time;
        runner.StartRoutine(runner.WaitThen("done", 2));
        while (runner.Events.Count == 0) host.Tick();
        var elapsed = runner.Events[0].Time - startTime;
        // The small tolerance allows for float rounding. The upper bound lies just under one frame
        // past two seconds, so resuming a whole frame late fails.
        Assert.InRange(elapsed, 2f - 1e-4f, 2f + 1f / 60f - 1e-4f);
        // Frame 1 from Start plus 2 × 60 frames of waiting.
        Assert.Equal(121, runner.Events[0].Frame);
    }

    [Fact]
    public void Copies_of_one_routine_run_side_by_side_and_later_calls_cancel_nothing()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        runner.StartRoutine(runner.WaitThen("first", 1));
        // The two waits overlap: the first ends at 1.0 s and the second at 1.5 s, both inside the
        // 1.7 s run.
        host.Run(0.5);
        runner.StartRoutine(runner.WaitThen("second", 1));
        host.Run(1.2);
        Assert.Equal(["first", "second"], runner.Events.Select(l => l.What));
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_waits_go_on()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        runner.StartRoutine(runner.WaitThen("scaled", 1));
        runner.StartRoutine(runner.Unscaled(1));
        // Both routines are already waiting when time stops, so the scaled one has to notice a
        // change made after it began.
        host.Engine.Clock.TimeScale = 0f;
        host.Run(3);
        Assert.Equal(["real"], runner.Events.Select(l => l.What));
        host.Engine.Clock.TimeScale = 1f;
        // Just over the full second is needed, as the three paused seconds gave the scaled wait no
        // progress.
        host.Run(1.05);
        Assert.Equal(["real", "scaled"], runner.Events.Select(l => l.What));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_a_null_wait_is_one_frame()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        var frame = host.Frames;
        runner.StartRoutine(runner.OneFrame());
        // Checked before any tick: StartRoutine itself runs the body up to its first yield.
        Assert.Equal(["before"], runner.Events.Select(l => l.What));
        host.Tick();
        Assert.Equal(("after", frame + 1), (runner.Events[1].What, runner.Events[1].Frame));
    }

    [Fact]
    public void Destroying_or_deactivating_the_owner_stops_its_routines()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        runner.StartRoutine(runner.WaitThen("never", 0.5));
        runner.GameObject.SetActive(false);
        // Activating the object again must not revive the routine; the run below is twice its
        // wait.
        runner.GameObject.SetActive(true);
        host.Run(1);
        Assert.Empty(runner.Events);

        runner.StartRoutine(runner.WaitThen("never either", 0.5));
        // A delayed call belongs to the owner as a routine does, so destroying the object has to
        // drop it too.
        runner.Invoke(runner.Count, 0.5f);
        runner.Destroy(runner.GameObject);
        host.Run(1);
        Assert.Empty(runner.Events);
        Assert.Equal(0, runner.Calls);
        // The scheduler must let go of the ended entries, not merely skip them.
        Assert.Equal(0, host.Scene!.Routines.Count);
    }

    [Fact]
    public void Wait_until_and_wait_for_another_routine()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        var open = false;
        // The iterator captures the local variable itself, so setting it to true later is seen the
        // next time the condition is tested.
        IEnumerator<Wait?> Gate()
        {
            yield return Wait.Until(() => open);
            runner.Note("open");
        }
        var gate = runner.StartRoutine(Gate());
        IEnumerator<Wait?> After()
        {
            yield return Wait.For(gate);
            runner.Note("after gate");
        }
        runner.StartRoutine(After());
        host.RunFrames(10);
        Assert.Empty(runner.Events);
        open = true;
        // Two frames leave room for the gate to resume in one and the routine waiting for it in
        // the next.
        host.RunFrames(2);
        Assert.Equal(["open", "after gate"], runner.Events.Select(l => l.What));
    }

    [Fact]
    public void Delayed_calls_fire_once_repeating_calls_keep_time_and_cancel_stops_them()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        runner.Invoke(runner.Count, 1f);
        // Naming runner.Count again can create a new delegate, so the pending call has to be found
        // by equal target and method, not by reference.
        Assert.True(runner.IsInvoking(runner.Count));
        // Stops just short of the one-second delay; the next run of 0.1 s carries it past.
        host.Run(0.95);
        Assert.Equal(0, runner.Calls);
        host.Run(0.1);
        Assert.Equal(1, runner.Calls);
        host.Run(2);
        Assert.Equal(1, runner.Calls);
        Assert.False(runner.IsInvoking(runner.Count));

        runner.Calls = 0;
        // The interval is shorter than a frame of 1/60 s, so some frames must make several calls.
        // One call per frame would give about 60 in a second, not 100.
        runner.InvokeRepeating(runner.Count, 0f, 0.01f);
        host.Run(1);
        Assert.InRange(runner.Calls, 99, 101);
        runner.CancelInvoke(runner.Count);
        host.Run(1);
        // A second more without the cancel would have brought the count to about 200.
        Assert.InRange(runner.Calls, 99, 101);
        // An interval of zero is refused, since catching up with it within a frame would never
        // end.
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.InvokeRepeating(runner.Count, 0f, 0f));
    }

    [Fact]
    public void A_handle_kept_after_its_routine_ended_reads_finished_and_stops_nothing_that_came_after()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        var first = runner.StartRoutine(runner.WaitThen("first", 0.1));
        host.Run(0.2);
        Assert.False(first.IsRunning);

        // The second routine gets what the scheduler kept of the first.
        var second = runner.StartRoutine(runner.WaitThen("second", 0.5));
        Assert.True(second.IsRunning);
        // The handles must differ even though the scheduler reuses its storage, or the stop below
        // would hit the wrong routine.
        Assert.NotEqual(first, second);
        // Stopping through the old handle does nothing, which the "second" entry below confirms.
        runner.StopRoutine(first);
        IEnumerator<Wait?> AfterFirst()
        {
            // Waiting for a routine that has already ended does not hang, and it resumes well
            // before the 0.5 s wait is over.
            yield return Wait.For(first);
            runner.Note("after first");
        }
        runner.StartRoutine(AfterFirst());
        host.Run(0.6);
        Assert.Equal(["first", "after first", "second"], runner.Events.Select(e => e.What));
        Assert.Same(runner, second.Owner);
        // A handle that never belonged to a routine can be asked too, and reads as not running.
        Assert.False(default(Routine).IsRunning);
    }

    [Fact]
    public void Wait_while_resumes_once_its_condition_stops_holding()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        var closed = true;
        IEnumerator<Wait?> Gate()
        {
            yield return Wait.While(() => closed);
            runner.Note("through");
        }
        runner.StartRoutine(Gate());
        host.RunFrames(5);
        Assert.Empty(runner.Events);
        closed = false;
        // A single frame is enough, because the condition is tested again on each one.
        host.Tick();
        Assert.Equal(["through"], runner.Events.Select(e => e.What));
    }

    [Fact]
    public void Once_warm_starting_running_and_ending_routines_and_delayed_calls_allocates_nothing()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        // One body for each kind of wait: scaled time, real time and next frame. The waits are
        // made here, outside the measured rounds.
        var bodies = new[] { new Rerunnable(runner, Wait.Seconds(0.05)), new Rerunnable(runner, Wait.RealSeconds(0.05)), new Rerunnable(runner, Wait.NextFrame) };
        // Kept in a variable because turning the method into a delegate inside Round would
        // allocate each time.
        Action count = runner.Count;
        void Round()
        {
            foreach (var body in bodies)
            {
                // Has to come before StartRoutine: a body that has ended would otherwise count a
                // call at once and finish without waiting.
                body.Reset();
                runner.StartRoutine(body);
            }
            runner.Invoke(count, 0.05f);
            // The waits of 0.05 s last about three frames, so five let the round finish before the
            // next one resets the same bodies.
            host.RunFrames(5);
        }
        // The first round creates what the scheduler later reuses, and takes the costs of first
        // calls.
        Round();
        runner.Calls = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Round();
        // Taken before the asserts, so that nothing they allocate is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Three bodies and one delayed call make four per round, 80 in all, which shows that the
        // measured rounds really ran to their end.
        Assert.Equal(20 * 4, runner.Calls);
        Assert.Equal(0, allocated);
    }
}

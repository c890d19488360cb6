/*
 * Tests routines, which are enumerators that yield waits, and the delayed calls built on the same
 * owner component. Runner notes what resumed, in which frame and at what game time, and the tests
 * compare those notes after moving the host forward. StartRoutine runs the body to its first wait,
 * and the frame loop resumes it when the wait is over. Routines and delayed calls belong to their
 * component and end with it.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Tests.Timing;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
        public readonly List<(string What, int Frame, float Time)> Events = new();
        public int Calls;

        /// <summary>
        /// Frame and time are read at the moment of resuming, so the notes show when a wait ended
        /// and not just that it did.
        /// </summary>
        public void Note(string what) => Events.Add((what, Time.FrameCount, Time.Time));

        public IEnumerator<Wait?> WaitThen(string name, double seconds)
        {
            yield return Wait.Seconds(seconds);
            Note(name);
        }

        public IEnumerator<Wait?> Unscaled(double seconds)
        {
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

    private static (IDisposable Host, Runner Runner, Platform.Hosting.GameHost GameHost) Start()
    {
        Runner? runner = null;
        var host = HostFixture.Start(scene => runner = scene.CreateObject("Runner").AddComponent<Runner>());
        // One frame is played before a test begins, so routines start in frame 1.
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
        // The resume may be up to one frame late but not early; the small margin absorbs float
        // error in the summed time.
        Assert.InRange(elapsed, 2f - 1e-4f, 2f + 1f / 60f - 1e-4f);
        // Started in frame 1, two seconds at 60 frames a second end in frame 121.
        Assert.Equal(121, runner.Events[0].Frame);
    }

    [Fact]
    public void Copies_of_one_routine_run_side_by_side_and_later_calls_cancel_nothing()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        runner.StartRoutine(runner.WaitThen("first", 1));
        host.Run(0.5);
        runner.StartRoutine(runner.WaitThen("second", 1));
        // The first is due at 1.0 s and the second, started at 0.5 s, at 1.5 s; the clock now
        // reaches 1.7 s past the first start.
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
        host.Engine.Clock.TimeScale = 0f;
        // Three seconds at scale zero end the one-second real wait, while the scaled one has not
        // moved and still needs its full second.
        host.Run(3);
        Assert.Equal(["real"], runner.Events.Select(l => l.What));
        host.Engine.Clock.TimeScale = 1f;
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
        // No frame has run since StartRoutine, so the first note was made inside that call.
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
        // Switching the object back on does not revive the routine: deactivation ended it, and did
        // not merely pause it.
        runner.GameObject.SetActive(true);
        host.Run(1);
        Assert.Empty(runner.Events);

        runner.StartRoutine(runner.WaitThen("never either", 0.5));
        runner.Invoke(runner.Count, 0.5f);
        // Destroying the object has to end the pending Invoke as well as the routine; both were
        // due after 0.5 s.
        runner.Destroy(runner.GameObject);
        host.Run(1);
        Assert.Empty(runner.Events);
        Assert.Equal(0, runner.Calls);
        // Stopped routines must also leave the scene's list, or they would pile up there.
        Assert.Equal(0, host.Scene!.Routines.Count);
    }

    [Fact]
    public void Wait_until_and_wait_for_another_routine()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        var open = false;
        IEnumerator<Wait?> Gate()
        {
            // The lambda captures the variable itself, so the change made later in the test is
            // seen at the next check.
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
        // The two frames leave room for the gate to open in one and the routine waiting on it to
        // follow in the next.
        host.RunFrames(2);
        Assert.Equal(["open", "after gate"], runner.Events.Select(l => l.What));
    }

    [Fact]
    public void Delayed_calls_fire_once_repeating_calls_keep_time_and_cancel_stops_them()
    {
        var (h, runner, host) = Start();
        using var _ = h;
        runner.Invoke(runner.Count, 1f);
        // Each mention of runner.Count makes a new delegate, and delegates with the same target
        // and method are equal, which is how a pending call is found again.
        Assert.True(runner.IsInvoking(runner.Count));
        host.Run(0.95);
        Assert.Equal(0, runner.Calls);
        host.Run(0.1);
        Assert.Equal(1, runner.Calls);
        // Two more seconds would show a delayed call that wrongly repeated.
        host.Run(2);
        Assert.Equal(1, runner.Calls);
        Assert.False(runner.IsInvoking(runner.Count));

        runner.Calls = 0;
        // The 0.01 s interval is shorter than a frame, so some frames must make more than one call
        // to reach about 100 in a second. The range allows one either way at the ends.
        runner.InvokeRepeating(runner.Count, 0f, 0.01f);
        host.Run(1);
        Assert.InRange(runner.Calls, 99, 101);
        runner.CancelInvoke(runner.Count);
        host.Run(1);
        Assert.InRange(runner.Calls, 99, 101);
        // An interval of zero would ask for endless calls within a single frame, so it is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => runner.InvokeRepeating(runner.Count, 0f, 0f));
    }
}

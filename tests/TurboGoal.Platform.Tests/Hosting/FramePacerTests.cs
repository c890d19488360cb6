/*
 * Tests that FramePacer holds a frame rate cap by sleeping, on simulated time so that no test
 * really waits. Run alternates Work, which moves the clock on by a frame's cost, with EndFrame, in
 * which the pacer may call Sleep on the same clock. The rate is the frames over the simulated time
 * passed, and the Sleeps count shows how often the pacer held a frame back.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Platform.Tests.Hosting;

public sealed class FramePacerTests
{
    /// <summary>Simulated time: frames take what the test says, sleeps wake a little late, as a real thread does.</summary>
    private sealed class SimulatedClock(double oversleep) : IPacerClock
    {
        public double Now { get; private set; }
        public int Sleeps { get; private set; }

        public void Work(double seconds) => Now += seconds;

        public void Sleep(double seconds)
        {
            // The check sits in the clock, so a zero or negative sleep fails whichever test causes
            // it.
            Assert.True(seconds > 0, "a pacer never sleeps for nothing or less");
            Sleeps++;
            Now += seconds + oversleep;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames whose work is drawn between the two bounds; returns the frames shown per second.</summary>
    private static double Run(SimulatedClock clock, FramePacer pacer, int frames, double minWork, double maxWork, ulong seed = 7)
    {
        // A fixed seed gives the same frame times in each run, so a failure can be repeated.
        var random = new GameRandom(seed);
        var start = clock.Now;
        for (var i = 0; i < frames; i++)
        {
            clock.Work(minWork + random.Value * (maxWork - minWork));
            pacer.EndFrame();
        }
        return frames / (clock.Now - start);
    }

    [Theory]
    [InlineData(30, 0.0, 0.001, 0.0)]
    [InlineData(60, 0.0005, 0.004, 0.0008)]
    [InlineData(144, 0.001, 0.006, 0.0002)]
    [InlineData(240, 0.0, 0.003, 0.0015)]
    public void A_run_of_quick_frames_stays_at_its_cap_and_reaches_it(int cap, double minWork, double maxWork, double oversleep)
    {
        var clock = new SimulatedClock(oversleep);
        var pacer = new FramePacer(clock) { MaxFramesPerSecond = cap };

        var rate = Run(clock, pacer, 2000, minWork, maxWork);

        // The lower bound needs late wakes to be made up. At a cap of 240 a frame has 4.17 ms;
        // waking 1.5 ms late each time without correction would give 5.67 ms, about 176 frames a
        // second.
        Assert.InRange(rate, cap * 0.99, cap * 1.001);
    }

    [Fact]
    public void Frames_slower_than_the_cap_are_not_held_back_and_do_not_burst_afterwards()
    {
        var clock = new SimulatedClock(0.0);
        var pacer = new FramePacer(clock) { MaxFramesPerSecond = 60 };
        // Each frame works 50 ms where a cap of 60 allows 16.7 ms, so the pacer falls far behind
        // its schedule.
        Run(clock, pacer, 100, 0.05, 0.05);
        Assert.Equal(1, clock.Sleeps);

        // Back to quick frames: no run of unslept frames to make up the lost time.
        var before = clock.Sleeps;
        var rate = Run(clock, pacer, 600, 0.001, 0.001);
        // One sleep for each quick frame: a pacer that caught up on the lost time would skip some.
        Assert.Equal(before + 600, clock.Sleeps);
        Assert.InRange(rate, 59.0, 60.01);
    }

    [Fact]
    public void Unlimited_never_sleeps_and_a_new_cap_holds_from_the_next_frame()
    {
        var clock = new SimulatedClock(0.0);
        var pacer = new FramePacer(clock);
        // Without a cap, frames of 1 ms run at about 1000 a second.
        Assert.True(Run(clock, pacer, 500, 0.001, 0.001) > 900);
        Assert.Equal(0, clock.Sleeps);

        pacer.MaxFramesPerSecond = 30;
        Assert.InRange(Run(clock, pacer, 300, 0.001, 0.001), 29.0, 30.01);
        Assert.Throws<ArgumentOutOfRangeException>(() => pacer.MaxFramesPerSecond = -1);
    }
}

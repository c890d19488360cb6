namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// Free play with the autopilot driving allocates nothing per frame once it has warmed up: the whole
/// frame (input, scripts, physics, contacts, timers, audio) runs on the test thread.
/// </summary>
public sealed class FreePlayAllocationTests
{
    // Jitter's continuous collision keeps one query object, with its list of hits, per fast shape it
    // sweeps in a step, and makes them the first time it needs more (576 bytes once, 4.5 s into this
    // run); nothing in its public surface makes them sooner. Anything else that allocates fails here.
    private const int OneOffFrames = 1;
    private const long OneOffBytes = 1024;

    [Fact]
    public void Every_frame_of_twenty_seconds_of_steady_free_play_allocates_nothing()
    {
        using var f = FreePlayFixture.Start(autopilot: true, seed: 5);
        f.Seconds(3);

        var allocating = new List<(int Frame, long Bytes)>(64);
        const int frames = 20 * 60;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((f.Host.Frames, bytes));
        }

        var listed = string.Join(", ", allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B"));
        Assert.True(allocating.Count <= OneOffFrames && allocating.Sum(a => a.Bytes) <= OneOffBytes, listed);
        Assert.False(f.Host.Engine.QuitRequested);
    }
}

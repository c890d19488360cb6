namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// Free play with the autopilot driving allocates nothing per frame once it has warmed up: the whole
/// frame (input, scripts, physics, contacts, timers, audio) runs on the test thread. The first
/// seconds hold the scene's own setup; after them, not a single frame may allocate.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class FreePlayAllocationTests
{
    [Fact]
    public void Every_frame_of_twenty_seconds_of_steady_free_play_allocates_nothing()
    {
        using var f = FreePlayFixture.Start(autopilot: true, seed: 5);
        f.Seconds(3);

        var allocating = new List<(int Frame, long Bytes)>(64);
        for (var i = 0; i < 20 * 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating.Add((f.Host.Frames, bytes));
        }

        Assert.True(allocating.Count == 0, string.Join(", ", allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B")));
        Assert.False(f.Host.Engine.QuitRequested);
    }
}

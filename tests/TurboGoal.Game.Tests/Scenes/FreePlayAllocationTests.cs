namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// Free play with the autopilot driving allocates nothing per frame once it has warmed up: the whole
/// frame (input, scripts, physics, contacts, timers, audio) runs on the test thread.
/// </summary>
public sealed class FreePlayAllocationTests
{
    [Fact]
    public void Steady_free_play_allocates_nothing_per_frame()
    {
        using var f = FreePlayFixture.Start(autopilot: true, seed: 5);
        f.Seconds(4);

        // The least of three windows: the runtime's own work on this thread (a method moved up a
        // compilation tier, a type initialised late) shows in one window now and then, ours in all.
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.RunFrames(120);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.False(f.Host.Engine.QuitRequested);
    }
}

using TurboGoal.Game.Progression;
using TurboGoal.Game.Tests.Scenes;

namespace TurboGoal.Game.Tests.Match;

/// <summary>
/// A three-a-side match of the computer players, measured frame by frame once its first seconds are
/// over: kickoff countdown, clock, shots, boost pads, a goal with its fireworks, replay and the next
/// kickoff. Open play allocates nothing. What still allocates is a handful of small per-event objects
/// (a goal's routines and its banner's and caption's tweens, a striker's routines at each shot) and
/// the physics engine's first growth of a few lists: nothing per second or per step, so the whole
/// window stays within a couple of dozen frames and a few kilobytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class MatchAllocationTests
{
    // The computer cars play and the player's car stands; with this seed a goal falls early in the window, so it holds the goal and its replay.
    private const ulong Seed = 3;

    [Fact]
    public void A_goal_its_replay_and_open_play_make_only_a_little_per_event_garbage()
    {
        using var f = MatchFixture.Start(stillCars: false, seed: Seed, prefs: p =>
        {
            PrefKeys.Opponents.Set(p, 2);
            PrefKeys.Opponents2.Set(p, 3);
        });
        f.Seconds(3);

        var allocating = new List<(int Frame, long Bytes)>(128);
        long total = 0;
        for (var i = 0; i < 45 * 60; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes <= 0) continue;
            allocating.Add((f.Host.Frames, bytes));
            total += bytes;
        }

        var report = string.Join(", ", allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B"));
        Assert.True(f.Football.replays >= 1, "the window should hold a goal's replay");
        // A text per clock second or a closure per trigger would allocate on a hundred frames or more;
        // copying the replay's records out afresh would cost most of a megabyte at the goal.
        Assert.True(allocating.Count <= 30, $"{allocating.Count} frames allocated: {report}");
        Assert.True(total <= 12_000, $"{total} B in all: {report}");
    }
}

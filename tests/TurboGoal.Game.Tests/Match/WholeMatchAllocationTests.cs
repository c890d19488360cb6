using TurboGoal.Game.Ai;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Tests.Scenes;
using TurboGoal.Game.Vehicle;

namespace TurboGoal.Game.Tests.Match;

/// <summary>
/// A whole three-a-side match with the player-like pilot at the player's wheel (the pad a player
/// uses: throttle, steering, jumps, boost and flying through the HUD's buttons), from the end of its
/// first seconds through every kickoff, goal, fireworks, replay and the result to the celebration,
/// until the run ends itself. Open play allocates nothing: no frame, press, flight, clock second or
/// boost pad makes garbage, nor do the goal's banner, the replay's caption or the celebration's flips,
/// which are made once and played again. What still does is a few hundred bytes at a goal (the goal's
/// routines), at a striker's shot (its two routines) and at the result (the two analytics lines it
/// keeps), so the whole match stays within a small budget of frames and bytes. A win is played as well
/// as a loss: only a win pays trophies, coins and experience (a level-up on a fresh save).
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class WholeMatchAllocationTests
{
    [Theory]
    [InlineData(1UL, true)]
    [InlineData(3UL, false)]
    public void A_whole_match_with_the_pilot_allocates_only_a_little_at_its_goals_shots_and_result(ulong seed, bool won)
    {
        using var f = MatchFixture.Start(autopilot: true, stillCars: false, seed: seed, prefs: p =>
        {
            PrefKeys.Opponents.Set(p, 2);
            PrefKeys.Opponents2.Set(p, 3);
        });
        f.Seconds(3);

        var allocating = new List<(int Frame, long Bytes)>(256);
        long total = 0;
        var celebrated = false;
        var air = f.Scene.FindObjectOfType<CubeAirControl>()!;
        var jumps = 0;
        var wasJumped = false;
        long resultBytes = -1;
        for (var i = 0; i < 6 * 60 * 60 && !f.Host.Engine.QuitRequested; i++)
        {
            var decided = f.Manager.gamewin;
            var before = GC.GetAllocatedBytesForCurrentThread();
            f.Host.Tick();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!decided && f.Manager.gamewin) resultBytes = bytes;
            if (air.jumped && !wasJumped) jumps++;
            wasJumped = air.jumped;
            if (f.Manager.gamewin) celebrated |= f.Scene.FindObjectsOfType<MatchCelebration>().Any(c => c.counter > 0);
            if (bytes <= 0) continue;
            allocating.Add((f.Host.Frames, bytes));
            total += bytes;
        }

        var report = string.Join(", ", allocating.Select(a => $"frame {a.Frame}: {a.Bytes} B"));
        var shots = f.Scene.FindObjectsOfType<AiGoal>(includeInactive: true).Sum(g => g.Shots);
        // The whole match was played: goals with their replays, the result and the celebration.
        Assert.True(f.Host.Engine.QuitRequested, "the run should end itself after the result");
        Assert.True(f.Manager.gamewin);
        Assert.Equal(won, f.Manager.score1 > f.Manager.score2);
        Assert.True(f.Football.replays >= 2, $"{f.Football.replays} replays");
        Assert.True(celebrated, "the cars should celebrate after the result");
        Assert.True(jumps >= 2, $"the pilot jumped {jumps} times");
        // A routine or a text per frame would allocate on thousands of frames; a goal that copied the
        // replay or rebuilt a table would cost kilobytes at once.
        Assert.True(allocating.Count <= 8 * f.Football.replays + shots + 20, $"{allocating.Count} frames allocated ({shots} shots): {report}");
        Assert.True(total <= 28_000, $"{total} B in all: {report}");
        Assert.True(allocating.Max(a => a.Bytes) <= 4_000, report);
        // The result's frame keeps its two analytics lines and little else: no texts, tweens or routine
        // made then, and the rewards' store writes without growing it (4.5 KB for a win before).
        Assert.True(resultBytes <= 1_200, $"the result's frame allocated {resultBytes} B");
    }
}

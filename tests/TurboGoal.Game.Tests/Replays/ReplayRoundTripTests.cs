/*
 * Plays matches on a live host with DrivingPattern at the wheel, lets the shelf save them, and
 * re-runs the saved files in ReplaySimulator, which has to arrive at the same result. Play returns
 * the poses and the outcome seen live, for comparison with those of the re-run. The live hosts get
 * the shelf in their scene registry; the simulator's registry from Scenes is given none.
 */
using System.Numerics;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Physics;

namespace TurboGoal.Game.Tests.Replays;

public sealed class ReplayRoundTripTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tg-replays-" + Guid.NewGuid().ToString("N"));

    private static SceneRegistry Scenes(RunSession session) => GameScenes.CreateRegistry(session);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<int, ulong, bool> Matches => new()
    {
        { 1, 3, false },
        { 1, 8, true },
        { 3, 3, true },
        { 3, 5, false },
    };

    /// <summary>Frame times as a loaded machine gives them: mostly 60 fps, with 144 fps runs, 30 fps dips and a stall.</summary>
    private static float FrameTime(int frame, bool varying) =>
        !varying ? GameHost.DefaultFrameSeconds
        : (frame % 97) switch { 0 => 0.25f, < 20 => 1f / 144f, < 30 => 1f / 30f, _ => 1f / 60f + (frame % 7) * 0.0011f };

    [Theory]
    [MemberData(nameof(Matches))]
    public void A_match_played_again_from_its_file_ends_with_the_same_score_goal_times_and_poses(int teamSize, ulong seed, bool varying)
    {
        var shelf = new ReplayShelf(folder);
        var (live, liveOutcome) = Play(shelf, teamSize, seed, varying, seconds: teamSize == 1 ? 110 : 70);
        shelf.WaitForWrites();

        var entry = Assert.Single(shelf.List());
        Assert.Null(entry.Problem);
        List<(Vector3, Quaternion)>? replayed = null;
        var run = ReplaySimulator.Run(entry.Recording!, Scenes, (scene, frame) =>
        {
            // Frames are counted from 0, so the last is Frames - 1. If the re-run never gets
            // there, replayed stays null and the pose check fails.
            if (frame == entry.Recording!.Outcome.Frames - 1) replayed = Poses(scene);
        });

        Assert.True(run.Reproduced, run.Problem?.Message);
        // Without a goal the comparison of goal times would pass on two empty lists.
        Assert.True(liveOutcome.Score1 + liveOutcome.Score2 > 0, "the fixture should see a goal");
        Assert.Equal((liveOutcome.Score1, liveOutcome.Score2), (run.Outcome!.Score1, run.Outcome.Score2));
        Assert.Equal(liveOutcome.Goals, run.Outcome.Goals);
        Assert.Equal(live, replayed);
    }

    [Fact]
    public void A_match_started_from_the_menu_and_left_half_way_is_saved_and_replays_and_a_forged_outcome_is_caught()
    {
        var shelf = new ReplayShelf(folder);
        using (var host = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf),
            new GameHostOptions { LogToConsole = false, Seed = 11, Input = new DrivingPattern() }))
        {
            // The menu has drawn numbers and the clock has run before the match starts.
            host.LoadScene(GameScenes.MainMenu);
            host.Run(2.0);
            host.Engine.Scenes.Load("Stadium Day");
            host.Run(40.0);
            host.Engine.Scenes.Load(GameScenes.MainMenu);
            // The load asked for above takes effect in a tick; only then is the match left and its
            // recording handed over to be written.
            host.Tick();
            shelf.WaitForWrites();
        }
        PlayerData.Forget();

        var recording = Assert.Single(shelf.List()).Recording!;
        Assert.Equal(("Stadium Day", "left"), (recording.Setup.Scene, recording.Outcome.Result));
        Assert.True(ReplaySimulator.Run(recording, Scenes).Reproduced);

        // One flipped bit in the state hash leaves score, goals and result true, so this shows
        // that the end state itself is compared.
        var forged = recording with { Outcome = recording.Outcome with { StateHash = recording.Outcome.StateHash ^ 1 } };
        Assert.Equal(ReplayProblemKind.DoesNotReproduce, ReplaySimulator.Run(forged, Scenes).Problem!.Kind);
    }

    private static (List<(Vector3, Quaternion)> Poses, ReplayOutcome Outcome) Play(ReplayShelf shelf, int teamSize, ulong seed, bool varying, double seconds)
    {
        var host = new GameHost(GameScenes.CreateRegistry(new RunSession(), shelf),
            new GameHostOptions { LogToConsole = false, Seed = seed, Input = new DrivingPattern() });
        // The player fills one place on their own side, so a team size of 3 means 2 others there
        // and 3 against.
        PrefKeys.Opponents.Set(host.Engine.Prefs, teamSize - 1);
        PrefKeys.Opponents2.Set(host.Engine.Prefs, teamSize);
        host.LoadScene("Stadium Night");
        // The frame number also picks the frame's length when varying: 97 takes 0.25 s, 98 to 116
        // take 1/144 s, 117 to 126 take 1/30 s, and the rest up to 193 take 1/60 s plus at most
        // 0.0066 s.
        var frame = 0;
        while (host.Engine.Clock.UnscaledTimeAsDouble < seconds) host.Tick(FrameTime(frame++, varying));
        var poses = Poses(host.Scene!);
        var outcome = host.Scene!.FindObjectOfType<MatchRecorder>()!.Outcome();
        host.Dispose();
        PlayerData.Forget();
        return (poses, outcome);
    }

    private static List<(Vector3, Quaternion)> Poses(Scene scene) =>
        scene.FindObjectsOfType<RigidBody>(includeInactive: true).Select(b => (b.Position, b.Rotation)).ToList();
}

using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Replays;

/// <summary>
/// Opens a replay for watching: reads the file, re-runs the match once on a worker thread (the frame
/// goes on; the published instances and the wallet are per thread, so the run cannot reach the
/// game's own) and keeps every frame's poses and sounds.
/// </summary>
public sealed class ReplayLoader
{
    private readonly Task<(ReplayTimeline? Timeline, ReplayRecording? Recording, ReplayProblem? Problem)> work;

    private ReplayLoader(Task<(ReplayTimeline?, ReplayRecording?, ReplayProblem?)> work) => this.work = work;

    public bool IsDone => work.IsCompleted;
    public ReplayTimeline? Timeline => work.IsCompletedSuccessfully ? work.Result.Timeline : null;
    public ReplayRecording? Recording => work.IsCompletedSuccessfully ? work.Result.Recording : null;

    public ReplayProblem? Problem =>
        !work.IsCompleted ? null
        : work.IsFaulted ? ReplayProblem.Unreadable(work.Exception?.InnerException?.Message ?? "the re-run failed")
        : work.Result.Problem;

    public void Wait() => work.Wait();

    public static ReplayLoader Open(ReplayRecording recording, Func<RunSession, SceneRegistry> scenes) =>
        new(Task.Run(() =>
        {
            var timeline = Build(recording, scenes, out var runProblem);
            return (runProblem is null ? timeline : null, (ReplayRecording?)recording, runProblem);
        }));

    /// <summary>A loader that has already failed, for a file that could not be read.</summary>
    public static ReplayLoader Failed(ReplayProblem problem) =>
        new(Task.FromResult(((ReplayTimeline?)null, (ReplayRecording?)null, (ReplayProblem?)problem)));

    public static ReplayTimeline Build(ReplayRecording recording, Func<RunSession, SceneRegistry> scenes, out ReplayProblem? problem)
    {
        var timeline = new ReplayTimeline(1 + recording.Outcome.BlueTeam.Count + recording.Outcome.OrangeTeam.Count);
        var audio = new RecordingAudioBackend(new NullAudioBackend());
        var tracked = new List<GameObject?>();
        var played = new List<string>();
        var start = recording.Setup.Clock.Time;
        var run = ReplaySimulator.Run(recording, scenes, (scene, frame) =>
        {
            if (frame == 0 || tracked.Count < timeline.Tracked) Track(scene, tracked);
            played.Clear();
            audio.TakePlayed(played);
            timeline.Add(scene.Engine.Clock.TimeAsDouble - start, tracked, played);
        }, audio);
        problem = run.Problem;
        return timeline;
    }

    private static void Track(Scene scene, List<GameObject?> into)
    {
        into.Clear();
        into.Add(scene.FindWithTag(Tags.FootBall));
        into.AddRange(scene.FindGameObjectsWithTag(Tags.Player));
        into.AddRange(scene.FindGameObjectsWithTag(Tags.PlayerAi));
        into.AddRange(scene.FindGameObjectsWithTag(Tags.AI));
    }
}

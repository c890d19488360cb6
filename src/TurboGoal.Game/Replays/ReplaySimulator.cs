using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Replays;

/// <summary>
/// Plays a recording again from its setup: a host of its own with the saved values in memory (the
/// player's own store is never touched), the generator and clock put back, and the recorded frames fed
/// in at their recorded times. Only the match's stadium is registered, so the way out of the match at
/// its last frame goes nowhere. <paramref name="afterFrame"/> sees the scene after every frame, which is
/// how the theatre keeps the poses.
/// </summary>
public static class ReplaySimulator
{
    /// <param name="scenes">The game's scenes for a run's session (the scene builders' registry), of which the match's stadium is taken.</param>
    public static ReplayRun Run(ReplayRecording recording, Func<RunSession, SceneRegistry> scenes, Action<Scene, int>? afterFrame = null, Platform.Audio.IAudioBackend? audio = null)
    {
        var session = new RunSession { Autopilot = recording.Setup.Autopilot, AutopilotUsesTeamAi = recording.Setup.AutopilotUsesTeamAi };
        var all = scenes(session);
        var scene = recording.Setup.Scene;
        if (!all.Contains(scene)) return new ReplayRun(null, session.Report, ReplayProblem.UnknownStadium(scene));
        var registry = all.Only(scene);

        var player = new InputTapePlayer(recording.Tape);
        using var host = new GameHost(registry, new GameHostOptions { LogToConsole = false, Input = player, AudioBackend = audio });
        var engine = host.Engine;
        foreach (var (key, value) in recording.Setup.Prefs)
            switch (value.Type)
            {
                case Platform.Prefs.PreferenceType.Int: engine.Prefs.SetInt(key, value.Int); break;
                case Platform.Prefs.PreferenceType.Float: engine.Prefs.SetFloat(key, value.Float); break;
                default: engine.Prefs.SetString(key, value.String ?? ""); break;
            }
        engine.Random.State = recording.Setup.Random;
        engine.Clock.Restore(recording.Setup.Clock);
        var before = new InputTapePlayer(recording.Setup.FrameBefore);
        var primed = new InputFrame();
        if (before.Next()) before.Poll(primed);
        engine.Input.Prime(primed);
        engine.Ui.ScreenSize = before.ScreenSize;
        try
        {
            host.LoadScene(scene);
            for (var frame = 0; player.Next(); frame++)
            {
                engine.Ui.ScreenSize = player.ScreenSize;
                host.Tick(player.FrameSeconds);
                afterFrame?.Invoke(host.Scene!, frame);
            }
            var recorder = host.Scene?.FindObjectOfType<MatchRecorder>();
            var seconds = engine.Clock.UnscaledTimeAsDouble - recording.Setup.Clock.UnscaledTime;
            var steps = engine.Clock.PhysicsSteps - recording.Setup.Clock.PhysicsSteps;
            if (!player.AtEnd || recorder is null) return new ReplayRun(recorder?.Outcome(), session.Report, ReplayProblem.Damaged, seconds, steps);
            var outcome = recorder.Outcome();
            return new ReplayRun(outcome, session.Report, outcome.Matches(recording.Outcome) ? null : ReplayProblem.DoesNotReproduce, seconds, steps);
        }
        finally
        {
            // The wallet is the process's; a match run here must not leave it pointing at this host.
            PlayerData.Forget();
        }
    }
}

/*
 * Re-simulates a recorded match from a replay file and tells the caller through the exit code how
 * it went. The file is read first, then the simulator runs the recording with scenes built for its
 * session, and the optional JSON report goes to standard output while problems go to standard
 * error. The code is 2 when the file gives no recording, 1 when the run does not reproduce it, 0
 * when it does.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using TurboGoal.Game.Replays;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Desktop;

/// <summary>--replay FILE --headless: plays the saved match again with no window and prints its report.</summary>
public static class ReplayLaunch
{
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The report's wall milliseconds: how long the re-run took in real time.")]
    public static int Headless(LaunchOptions options)
    {
        var path = options.ReplayPath!;
        var (recording, problem) = ReplayFile.Read(path);
        if (recording is null)
        {
            Console.Error.WriteLine($"The replay {Path.GetFileName(path)} cannot be played: {problem}.");
            return 2;
        }
        // Started after the file is read, so WallMs leaves loading out.
        var wall = Stopwatch.StartNew();
        var run = ReplaySimulator.Run(recording, session => GameScenes.CreateRegistry(session));
        wall.Stop();
        if (options.Report)
        {
            // A copy, so the run's own report stays unchanged; the two keys set here replace equal
            // ones. Without an outcome, goalTimes is an empty array.
            var extra = new Dictionary<string, object>(run.Report, StringComparer.Ordinal)
            {
                ["goalTimes"] = (run.Outcome?.Goals ?? []).Select(g => Math.Round(g.Seconds, 3)).ToArray(),
                ["reproduced"] = run.Reproduced,
            };
            Console.WriteLine(new RunReport
            {
                Scene = recording.Setup.Scene,
                SimulatedSeconds = run.Seconds,
                Frames = run.Outcome?.Frames ?? 0,
                PhysicsSteps = run.PhysicsSteps,
                WallMs = wall.ElapsedMilliseconds,
                Extra = extra,
            }.ToJson());
        }
        // Checked after the report, so a run that differs still prints its figures.
        if (run.Reproduced) return 0;
        Console.Error.WriteLine($"The replay {Path.GetFileName(path)} {run.Problem}.");
        return 1;
    }
}

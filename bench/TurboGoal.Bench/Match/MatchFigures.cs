using System.Diagnostics;
using TurboGoal.Bench.Vehicle;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Bench.Match;

/// <summary>
/// Stopwatch figures of a whole headless 3v3 match on autopilot, for the notes: its simulated seconds
/// per wall second beside the bare Jitter2 world of <see cref="StadiumStepBenchmark"/> stepped for the
/// same simulated time in the same run; the managed heap after the first kickoff and after the result;
/// and the bytes allocated per physics step in open play with the recorder on and off.
/// Run: <c>dotnet run -c Release --project bench/TurboGoal.Bench -- match-figures [rounds]</c>.
/// </summary>
public static class MatchFigures
{
    public const string Command = "match-figures";

    /// <summary>Simulated seconds after which the first kickoff is over and play is open.</summary>
    private const double AfterKickoff = 16;

    public static void Run(int rounds)
    {
        for (var round = 1; round <= rounds; round++)
        {
            var match = PlayMatch(seed: (ulong)round);
            var bareRate = BareRate(match.Simulated);
            var matchRate = match.Simulated / match.Wall.TotalSeconds;
            Console.WriteLine($"round {round}: match {match.Simulated:0} simulated s in {match.Wall.TotalSeconds:0.00} wall s = {matchRate:0} s/s; " +
                              $"bare world {bareRate:0} s/s; ratio {matchRate / bareRate:0.00}");
            Console.WriteLine($"  heap after the first kickoff {match.HeapAfterKickoff / 1024.0:0} KiB, after the result {match.HeapAfterResult / 1024.0:0} KiB " +
                              $"({(match.HeapAfterResult - match.HeapAfterKickoff) / 1024.0:+0;-0} KiB), at the next match's first kickoff {match.HeapAfterSecond / 1024.0:0} KiB " +
                              $"({(match.HeapAfterSecond - match.HeapAfterKickoff) / 1024.0:+0;-0} KiB)");
        }
        var (recording, idle) = (BytesPerStep(record: true), BytesPerStep(record: false));
        Console.WriteLine($"open play, bytes per physics step: recorder on {recording:0.0}, recorder off {idle:0.0}, recorder's share {recording - idle:0.0}");
        Profile();
    }

    /// <summary>
    /// Where a match's wall time goes: a frame like the host's, timed phase by phase, with each
    /// component type's calls timed on their own. The component phases include the harness's own listing
    /// of the components for every call (most of their time); the figures by type do not.
    /// </summary>
    private static void Profile()
    {
        // Each run once beforehand: the first calls of every component would otherwise time the JIT.
        using (var warm = Host(seed: 2)) warm.Run(AfterKickoff);
        using var host = Host(seed: 2);
        host.Run(AfterKickoff);
        var phases = new Dictionary<string, TimeSpan>();
        var types = new Dictionary<string, TimeSpan>();
        var watch = new Stopwatch();
        void Time(Dictionary<string, TimeSpan> into, string name, Action work)
        {
            watch.Restart();
            work();
            into[name] = into.GetValueOrDefault(name) + watch.Elapsed;
        }
        var engine = host.Engine;
        while (!engine.QuitRequested)
        {
            var clock = engine.Clock;
            engine.Input.BeginFrame();
            Time(phases, "ui", () => engine.Ui.Process(engine.Scenes.ActiveScene));
            var steps = clock.BeginFrame(GameHost.DefaultFrameSeconds);
            engine.Scenes.AdvanceAsync(clock.UnscaledDeltaTime);
            engine.Services.Update();
            var scene = engine.Scenes.ActiveScene!;
            scene.RunStarts();
            for (var i = 0; i < steps; i++)
            {
                clock.BeginFixedStep();
                Time(phases, "fixed update", () => Each(scene, types, "", c => c.CallFixedUpdate()));
                Time(phases, "physics step", () => scene.Physics.Step(clock.FixedDeltaTime));
                Time(phases, "contacts", () => scene.Physics.DeliverContacts());
                clock.EndFixedStep();
            }
            scene.RunStarts();
            Time(phases, "update", () => Each(scene, types, "Update ", c => c.CallUpdate()));
            Time(phases, "timers", scene.AdvanceTimers);
            Time(phases, "late update", () => Each(scene, types, "LateUpdate ", c => c.CallLateUpdate()));
            Time(phases, "gui", () => Each(scene, types, "OnGui ", c => c.CallOnGui()));
            scene.ProcessDestroys();
            engine.Audio.Update(clock.UnscaledDeltaTime);
            engine.Scenes.EndOfFrame();
        }
        var total = phases.Values.Aggregate(TimeSpan.Zero, (a, b) => a + b);
        Console.WriteLine("profile of a match after the first kickoff, share of the timed wall time:");
        foreach (var (name, time) in phases.OrderByDescending(p => p.Value)) Console.WriteLine($"  {name,-14} {time.TotalMilliseconds,8:0} ms {time / total,6:P1}");
        Console.WriteLine("  by component type (physics step unless named), timed inside the phases above:");
        foreach (var (name, time) in types.OrderByDescending(p => p.Value).Take(16)) Console.WriteLine($"    {name,-30} {time.TotalMilliseconds,8:0} ms {time / total,6:P1}");
    }

    private static void Each(Scene scene, Dictionary<string, TimeSpan> types, string prefix, Action<Component> call)
    {
        foreach (var c in scene.FindObjectsOfType<Component>())
        {
            if (!c.IsStarted || !c.IsActiveAndEnabled) continue;
            var start = Stopwatch.GetTimestamp();
            call(c);
            var name = prefix + c.GetType().Name;
            types[name] = types.GetValueOrDefault(name) + Stopwatch.GetElapsedTime(start);
        }
    }

    private sealed record Match(double Simulated, TimeSpan Wall, long HeapAfterKickoff, long HeapAfterResult, long HeapAfterSecond);

    private static GameHost Host(ulong seed)
    {
        var session = new RunSession { Autopilot = true };
        var host = new GameHost(GameScenes.CreateRegistry(session), new GameHostOptions { LogToConsole = false, Seed = seed });
        host.Engine.Prefs.SetInt("Opponents", 2);
        host.Engine.Prefs.SetInt("Opponents2", 3);
        host.LoadScene("Stadium Night");
        return host;
    }

    private static Match PlayMatch(ulong seed)
    {
        using var host = Host(seed);
        var wall = Stopwatch.StartNew();
        host.Run(AfterKickoff);
        wall.Stop();
        var afterKickoff = GC.GetTotalMemory(forceFullCollection: true);
        wall.Start();
        while (!host.Engine.QuitRequested) host.Tick();
        wall.Stop();
        var afterResult = GC.GetTotalMemory(forceFullCollection: true);
        var simulated = host.Engine.Clock.UnscaledTimeAsDouble;
        // Find Match's way into a new match: the same scene again, to its first kickoff.
        host.LoadScene("Stadium Night");
        host.Run(AfterKickoff);
        var afterSecond = GC.GetTotalMemory(forceFullCollection: true);
        return new Match(simulated, wall.Elapsed, afterKickoff, afterResult, afterSecond);
    }

    private static double BareRate(double simulated)
    {
        var bench = new StadiumStepBenchmark();
        bench.Setup();
        var steps = (int)(simulated / 0.02);
        var wall = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) bench.BareJitterStep();
        wall.Stop();
        bench.Cleanup();
        return simulated / wall.Elapsed.TotalSeconds;
    }

    /// <summary>Bytes allocated per physics step over ten seconds of open play after the first kickoff.</summary>
    private static double BytesPerStep(bool record)
    {
        using var host = Host(seed: 1);
        host.Run(AfterKickoff);
        var recorder = Recorder.Latest(host.Scene!)!;
        if (!record) recorder.StopRecording();
        // Let the first frames of a new state settle before counting.
        host.Run(1);
        var steps = host.PhysicsSteps;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(10);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var perStep = bytes / (double)(host.PhysicsSteps - steps);
        if (recorder.IsRecording != record) throw new InvalidOperationException("The recorder changed state during the count.");
        return perStep;
    }
}

using System.Diagnostics;
using TurboGoal.Game.Ai;
using TurboGoal.Game.Scenes.Cars;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;
using TurboGoal.Testing;

namespace TurboGoal.Bench.Ai;

/// <summary>
/// Figures of how the computer plays, for the notes: it plays three-minute matches one after the
/// other for each seed (one, two and three a side; Medium against Medium with the player's car on
/// autopilot, Hard against Easy both ways round) and prints goals, touches, spread and recovery
/// times, then the wall time of a 3v3 match with and without the brains and the bytes allocated per
/// physics step with and without the computer players.
/// Run: <c>dotnet run -c Release --project bench/TurboGoal.Bench -- ai-figures [seeds]</c>.
/// </summary>
public static class AiMatchFigures
{
    public const string Command = "ai-figures";

    public static void Run(int seeds)
    {
        var watch = Stopwatch.StartNew();
        var simulated = 0.0;
        foreach (var size in new[] { 1, 2, 3 })
        foreach (var (label, blue, orange, player) in new[] { ("M-M", 2, 2, true), ("H-E", 3, 1, false), ("E-H", 1, 3, false) })
        for (var seed = 1UL; seed <= (ulong)seeds; seed++)
        {
            using var f = AiMatchFixture.Start(size, blue, orange, seed, player);
            f.Seconds(180);
            simulated += 180;
            var t = f.Tally;
            static int Shots(IEnumerable<CarRig> cars) => cars.Sum(c => c.Root.GetComponentInChildren<AiGoal>()?.Shots ?? 0);
            Console.WriteLine($"{size}v{size} {label} seed {seed}: goals {t.BlueGoals}-{t.OrangeGoals} touches {t.BlueTouches}-{t.OrangeTouches} " +
                              $"shots {Shots(f.Blue)}-{Shots(f.Orange)} mean distance to ball {t.MeanDistanceToBall:0.0} m, all within {MatchTally.CrowdRadius} m {t.CrowdedShare:P0}, " +
                              $"longest off wheels {t.LongestOffWheels:0.0} s, longest still {t.LongestStill:0.0} s");
        }
        Console.WriteLine($"{simulated:0} simulated s in {watch.Elapsed.TotalSeconds:0.0} wall s");

        // Wall time of a three-minute 3v3 match with the brains, beside the same match with the bare drivers chasing the ball.
        double brains = 0, bare = 0;
        for (var round = 0; round < 3; round++)
        {
            brains += WallSeconds(bareDrivers: false);
            bare += WallSeconds(bareDrivers: true);
        }
        Console.WriteLine($"3v3, 180 simulated s, mean of 3: with brains {brains / 3:0.00} wall s, bare drivers chasing the ball {bare / 3:0.00} wall s, ratio {brains / bare:0.00}");

        Console.WriteLine($"bytes per physics step, 3v3: computer players on {BytesPerStep(c => false):0.0}, " +
                          $"without the striker's shot {BytesPerStep(c => c is AiGoal):0.0}, " +
                          $"brains and squads alone, per call {BrainBytesPerStep():0.00}, " +
                          $"all computer components off {BytesPerStep(c => c is AiDriver or AiGoal or AiRange or AiFootballer):0.0}");
    }

    /// <summary>Bytes allocated per call of the brains' and the squads' physics step, called directly, in a running 3v3 match.</summary>
    private static double BrainBytesPerStep()
    {
        using var f = AiMatchFixture.Start(3, seed: 1);
        f.Seconds(10);
        var steps = new List<Action>();
        foreach (var c in f.Scene.FindObjectsOfType<Component>())
            if (c is AiFootballer or AiSquad)
                steps.Add((Action)Delegate.CreateDelegate(typeof(Action), c, typeof(Component).GetMethod("FixedUpdate", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!));
        long total = 0;
        var calls = 0;
        for (var round = 0; round < 1500; round++)
        {
            f.Host.RunFrames(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var step in steps) step();
            total += GC.GetAllocatedBytesForCurrentThread() - before;
            calls += steps.Count;
        }
        return total / (double)calls;
    }

    private static double WallSeconds(bool bareDrivers)
    {
        using var f = AiMatchFixture.Start(3, seed: 1);
        if (bareDrivers)
            foreach (var c in f.Scene.FindObjectsOfType<Component>())
            {
                if (c is AiFootballer or AiSquad or AiGoal or AiRange) c.Enabled = false;
                if (c is AiDriver d) d.Target = f.Ball.Transform;
            }
        var watch = Stopwatch.StartNew();
        f.Seconds(180);
        return watch.Elapsed.TotalSeconds;
    }

    private static double BytesPerStep(Func<Component, bool> off)
    {
        using var f = AiMatchFixture.Start(3, seed: 1);
        foreach (var c in f.Scene.FindObjectsOfType<Component>())
            if (off(c)) c.Enabled = false;
        f.Seconds(10);
        var steps = f.Host.PhysicsSteps;
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Seconds(30);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)(f.Host.PhysicsSteps - steps);
    }
}

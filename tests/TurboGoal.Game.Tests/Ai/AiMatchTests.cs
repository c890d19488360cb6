using TurboGoal.Game.Ai;
using Xunit.Abstractions;

namespace TurboGoal.Game.Tests.Ai;

// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
[Collection(StaticStateCollection.Name)]
public sealed class AiMatchTests(ITestOutputHelper output)
{
    private sealed record Result(string Label, int Blue, int Orange, int BlueTouches, int OrangeTouches, double Distance, double Crowded, int BlueShots, int OrangeShots, string Goals);

    private static Result Play(string label, int perSide, int blue, int orange, ulong seed, bool playerCar, double seconds)
    {
        using var f = AiMatchFixture.Start(perSide, blue, orange, seed, playerCar);
        f.Seconds(seconds);
        var t = f.Tally;
        int Shots(IEnumerable<TurboGoal.Game.Scenes.Cars.CarRig> cars) => cars.Sum(c => c.Root.GetComponentInChildren<AiGoal>()?.Shots ?? 0);
        return new Result(label, t.BlueGoals, t.OrangeGoals, t.BlueTouches, t.OrangeTouches, t.MeanDistanceToBall, t.CrowdedShare, Shots(f.Blue), Shots(f.Orange), string.Join(' ', t.Goals));
    }

    [Fact]
    public void Soak()
    {
        if (Environment.GetEnvironmentVariable("AI_SOAK") is not { } spec) return;
        var seeds = Enumerable.Range(1, int.Parse(spec)).Select(i => (ulong)i).ToList();
        var jobs = new List<Func<Result>>();
        foreach (var seed in seeds)
        {
            foreach (var n in new[] { 1, 3 })
            {
                var s = seed;
                var size = n;
                jobs.Add(() => Play($"{size}v{size} M-M seed {s}", size, 2, 2, s, true, 180));
                jobs.Add(() => Play($"{size}v{size} H-E seed {s}", size, 3, 1, s, false, 180));
                jobs.Add(() => Play($"{size}v{size} E-H seed {s}", size, 1, 3, s, false, 180));
            }
        }
        var results = new Result[jobs.Count];
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i => results[i] = jobs[i]());
        foreach (var r in results.OrderBy(r => r.Label))
            output.WriteLine($"{r.Label}: goals {r.Blue}-{r.Orange} touches {r.BlueTouches}-{r.OrangeTouches} shots {r.BlueShots}-{r.OrangeShots} dist {r.Distance:0.0} crowded {r.Crowded:P0} {r.Goals}");
    }

    [Fact]
    public void Trace()
    {
        if (Environment.GetEnvironmentVariable("AI_TRACE") is not { } spec) return;
        var parts = spec.Split(',');
        using var f = AiMatchFixture.Start(int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]), ulong.Parse(parts[3]), parts[4] == "1");
        for (var i = 0; i < int.Parse(parts[5]) * 2; i++)
        {
            f.Seconds(0.5);
            var line = $"t={f.Host.Engine.Clock.Time:0.0} {f.Tally.BlueGoals}-{f.Tally.OrangeGoals} ball {f.Ball.Position.X:0},{f.Ball.Position.Y:0},{f.Ball.Position.Z:0} v{f.Ball.Velocity.X:0},{f.Ball.Velocity.Z:0} |";
            foreach (var c in f.Cars)
            {
                var b = c.Root.GetComponent<AiFootballer>()!;
                var g = c.Root.GetComponentInChildren<AiGoal>()!;
                line += $" {c.Root.Name[0]}{c.Root.Name[^1]}{b.Role.ToString()[0]}{(b.IsPatrolling ? "p" : "")}{(b.IsClearing ? "!" : "")}{(g.hit ? "*" : "")} {c.Body.Position.X:0},{c.Body.Position.Z:0}>{b.Goal.X:0},{b.Goal.Z:0} {c.Controller.Speed:0}kmh{(c.Root.GetComponent<TurboGoal.Platform.Vehicle.AiDriver>()!.IsReversing ? "R" : "")};";
            }
            output.WriteLine(line);
        }
    }
}

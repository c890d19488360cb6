using System.Diagnostics;
using TurboGoal.Game.Ai;
using Xunit.Abstractions;

namespace TurboGoal.Game.Tests.Ai;

// The cars celebrate when any live match manager says the match is over: keep other tests' managers away.
[Collection(StaticStateCollection.Name)]
public sealed class AiMatchTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, 1UL)]
    [InlineData(3, 1UL)]
    public void Probe(int perSide, ulong seed)
    {
        var watch = Stopwatch.StartNew();
        using var f = AiMatchFixture.Start(perSide, seed: seed);
        for (var i = 0; i < 18; i++)
        {
            f.Seconds(10);
            var line = $"t={10 * (i + 1)} ball {f.Ball.Position:0} |";
            foreach (var c in f.Cars)
            {
                var b = c.Root.GetComponent<AiFootballer>()!;
                var g = c.Root.GetComponentInChildren<AiGoal>();
                line += $" {c.Root.Name[0]}{b.Role.ToString()[0]}{(b.IsPatrolling ? "p" : "")} {c.Body.Position.X:0},{c.Body.Position.Z:0} v{c.Controller.Speed:0} s{g?.Shots} up{c.Root.Transform.Up.Y:0.0};";
            }
            output.WriteLine(line);
        }
        var t = f.Tally;
        output.WriteLine($"{perSide}v{perSide} seed {seed}: goals {t.BlueGoals}-{t.OrangeGoals} touches {t.BlueTouches}-{t.OrangeTouches} dist {t.MeanDistanceToBall:0.0} crowded {t.CrowdedShare:P0} wall {watch.ElapsedMilliseconds} ms");
    }
}

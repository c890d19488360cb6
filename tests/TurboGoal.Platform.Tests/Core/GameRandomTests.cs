/*
 * Checks that GameRandom repeats its sequence for an equal seed and stays inside the ranges it is
 * given.
 */
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        // ToList draws the numbers once; a lazy sequence would draw new ones from the generator
        // whenever it was read again.
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToList();
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(first, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }

    [Fact]
    public void Ranges_keep_to_their_bounds()
    {
        var random = new GameRandom(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => random.Range(4, 8)).ToHashSet();
        // The integer upper bound is exclusive, so 8 must not appear, while the empty range 3 to 3
        // returns 3.
        Assert.Equal([4, 5, 6, 7], ints.Order());
        Assert.Equal(3, random.Range(3, 3));
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Range(-2f, 2f), -2f, 2f);
            Assert.InRange(random.OnUnitSphere.Length(), 0.999f, 1.001f);
        }
    }
}

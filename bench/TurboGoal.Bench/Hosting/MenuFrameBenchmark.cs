using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Bench.Hosting;

/// <summary>
/// One headless frame of the menu scene: input, UI hit testing, services, the scene's phases and the
/// overlay drawn above it, with preferences in memory.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.HostProcess, launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class MenuFrameBenchmark
{
    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions { LogToConsole = false });
        host.LoadScene(GameScenes.MainMenu);
        // Past the first frames, so Start and any one-time set-up are behind us.
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Tick(1f / 60f);
}

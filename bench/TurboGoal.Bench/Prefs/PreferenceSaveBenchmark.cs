using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Bench.Prefs;

/// <summary>
/// The cost to the frame of one preference change in a large store: a value is set and one empty
/// frame runs, which ends by handing a snapshot to the writer. The second case also waits for the
/// write, which is what the frame cost when it saved on its own thread; the third is the copy the frame
/// takes for the writer. The file lives in a temporary folder.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.HostProcess, launchCount: 1, warmupCount: 3, iterationCount: 15)]
public class PreferenceSaveBenchmark
{
    private string folder = null!;
    private GameHost host = null!;
    private int next;

    [Params(24_000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("turbogoal-bench-prefs-").FullName;
        var registry = new SceneRegistry().Register("Empty", _ => { });
        host = new GameHost(registry, new GameHostOptions { PrefsPath = Path.Combine(folder, "prefs.json"), LogToConsole = false });
        host.LoadScene("Empty");
        var prefs = host.Engine.Prefs;
        for (var i = 0; i < Keys; i++) prefs.SetInt("BodyColor" + i + "Desert Buggy", i & 1);
        host.Tick();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void ChangeFrameAndWrite()
    {
        host.Engine.Prefs.SetInt("Currency", next++);
        host.Tick(1f / 60f);
        host.PreferenceFile!.Flush();
    }

    /// <summary>While the writer is busy a frame takes no snapshot, so this is mostly frames without one.</summary>
    [Benchmark]
    public void ChangeAndFrame()
    {
        host.Engine.Prefs.SetInt("Currency", next++);
        host.Tick(1f / 60f);
    }

    /// <summary>What the frame that hands values to an idle writer pays on top of an ordinary frame.</summary>
    [Benchmark]
    public object Snapshot() => host.Engine.Prefs.TakeSnapshot();
}

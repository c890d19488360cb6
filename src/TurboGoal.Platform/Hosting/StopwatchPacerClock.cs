using System.Diagnostics;

namespace TurboGoal.Platform.Hosting;

/// <summary>The real clock: a stopwatch, and a sleep of the thread.</summary>
public sealed class StopwatchPacerClock : IPacerClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;

    public void Sleep(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}

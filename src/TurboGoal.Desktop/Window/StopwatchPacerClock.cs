using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Desktop.Window;

/// <summary>The window's real clock for the frame pacer: a stopwatch, and a sleep of the frame thread between frames.</summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Pacing the window's frames is waiting in real time, outside the game's frame.")]
internal sealed class StopwatchPacerClock : IPacerClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Now => watch.Elapsed.TotalSeconds;

    public void Sleep(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(seconds));
}

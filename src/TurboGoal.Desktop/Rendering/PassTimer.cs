using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Times the passes of a window frame into <see cref="FrameStats"/>. OpenGL queues its work, so each
/// mark first waits for the driver to finish what was asked (glFinish); without that the whole frame's
/// drawing would land on the buffer swap. The waits take away the overlap between passes (and, under a
/// software rasterizer, gather its threads five times a frame), so only one frame in
/// <see cref="SampleEvery"/> waits and is timed: the frames between run as a player's do and take the
/// timed frame's pass times, so the frame rate is the game's own and the pass means are of timed passes.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Measures the passes of a window frame in real time, for the report.")]
internal sealed unsafe class PassTimer
{
    private static readonly delegate* unmanaged<void> glFinish = LoadFinish();
    public const int SampleEvery = 8;

    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly double[] timedMs = new double[FrameStats.PassCount];
    private readonly bool[] marked = new bool[FrameStats.PassCount];
    private int frame;
    private bool timing;
    private double frameStart;
    private double lastMark;
    private long allocatedAtStart;
    private double processorAtStart;

    public FrameStats Stats { get; } = new();

    public void BeginFrame()
    {
        timing = frame++ % SampleEvery == 0;
        if (timing) Array.Clear(timedMs);
        Array.Clear(marked);
        frameStart = lastMark = wall.Elapsed.TotalSeconds;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        processorAtStart = ProcessorTime.Seconds();
    }

    /// <summary>Charges the time since the last mark to <paramref name="pass"/>.</summary>
    public void Mark(RenderPass pass, int drawCalls = 0, int triangles = 0)
    {
        var i = (int)pass;
        if (!timing)
        {
            // The timed frame's figure once per pass; draws and triangles are this frame's own.
            Stats.Add(pass, marked[i] ? 0.0 : timedMs[i], drawCalls, triangles);
            marked[i] = true;
            return;
        }
        if (glFinish is not null) glFinish();
        var now = wall.Elapsed.TotalSeconds;
        var ms = (now - lastMark) * 1000.0;
        timedMs[i] += ms;
        Stats.Add(pass, ms, drawCalls, triangles);
        lastMark = now;
    }

    public void EndFrame()
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        Stats.EndFrame(frameStart, wall.Elapsed.TotalSeconds, allocated);
        Stats.AddProcessorTime(frameStart, processorAtStart, ProcessorTime.Seconds());
    }

    private static delegate* unmanaged<void> LoadFinish()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var address))
                return (delegate* unmanaged<void>)address;
        }
        return null;
    }
}

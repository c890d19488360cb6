using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Times the passes of a window frame into <see cref="FrameStats"/>. OpenGL queues its work, so each
/// mark first waits for the driver to finish what was asked (glFinish); without that the whole frame's
/// drawing would land on the buffer swap. The waits cost a little overlap between passes, so the
/// timer runs only when someone asked to see the passes.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "Measures the passes of a window frame in real time, for the report.")]
internal sealed unsafe class PassTimer
{
    private static readonly delegate* unmanaged<void> glFinish = LoadFinish();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private double frameStart;
    private double lastMark;
    private long allocatedAtStart;
    private double processorAtStart;

    public FrameStats Stats { get; } = new();

    public void BeginFrame()
    {
        frameStart = lastMark = wall.Elapsed.TotalSeconds;
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        processorAtStart = ProcessorTime.Seconds();
    }

    /// <summary>Charges the time since the last mark to <paramref name="pass"/>.</summary>
    public void Mark(RenderPass pass, int drawCalls = 0, int triangles = 0)
    {
        if (glFinish is not null) glFinish();
        var now = wall.Elapsed.TotalSeconds;
        Stats.Add(pass, (now - lastMark) * 1000.0, drawCalls, triangles);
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

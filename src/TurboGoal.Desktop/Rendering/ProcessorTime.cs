using System.Runtime.InteropServices;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// The processor time the whole process has used (every thread, the rasterizer's too), read without
/// allocating so that it can be taken every frame. On a shared machine it moves far less than wall
/// time. NaN where the system call is not there.
/// </summary>
internal static unsafe partial class ProcessorTime
{
    private static bool missing = !OperatingSystem.IsLinux();

    public static double Seconds()
    {
        if (missing) return double.NaN;
        // struct rusage: user and system time (two timevals of two longs each), then fourteen counters.
        var usage = stackalloc long[18];
        try
        {
            if (GetResourceUsage(0, usage) != 0) return double.NaN;
        }
        catch (DllNotFoundException)
        {
            missing = true;
            return double.NaN;
        }
        return usage[0] + usage[1] * 1e-6 + usage[2] + usage[3] * 1e-6;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetResourceUsage(int who, long* usage);
}

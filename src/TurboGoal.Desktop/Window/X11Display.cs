using System.Runtime.InteropServices;

namespace TurboGoal.Desktop.Window;

/// <summary>
/// Whether the X display named by DISPLAY can really be opened (it may be gone, or refuse us): the
/// window library ends the process when it cannot open it, so ask first.
/// </summary>
internal static unsafe class X11Display
{
    /// <summary>True when the display opens, or when this cannot be checked here (no X library: the window library decides).</summary>
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return true;
            var display = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)open)(null);
            if (display == IntPtr.Zero) return false;
            ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}

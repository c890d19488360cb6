using System.Runtime.InteropServices;

namespace TurboGoal.Desktop.Window;

/// <summary>
/// Whether the X display named by DISPLAY can really be opened (it may be gone, or refuse us): the
/// window library ends the process when it cannot open it, so ask first.
/// </summary>
internal static unsafe class X11Display
{
    private static bool? canOpen;

    /// <summary>True when the display opens, or when this cannot be checked here (no X library: the window library decides).</summary>
    public static bool CanOpen() => canOpen ??= Check();

    private static bool Check()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        // Asked once, and neither the connection nor the library is let go: closing the display or
        // unloading X's library just before the window library opens its own crashed every other start.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return true;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)) return true;
        return ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)open)(null) != IntPtr.Zero;
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using TurboGoal.Platform.Core;

namespace TurboGoal.Desktop.Output;

/// <summary>
/// Keeps the native libraries off the terminal: the drawing library's lines go to the game's log, and
/// the sound system's own error lines (printed by the C library on a machine without a sound card) are
/// counted while the audio device opens, so the caller can log them as one line.
/// </summary>
public static unsafe class NativeMessages
{
    private static DebugLog? log;
    private static List<string>? captured;
    private static bool soundHandlerSet;

    /// <summary>Sends the drawing library's lines to <paramref name="target"/> from now on; call once, before a window or the audio device opens.</summary>
    public static void RouteTo(DebugLog target)
    {
        log = target;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTraceLine);
        soundHandlerSet = TrySetSoundErrorHandler();
    }

    /// <summary>From here to <see cref="EndCapture"/>, lines are kept for the caller instead of logged.</summary>
    public static void BeginCapture() => captured = new List<string>();

    public static IReadOnlyList<string> EndCapture()
    {
        var lines = captured ?? [];
        captured = null;
        return lines;
    }

    /// <summary>Whether the sound system's own lines are caught too (its library was found and accepted the handler).</summary>
    public static bool CatchesSoundErrors => soundHandlerSet;

    private static void Write(LogLevel level, string line)
    {
        if (captured is { } list)
        {
            list.Add(line);
            return;
        }
        log?.Write(level, line);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTraceLine(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : level == (int)TraceLogLevel.Warning ? LogLevel.Warning : LogLevel.Info, line);
    }

    // The sound system's handler is variadic; the fixed arguments come first in registers either way,
    // so a handler that reads only those and ignores the rest is safe on the 64-bit Linux ABIs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSoundError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        var where = Marshal.PtrToStringUTF8((IntPtr)function) ?? "?";
        var what = Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        Write(LogLevel.Warning, $"sound system: {where}: {what.Trim()}");
    }

    private static bool TrySetSoundErrorHandler()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
        return setHandler(&OnSoundError) == 0;
    }
}

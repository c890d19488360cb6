using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace TurboGoal.Desktop.Output;

/// <summary>
/// The Windows download is a windowed program, so a double-click opens no console beside the game.
/// Started from a terminal it still answers there (help, version, report, errors): before anything
/// else runs it joins the console of the program that started it, when it has one and the output is
/// not already going to a file or a pipe.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StandardOutput = -11;

    [ModuleInitializer]
    internal static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        // A console program, or output sent to a file or pipe: there is nothing to join.
        var output = GetStdHandle(StandardOutput);
        if (output != 0 && output != -1) return;
        // Fails when started from the desktop (no parent console): the game then simply runs.
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);
}

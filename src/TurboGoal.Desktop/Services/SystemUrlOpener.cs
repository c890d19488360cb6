using System.ComponentModel;
using System.Diagnostics;
using TurboGoal.Platform.Services;

namespace TurboGoal.Desktop.Services;

/// <summary>
/// Opens web addresses in the system browser (xdg-open, open, or the Windows URL handler). The program
/// is started directly with the address as one argument: no shell ever sees it.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        if (OpenCommand.For(OpenCommand.CurrentOs, address) is not { } command) return false;
        var start = new ProcessStartInfo(command.FileName) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in command.Arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}

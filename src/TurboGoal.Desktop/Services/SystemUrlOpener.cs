using System.ComponentModel;
using System.Diagnostics;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;

namespace TurboGoal.Desktop.Services;

/// <summary>
/// Opens web addresses in the system browser (xdg-open, open, or the Windows URL handler). The program
/// is started directly with the address as one argument: no shell ever sees it.
/// </summary>
public sealed class SystemUrlOpener(DebugLog log) : IUrlOpener
{
    public void Open(Uri address)
    {
        if (OpenCommand.For(OpenCommand.CurrentOs, address) is not { } command)
        {
            log.Warning("Store page: refused an address that is not an absolute http or https address.");
            return;
        }
        var start = new ProcessStartInfo(command.FileName) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in command.Arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Store page: could not start {command.FileName}: {e.Message}");
        }
    }
}

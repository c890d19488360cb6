namespace TurboGoal.Platform.Services;

/// <summary>
/// The program and argument list that open an address in the system browser. The address is one
/// argument of its own, handed to the program directly, never to a shell, so nothing in it is read
/// as a command. On Windows the shell's "start" would need cmd.exe, so the URL handler is called instead.
/// </summary>
public sealed record OpenCommand(string FileName, IReadOnlyList<string> Arguments)
{
    public static HostOs CurrentOs =>
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux;

    /// <summary>The command for <paramref name="address"/>, or null when it is not an absolute http(s) address.</summary>
    public static OpenCommand? For(HostOs os, string? address) =>
        WebAddress.TryParse(address, out var uri) ? For(os, uri) : null;

    public static OpenCommand? For(HostOs os, Uri address)
    {
        if (!WebAddress.TryParse(address.OriginalString, out var checkedAddress)) return null;
        // AbsoluteUri is escaped (spaces, quotes and the like become %xx), and starts with the scheme, never with '-'.
        var text = checkedAddress.AbsoluteUri;
        return os switch
        {
            HostOs.Windows => new OpenCommand("rundll32.exe", ["url.dll,FileProtocolHandler", text]),
            HostOs.MacOS => new OpenCommand("open", [text]),
            _ => new OpenCommand("xdg-open", [text]),
        };
    }
}

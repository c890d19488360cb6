namespace TurboGoal.Platform.Services;

/// <summary>Hands a checked web address to whatever shows it: the system browser on the desktop, a list in tests.</summary>
public interface IUrlOpener
{
    /// <summary>False when nothing could show it (no browser, no opener program).</summary>
    bool Open(Uri address);
}

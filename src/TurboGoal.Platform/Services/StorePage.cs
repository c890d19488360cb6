using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Services;

/// <summary>Opens the addresses from the settings, after checking them, through the given opener.</summary>
public sealed class StorePage(ServiceSettings settings, IUrlOpener opener, DebugLog log) : IStorePage
{
    /// <summary>The developer page is opened only from an absolute https address.</summary>
    public bool OpenDeveloperPage()
    {
        if (WebAddress.TryParseHttps(settings.DeveloperPageAddress, out _)) return Open(settings.DeveloperPageAddress);
        log.Warning("Store page: the developer page address is not an absolute https address; nothing opened.");
        return false;
    }

    public bool OpenGamePage() => Open(settings.StorePageAddress);

    public bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            log.Warning("Store page: refused an address that is not an absolute http or https address.");
            return false;
        }
        if (opener.Open(uri)) return true;
        log.Warning("Store page: the system could not open the address in a browser.");
        return false;
    }
}

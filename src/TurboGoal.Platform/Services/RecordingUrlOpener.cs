namespace TurboGoal.Platform.Services;

/// <summary>The headless opener: remembers the addresses it was given and opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(Uri address)
    {
        opened.Add(address);
        return true;
    }
}

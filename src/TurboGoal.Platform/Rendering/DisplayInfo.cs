namespace TurboGoal.Platform.Rendering;

/// <summary>
/// What the window knows of the display it is on, for the screens that offer display choices: its
/// size, its refresh rate and the sizes full screen can take. Headless runs keep the defaults.
/// </summary>
public sealed class DisplayInfo
{
    public int Width { get; set; } = 1920;
    public int Height { get; set; } = 1080;

    /// <summary>Frames per second the display shows; 0 when unknown.</summary>
    public int RefreshRate { get; set; }

    /// <summary>Full-screen sizes, largest first; the display's own size when nothing else is known.</summary>
    public IReadOnlyList<(int Width, int Height)> FullscreenSizes { get; set; } = [(1920, 1080)];
}

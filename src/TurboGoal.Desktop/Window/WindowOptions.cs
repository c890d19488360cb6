namespace TurboGoal.Desktop.Window;

/// <summary>How the window opens and when it stops by itself.</summary>
public sealed record WindowOptions
{
    /// <summary>The drawing area asked for; the kept placement, or one that fits the display the first time, when null.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Fill the screen (borderless, or full screen when that is the setting) until the player picks a mode.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Where the last frame is saved as an image (PNG by its extension); none when null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Close after this many simulated seconds; run until closed when null.</summary>
    public double? Seconds { get; init; }

    /// <summary>Time each pass of every frame (waiting for the driver between them) into <see cref="WindowRunResult.Passes"/>.</summary>
    public bool MeasurePasses { get; init; }
}

namespace TurboGoal.Desktop.Window;

/// <summary>How the window opens and when it stops by itself.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Where the last frame is saved as an image (PNG by its extension); none when null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Close after this many simulated seconds; run until closed when null.</summary>
    public double? Seconds { get; init; }

    /// <summary>Time each pass of every frame (waiting for the driver between them) into <see cref="WindowRunResult.Passes"/>.</summary>
    public bool MeasurePasses { get; init; }
}

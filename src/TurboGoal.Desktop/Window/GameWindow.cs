using TurboGoal.Platform.Hosting;

namespace TurboGoal.Desktop.Window;

/// <summary>Placeholder until the window lands: reports no display so the launcher asks for --headless.</summary>
public static class GameWindow
{
    public static bool HasDisplay() => false;

    public static WindowRunResult Run(GameHost host, WindowOptions options) => throw new NotSupportedException("No window yet.");
}

public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string? ScreenshotPath { get; init; }
    public double? Seconds { get; init; }
}

public sealed record WindowRunResult(int Frames, double AverageFps);

using TurboGoal.Platform.Hosting;

namespace TurboGoal.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public bool Headless { get; init; }
    public double? Seconds { get; init; }
    public bool Autopilot { get; init; }
    public bool AutopilotUsesTeamAi { get; init; }
    public ulong Seed { get; init; } = 1;
    public string? PrefsPath { get; init; }
    public IReadOnlyList<PreferenceArgument> Prefs { get; init; } = [];
    public string? ScreenshotPath { get; init; }
    public bool Report { get; init; }
    public bool ListScenes { get; init; }
    public bool DevTools { get; init; }
    public string? MenuScreen { get; init; }
    public string? ReplayPath { get; init; }

    /// <summary>The window's drawing area asked for on the command line; the kept or first placement when null.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Fill the screen for this run without changing the display-mode setting.</summary>
    public bool Fullscreen { get; init; }
}

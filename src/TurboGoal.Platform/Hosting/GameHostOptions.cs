using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Services;

namespace TurboGoal.Platform.Hosting;

/// <summary>How a host is set up: where preferences live, the seed, the input and the log.</summary>
public sealed record GameHostOptions
{
    /// <summary>The preference file; null keeps preferences in memory only, as most tests want.</summary>
    public string? PrefsPath { get; init; }

    public ulong Seed { get; init; } = 1;
    public IInputSource? Input { get; init; }
    public bool LogToConsole { get; init; } = true;

    /// <summary>The log file; by default "turbogoal.log" beside the preference file, none without one.</summary>
    public string? LogPath { get; init; }

    /// <summary>The sound device; none plays through a silent backend.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>Service keys, ad unit ids, addresses and house-ad knobs; the defaults when null.</summary>
    public ServiceSettings? Services { get; init; }

    /// <summary>Opens checked web addresses; by default they are only recorded.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>The date and time shown to the player (a clock on a screen); the system's when null.</summary>
    public TimeProvider? WallClock { get; init; }

    /// <summary>The analytics file; by default "analytics.jsonl" beside the preference file, none without one.</summary>
    public string? AnalyticsPath { get; init; }
}

using TurboGoal.Platform.Input;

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
}

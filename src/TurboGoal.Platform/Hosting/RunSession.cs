namespace TurboGoal.Platform.Hosting;

/// <summary>
/// What the person who started this run asked of it beyond the game itself: the computer at the
/// wheel, the developer tools, and the fields of the summary printed at exit. The engine core never
/// sees it; scene builders hand it to the components that need it.
/// </summary>
public sealed class RunSession
{
    /// <summary>The computer drives the player's car (--autopilot).</summary>
    public bool Autopilot { get; init; }

    /// <summary>
    /// With <see cref="Autopilot"/>: in a match the computer players' own brain (their scripted shot
    /// included) drives the player's car, instead of the player-like pilot that only works the controls
    /// (--autopilot-ai). For comparing the two teams' computer players at one level.
    /// </summary>
    public bool AutopilotUsesTeamAi { get; init; }

    /// <summary>Cheats, test buttons, shortcut keys and check scenes (--dev); never on for a player.</summary>
    public bool DevTools { get; init; }

    /// <summary>The menu screen (a state name) the menu opens on (--menu-screen); null for its first screen.</summary>
    public string? MenuScreen { get; init; }

    /// <summary>Fields the game adds to the run report: a match score, ball touches and the like.</summary>
    public Dictionary<string, object> Report { get; } = new(StringComparer.Ordinal);
}

using TurboGoal.Platform.Core;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Game.Replays;

/// <summary>
/// Everything a match started from, taken just before its scene was built: the stadium, whether the
/// computer drove the player's car itself, the generator and clock as they stood, the stored values
/// (team sizes, difficulty, names, the car's looks and the player's keys all live there) and the input
/// frame before the first, so that a key already held does not count as pressed again.
/// </summary>
public sealed class ReplaySetup
{
    public required string GameVersion { get; init; }
    public required string Scene { get; init; }
    public required DateTimeOffset SavedAt { get; init; }
    public required bool Autopilot { get; init; }

    /// <summary>The computer players' own driver sat in the player's car (a measuring run), not the player-like autopilot.</summary>
    public bool AutopilotUsesTeamAi { get; init; }
    public required RandomState Random { get; init; }
    public required ClockState Clock { get; init; }
    public required IReadOnlyList<KeyValuePair<string, PreferenceValue>> Prefs { get; init; }
    public required InputTape FrameBefore { get; init; }

    public static ReplaySetup Capture(Engine engine, string scene, bool autopilot, bool teamAi = false)
    {
        var prefs = new List<KeyValuePair<string, PreferenceValue>>();
        foreach (var key in engine.Prefs.Keys.Order(StringComparer.Ordinal))
            if (engine.Prefs.TryGet(key, out var value)) prefs.Add(new(key, value));
        var before = new InputTapeWriter();
        before.Record(0f, engine.Ui.ScreenSize, engine.Input.Frame);
        return new ReplaySetup
        {
            GameVersion = ReplayFile.GameVersion,
            Scene = scene,
            SavedAt = engine.WallClock.GetUtcNow(),
            Autopilot = autopilot,
            AutopilotUsesTeamAi = autopilot && teamAi,
            Random = engine.Random.State,
            Clock = engine.Clock.Capture(),
            Prefs = prefs,
            FrameBefore = before.ToTape(),
        };
    }

    public string PrefString(string key) =>
        Prefs.FirstOrDefault(p => p.Key == key) is { Key: not null } found && found.Value.Type == PreferenceType.String ? found.Value.String ?? "" : "";
}

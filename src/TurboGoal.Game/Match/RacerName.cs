using System.Text;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Vehicle;

namespace TurboGoal.Game.Match;

/// <summary>Reads and writes the racer name a car carries in its per-car statistics, and keeps names to what the screens can draw.</summary>
public static class RacerName
{
    public const int MaxLength = 16;

    /// <summary>What a player without a name is called, in the header and in a match alike.</summary>
    public const string Fallback = "Player";

    /// <summary>
    /// A name as it may be stored and shown, wherever it is shown (the player's own as much as any):
    /// only characters the screens can draw (<see cref="TextGlyphs"/>; control and format characters
    /// go), any run of white space as one space, trimmed, at most <see cref="MaxLength"/> characters.
    /// </summary>
    public static string Clean(string? raw)
    {
        if (string.IsNullOrEmpty(raw)) return string.Empty;
        var kept = new StringBuilder(MaxLength);
        foreach (var c in raw)
        {
            if (kept.Length == MaxLength) break;
            if (char.IsWhiteSpace(c))
            {
                if (kept.Length > 0 && kept[^1] != ' ') kept.Append(' ');
                continue;
            }
            if (TextGlyphs.CanDraw(c)) kept.Append(c);
        }
        return kept.ToString().Trim();
    }

    public static string Of(GameObject? car) => RacerStatistics.Of(car)?.RacerName ?? string.Empty;

    public static void Set(GameObject car, string name)
    {
        var stats = car.GetComponent<RacerStatistics>() ?? car.AddComponent<RacerStatistics>();
        stats.RacerName = name;
    }
}

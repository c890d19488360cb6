using System.Globalization;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Progression;

/// <summary>
/// The tournament's progress in the store: rounds are played in order, a loss ends the cup, and
/// winning the final pays the prize into the wallet. A result counts only for the round that is next,
/// so a match counted once (or replayed, or stale) never counts again, and the prize is paid once a cup.
/// </summary>
public static class TournamentProgress
{
    public const int RoundCount = 3;

    /// <summary>Coins for winning the final, on top of what each win pays.</summary>
    public const int Prize = 2000;

    public static readonly string[] RoundNames = ["ROUND 1", "SEMI-FINAL", "FINAL"];

    public static int Wins(PreferenceStore store) => PrefKeys.TournamentWins.Get(store);

    public static bool Lost(PreferenceStore store) => PrefKeys.TournamentLost.IsSet(store) && Wins(store) < RoundCount;

    public static bool Champion(PreferenceStore store) => Wins(store) == RoundCount;

    public static bool Over(PreferenceStore store) => Lost(store) || Champion(store);

    /// <summary>The round to play next, from 0; -1 once the cup is over.</summary>
    public static int NextRound(PreferenceStore store) => Over(store) ? -1 : Wins(store);

    /// <summary>
    /// The round (from 0) the running match was launched for, or -1 for an ordinary match. A value that
    /// names no round is logged and read as an ordinary match.
    /// </summary>
    public static int LaunchedRound(PreferenceStore store, Platform.Core.DebugLog log)
    {
        var stored = PrefKeys.TournamentMatch.Get(store);
        if (stored == 0) return -1;
        if (stored is >= 1 and <= RoundCount) return stored - 1;
        log.Warning($"TournamentMatch {stored.ToString(CultureInfo.InvariantCulture)} names no round of {RoundCount.ToString(CultureInfo.InvariantCulture)}: the match counts as an ordinary one.");
        return -1;
    }

    /// <summary>
    /// Counts the result of round <paramref name="round"/> (from 0) with its score. A win of the final
    /// pays <see cref="Prize"/> through the wallet in the same step that ends the cup.
    /// </summary>
    public static TournamentOutcome Record(PreferenceStore store, int round, bool won, int goalsFor, int goalsAgainst)
    {
        if (round < 0 || round != NextRound(store)) return TournamentOutcome.None;
        PrefKeys.TournamentFor(round).Set(store, Math.Clamp(goalsFor, 0, 99));
        PrefKeys.TournamentAgainst(round).Set(store, Math.Clamp(goalsAgainst, 0, 99));
        if (!won)
        {
            PrefKeys.TournamentLost.Raise(store);
            return TournamentOutcome.KnockedOut;
        }
        PrefKeys.TournamentWins.Set(store, round + 1);
        if (round + 1 < RoundCount) return TournamentOutcome.Advanced;
        PlayerData.AddCurrency(Prize);
        return TournamentOutcome.Champion;
    }

    /// <summary>A new cup from round 1; the prize can be won again.</summary>
    public static void StartAgain(PreferenceStore store)
    {
        PrefKeys.TournamentWins.Set(store, 0);
        PrefKeys.TournamentLost.Set(store, 0);
        for (var i = 0; i < RoundCount; i++)
        {
            PrefKeys.TournamentFor(i).Set(store, 0);
            PrefKeys.TournamentAgainst(i).Set(store, 0);
        }
    }

    /// <summary>A round's score as the bracket shows it: "3 - 1".</summary>
    public static string Score(PreferenceStore store, int round) =>
        PrefKeys.TournamentFor(round).Get(store).ToString(CultureInfo.InvariantCulture) + " - " + PrefKeys.TournamentAgainst(round).Get(store).ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Match;

/// <summary>
/// A match played for a tournament round: the result is counted the moment the match is won or lost,
/// so leaving the result screen at once loses nothing, and the result screen says what it did to the
/// cup. Its first button then leads back to the tournament instead of starting the same match again.
/// In an ordinary match it does nothing.
/// </summary>
public sealed class TournamentMatch : Component
{
    public GameManager? manager;
    /// <summary>The tab on the result screen that tells the round's outcome; hidden until there is one.</summary>
    public GameObject? tab;
    public Text? tabText;
    public Image? tabPlate;
    /// <summary>The result screen's Find Match caption, which reads "Tournament" in a round.</summary>
    public Text? findMatchCaption;

    /// <summary>The round (from 0) this match is played for; -1 for an ordinary match.</summary>
    public int round = -1;
    public TournamentOutcome outcome;

    public static readonly Color AdvancedPlate = new(0.14f, 0.42f, 0.86f, 0.97f);
    public static readonly Color ChampionPlate = new(0.85f, 0.62f, 0.1f, 0.97f);
    public static readonly Color KnockedOutPlate = new(0.3f, 0.34f, 0.48f, 0.97f);

    public bool Active => round >= 0;

    protected override void Awake()
    {
        round = TournamentProgress.LaunchedRound(Prefs, Log);
        if (manager is not null) manager.Decided += Record;
    }

    protected override void Start()
    {
        if (Active && findMatchCaption is not null) findMatchCaption.Value = "Tournament";
    }

    protected override void OnDestroy()
    {
        if (manager is not null) manager.Decided -= Record;
    }

    /// <summary>Main Menu from a round's result: the menu opens on its first screen, not on the tournament.</summary>
    public void LeaveForMainMenu()
    {
        if (Active) PrefKeys.TournamentMatch.Set(Prefs, 0);
    }

    private void Record(bool won)
    {
        if (!Active || manager is null) return;
        PlayerData.Use(Engine);
        var result = TournamentProgress.Record(Prefs, round, won, manager.score1, manager.score2);
        if (result == TournamentOutcome.None) return;
        outcome = result;
        var name = TournamentProgress.RoundNames[round];
        var (line, plate) = result switch
        {
            TournamentOutcome.Advanced => ($"{name} WON  ·  NEXT: {TournamentProgress.RoundNames[round + 1]}", AdvancedPlate),
            TournamentOutcome.Champion => ($"TOURNAMENT CHAMPION  ·  +{TournamentProgress.Prize.ToString("N0", CultureInfo.InvariantCulture)} COINS", ChampionPlate),
            _ => ($"KNOCKED OUT IN {(round == 0 ? name : "THE " + name)}", KnockedOutPlate),
        };
        if (tabText is not null) tabText.Value = line;
        if (tabPlate is not null) tabPlate.Color = plate;
        tab?.SetActive(true);
    }
}

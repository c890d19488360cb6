using System.Globalization;
using TurboGoal.Game.Content;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The tournament screen: each round's card shows whether it was won or lost (with the score), is
/// next or still to come; the line under the bracket says who is next or how the cup ended; Play
/// launches the next round and, once the cup is over, Start Again opens a new one. Refreshed each
/// time the screen is shown, so a result recorded in the match is there on the way back.
/// </summary>
public sealed class TournamentPanel : Component
{
    /// <summary>One round's card on the bracket.</summary>
    public sealed class Card
    {
        public Image? edge;
        public Image? plate;
        public Image? icon;
        public Text? status;
    }

    public static readonly Color NextPlate = new(0.13f, 0.16f, 0.3f, 0.97f);
    public static readonly Color NextEdge = new(1f, 0.52f, 0.12f);
    public static readonly Color WonPlate = new(0.14f, 0.42f, 0.86f, 0.95f);
    public static readonly Color LostPlate = new(0.42f, 0.2f, 0.26f, 0.95f);
    public static readonly Color WaitingPlate = new(0.08f, 0.11f, 0.21f, 0.92f);

    public MenuManager? manager;
    public Card[] cards = [];
    public Text? message;
    public Button? play;
    public Text? playCaption;
    public Button? again;
    public Text? againCaption;

    /// <summary>Says what is being launched on the search and loading screens.</summary>
    public Text?[] launchInfo = [];

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var wins = TournamentProgress.Wins(Prefs);
        var lost = TournamentProgress.Lost(Prefs);
        var champion = TournamentProgress.Champion(Prefs);
        var next = TournamentProgress.NextRound(Prefs);
        for (var i = 0; i < cards.Length && i < TournamentRound.All.Length; i++)
        {
            // The cup's last win shows the trophy it earned.
            var (plate, icon, status) = i < wins ? (WonPlate, i == TournamentRound.All.Length - 1 ? IconNames.Trophy : IconNames.Check, "WON  " + TournamentProgress.Score(Prefs, i))
                : i == wins && lost ? (LostPlate, IconNames.Close, "LOST  " + TournamentProgress.Score(Prefs, i))
                : i == next ? (NextPlate, IconNames.Play, "NEXT UP")
                : (WaitingPlate, IconNames.Lock, lost ? "NOT REACHED" : "TO COME");
            var card = cards[i];
            if (card.plate is not null) card.plate.Color = plate;
            if (card.edge is not null) card.edge.Color = i == next ? NextEdge : Color.Clear;
            if (card.icon is not null)
            {
                card.icon.IconName = icon;
                card.icon.Color = icon == IconNames.Trophy ? UiTheme.Gold : i == next ? NextEdge : UiTheme.Ink;
            }
            if (card.status is not null)
            {
                card.status.Value = status;
                card.status.Color = i == next ? NextEdge : UiTheme.Ink;
            }
        }

        var prize = TournamentProgress.Prize.ToString("N0", CultureInfo.InvariantCulture);
        if (message is not null)
        {
            message.Value = champion ? $"Champion! {prize} coins were added to your wallet."
                : lost ? $"Knocked out in {Spoken(Math.Min(wins, TournamentRound.All.Length - 1))}. Start again from round 1."
                : next == 0 ? $"Win three in a row for {prize} coins. First up: {Describe(0)}."
                : $"Next up: {Describe(next)}.";
            message.Color = champion ? UiTheme.Gold : UiTheme.Ink;
        }
        play?.GameObject.SetActive(next >= 0);
        if (playCaption is not null && next >= 0) playCaption.Value = "PLAY " + TournamentRound.All[next].Name;
        again?.GameObject.SetActive(next < 0);
        if (againCaption is not null) againCaption.Value = champion ? "NEW TOURNAMENT" : "START AGAIN";
    }

    /// <summary>Launches the next round through the menu's own match launch.</summary>
    public void PlayNext()
    {
        var next = TournamentProgress.NextRound(Prefs);
        if (manager is null || next < 0) return;
        manager.PlayTournamentRound(next);
        if (manager.state != MenuManager.State.FindingMatch || manager.trackIndex >= manager.menuTracks.Length) return;
        var info = "TOURNAMENT  ·  " + TournamentRound.All[next].Name + "  ·  " + manager.menuTracks[manager.trackIndex].name;
        foreach (var label in launchInfo)
            if (label is not null) label.Value = info;
    }

    public void StartAgain()
    {
        if (!TournamentProgress.Over(Prefs)) return;
        manager?.ButtonSFX();
        TournamentProgress.StartAgain(Prefs);
        Refresh();
    }

    private static string Describe(int index)
    {
        var round = TournamentRound.All[index];
        return $"{Spoken(index)}, {round.Format} against {round.DifficultyName.ToLowerInvariant()} rivals";
    }

    /// <summary>"round 1", "the semi-final", "the final".</summary>
    private static string Spoken(int index)
    {
        var name = TournamentRound.All[index].Name.ToLowerInvariant();
        return index == 0 ? name : "the " + name;
    }
}

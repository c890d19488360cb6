using System.Globalization;
using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The tournament: the prize at the top, the three rounds as a bracket of cards joined by arrows,
/// the line saying who is next (or how the cup ended) and Play (or Start Again) beside Back.
/// </summary>
public static class TournamentScreen
{
    public const string PanelName = "Tournament Panel";
    public const string PlayName = "Tournament Play";
    public const string AgainName = "Tournament Again";
    public const string MessageName = "Tournament Message";
    public const string PrizeName = "Tournament Prize";

    public static readonly Color Easy = new(0.2f, 0.72f, 0.42f);
    public static readonly Color Medium = new(1f, 0.62f, 0.1f);
    public static readonly Color Hard = new(0.9f, 0.24f, 0.24f);

    private static readonly Vector2 CardSize = new(460, 330);
    private const float CardSpacing = 560f;
    private const float CardsY = 40f;

    public static string CardName(int round) => "Tournament Round " + round.ToString(CultureInfo.InvariantCulture);
    public static string StatusName(int round) => CardName(round) + " Status";

    public static GameObject Build(GameObject canvas, MenuManager manager, params Text[] launchInfo)
    {
        var panel = MenuLook.Screen(canvas, PanelName, "TOURNAMENT");
        Prize(panel);

        var cards = new TournamentPanel.Card[TournamentRound.All.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            var x = (i - (cards.Length - 1) * 0.5f) * CardSpacing;
            cards[i] = RoundCard(panel, i, new Vector2(x, CardsY));
            if (i > 0) MenuLook.Icon(panel, CardName(i) + " Arrow", IconNames.Next, new Vector2(x - CardSpacing * 0.5f, CardsY), 56, UiTheme.SoftInk);
        }

        var message = UiTheme.AddLabel(panel, MessageName, string.Empty, new Vector2(0, -195), new Vector2(1600, 60), 36, UiTheme.Ink);
        message.Alignment = TextAlignment.MiddleCenter;
        message.Bold = true;

        var screen = panel.AddComponent<TournamentPanel>(p =>
        {
            p.manager = manager;
            p.cards = cards;
            p.message = message;
            p.launchInfo = launchInfo;
        });
        var size = new Vector2(620, 100);
        var play = MenuLook.First(UiTheme.AddButton(panel, PlayName, "PLAY", new Vector2(0, MenuLook.BottomRowY), size, UiTheme.Orange, screen.PlayNext));
        var again = MenuLook.First(UiTheme.AddButton(panel, AgainName, "START AGAIN", new Vector2(0, MenuLook.BottomRowY), size, UiTheme.Blue, screen.StartAgain));
        screen.play = play;
        screen.playCaption = play.GetComponentInChildren<Text>();
        screen.again = again;
        screen.againCaption = again.GetComponentInChildren<Text>(includeInactive: true);
        again.GameObject.SetActive(false);
        MenuLook.BackButton(panel, manager);
        manager.GameObject.AddComponent<TournamentReturn>();
        return panel;
    }

    /// <summary>The prize for the whole cup, in a pill under the title.</summary>
    private static void Prize(GameObject panel)
    {
        var pill = MenuLook.Shape(panel, PrizeName, new Vector2(0, 262), new Vector2(600, 76), UiTheme.Panel, radius: 38).GameObject;
        MenuLook.Icon(pill, PrizeName + " Trophy", IconNames.Trophy, new Vector2(-250, 0), 50, UiTheme.Gold);
        var caption = UiTheme.AddLabel(pill, PrizeName + " Caption", "WIN ALL THREE", new Vector2(-85, 0), new Vector2(260, 50), 28, UiTheme.SoftInk);
        caption.Bold = true;
        MenuLook.Icon(pill, PrizeName + " Coin", IconNames.Coin, new Vector2(75, 0), 46, UiTheme.Gold);
        var amount = UiTheme.AddLabel(pill, PrizeName + " Amount", TournamentProgress.Prize.ToString("N0", CultureInfo.InvariantCulture), new Vector2(200, 0), new Vector2(170, 56), 40, UiTheme.Gold);
        amount.Bold = true;
        amount.Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>A round's card: its name, the team sizes, the rivals' difficulty on a coloured chip, and its state with an icon.</summary>
    private static TournamentPanel.Card RoundCard(GameObject panel, int index, Vector2 position)
    {
        var round = TournamentRound.All[index];
        var name = CardName(index);
        // The frame round the card lights the round that is next.
        var edge = MenuLook.Shape(panel, name + " Edge", position, CardSize + new Vector2(14, 14), Color.Clear, radius: 40);
        var plate = MenuLook.Shape(edge.GameObject, name, Vector2.Zero, CardSize, TournamentPanel.WaitingPlate, radius: 34);
        var card = plate.GameObject;
        var title = UiTheme.AddLabel(card, name + " Name", round.Name, new Vector2(0, 118), new Vector2(420, 56), 38, UiTheme.Ink);
        title.Bold = true;
        title.Alignment = TextAlignment.MiddleCenter;
        var format = UiTheme.AddLabel(card, name + " Format", round.Format, new Vector2(0, 45), new Vector2(420, 80), 64, UiTheme.Ink);
        format.Bold = true;
        format.Alignment = TextAlignment.MiddleCenter;

        var chipColor = round.Difficulty switch { AiDifficulty.Easy => Easy, AiDifficulty.Meduim => Medium, _ => Hard };
        var chip = UiTheme.AddPlateLabel(card, name + " Difficulty", round.DifficultyName.ToUpperInvariant(), new Vector2(0, -30), new Vector2(200, 52), 28, chipColor);
        chip.GetComponent<Image>()!.CornerRadius = 26;

        var strip = MenuLook.Shape(card, name + " Strip", new Vector2(0, -112), new Vector2(CardSize.X - 40, 76), UiTheme.Night.WithAlpha(0.45f), radius: 24).GameObject;
        var icon = MenuLook.Icon(strip, name + " Icon", IconNames.Lock, new Vector2(-150, 0), 44, UiTheme.Ink);
        var status = UiTheme.AddLabel(strip, StatusName(index), string.Empty, new Vector2(30, 0), new Vector2(320, 56), 34, UiTheme.Ink);
        status.Bold = true;
        status.Alignment = TextAlignment.MiddleCenter;
        return new TournamentPanel.Card { edge = edge, plate = plate, icon = icon, status = status };
    }
}

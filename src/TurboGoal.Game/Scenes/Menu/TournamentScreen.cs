/*
 * Lays out the tournament screen and hands its changing parts to a TournamentPanel component,
 * which holds them together with the menu manager. Build works from top to bottom: the prize pill,
 * a row with one card per entry of TournamentRound.All, the message line, then the action buttons
 * in the bottom bar. RoundCard writes what is fixed about a round and returns references to what
 * can change. The component has to exist before the buttons, since their clicks are its methods,
 * so its button fields are filled in afterwards.
 */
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

    /// <summary>
    /// With three rounds, the cards framed to 474 each, two arrows of 56 and four gaps of 15 take
    /// 1594 of the bracket's 1800. A fourth round at this size would need 2154 and no longer fit.
    /// </summary>
    private static readonly Vector2 CardSize = new(460, 330);
    private const float CardsY = 40f;

    /// <summary>
    /// The number is the index into TournamentRound.All, counted from zero: the first card is
    /// "Tournament Round 0" and its status line "Tournament Round 0 Status".
    /// </summary>
    public static string CardName(int round) => "Tournament Round " + round.ToString(CultureInfo.InvariantCulture);
    public static string StatusName(int round) => CardName(round) + " Status";

    public static GameObject Build(GameObject canvas, MenuManager manager, params Text[] launchInfo)
    {
        var panel = MenuLook.Screen(canvas, PanelName, "TOURNAMENT");
        Prize(panel);

        // The bracket: the cards left to right, an arrow between each and the next.
        var bracket = UiBuilder.AddRow(panel, "Tournament Bracket", new Vector2(0, CardsY), new Vector2(1800, CardSize.Y + 14), 15).GameObject;
        // Card i belongs to round i, so the array handed to the panel keeps the order of
        // TournamentRound.All.
        var cards = new TournamentPanel.Card[TournamentRound.All.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            // Made before its card because the row places children in the order they are added:
            // card 0, arrow, card 1, arrow, card 2. The arrow takes the name of the card it leads
            // to.
            if (i > 0) MenuLook.Icon(bracket, CardName(i) + " Arrow", IconNames.Next, Vector2.Zero, 56, UiTheme.SoftInk);
            cards[i] = RoundCard(bracket, i);
        }

        var message = UiTheme.AddLabel(panel, MessageName, string.Empty, new Vector2(0, -195), new Vector2(1600, 60), 36, UiTheme.Ink);
        message.Alignment = TextAlignment.MiddleCenter;
        message.Bold = true;

        // The play and again fields are still unset while this callback runs; they are assigned
        // below, once the buttons exist.
        var screen = panel.AddComponent<TournamentPanel>(p =>
        {
            p.manager = manager;
            p.cards = cards;
            p.message = message;
            p.launchInfo = launchInfo;
        });
        var bar = MenuLook.BottomBar(panel, manager);
        // Play while the cup runs, Start Again once it has ended: one place for both.
        var size = new Vector2(620, 100);
        var slot = MenuLook.Slot(bar.Centre, "Tournament Action", size);
        var play = MenuLook.First(UiTheme.AddButton(slot, PlayName, "PLAY", size, UiTheme.Orange, screen.PlayNext));
        var again = MenuLook.First(UiTheme.AddButton(slot, AgainName, "START AGAIN", size, UiTheme.Blue, screen.StartAgain));
        screen.play = play;
        screen.playCaption = play.GetComponentInChildren<Text>();
        screen.again = again;
        screen.againCaption = again.GetComponentInChildren<Text>(includeInactive: true);
        // Both buttons fill the same slot at the same size, so one has to be hidden; the screen
        // starts out with Play showing.
        again.GameObject.SetActive(false);
        // Put on the manager's object, not on this panel, so hiding the panel does not switch it
        // off.
        manager.GameObject.AddComponent<TournamentReturn>();
        return panel;
    }

    /// <summary>The prize for the whole cup, in a pill under the title.</summary>
    private static void Prize(GameObject panel)
    {
        var pill = MenuLook.Shape(panel, PrizeName, new Vector2(0, 262), new Vector2(600, 76), UiTheme.Panel, radius: 38).GameObject;
        // The contents take 50 + 260 + 46 + 170, which is 526, plus three gaps of 12: 562 of the
        // pill's 600.
        var row = UiBuilder.AddRow(pill, PrizeName + " Row", Vector2.Zero, Vector2.Zero, 12);
        row.RectTransform.Stretch();
        MenuLook.Icon(row.GameObject, PrizeName + " Trophy", IconNames.Trophy, Vector2.Zero, 50, UiTheme.Gold);
        var caption = UiTheme.AddLabel(row.GameObject, PrizeName + " Caption", "WIN ALL THREE", new Vector2(260, 50), 28, UiTheme.SoftInk);
        caption.Bold = true;
        MenuLook.Icon(row.GameObject, PrizeName + " Coin", IconNames.Coin, Vector2.Zero, 46, UiTheme.Gold);
        // The invariant culture fixes the thousands separator as a comma, so 5000 would read
        // "5,000" whatever the device's language.
        var amount = UiTheme.AddLabel(row.GameObject, PrizeName + " Amount", TournamentProgress.Prize.ToString("N0", CultureInfo.InvariantCulture), new Vector2(170, 56), 40, UiTheme.Gold);
        amount.Bold = true;
        amount.Alignment = TextAlignment.MiddleLeft;
    }

    /// <summary>A round's card: its name, the team sizes, the rivals' difficulty on a coloured chip, and its state with an icon.</summary>
    private static TournamentPanel.Card RoundCard(GameObject bracket, int index)
    {
        var round = TournamentRound.All[index];
        var name = CardName(index);
        // The frame round the card lights the round that is next.
        var edge = MenuLook.Shape(bracket, name + " Edge", CardSize + new Vector2(14, 14), Color.Clear, radius: 40);
        // Centred in an edge 14 larger both ways, the plate leaves a rim of 7 all round. The edge
        // starts out clear, so the rim stays unseen until it is given a colour.
        var plate = MenuLook.Shape(edge.GameObject, name, Vector2.Zero, CardSize, TournamentPanel.WaitingPlate, radius: 34);
        var card = UiBuilder.AddColumn(plate.GameObject, name + " Column", Vector2.Zero, Vector2.Zero, 10);
        card.RectTransform.Stretch();
        // The height is nearly used up: 330 less 19 and 15 leaves 296, and the lines need 56 + 80
        // + 52 + 76 plus three gaps of 10, which is 294.
        card.Padding = new UiPadding(0, 0, 19, 15);
        card.ChildAnchor = new Vector2(0.5f, 1f);
        var title = UiTheme.AddLabel(card.GameObject, name + " Name", round.Name, new Vector2(420, 56), 38, UiTheme.Ink);
        title.Bold = true;
        title.Alignment = TextAlignment.MiddleCenter;
        title.Fit = TextFit.Shrink;
        var format = UiTheme.AddLabel(card.GameObject, name + " Format", round.Format, new Vector2(420, 80), 64, UiTheme.Ink);
        format.Bold = true;
        format.Alignment = TextAlignment.MiddleCenter;

        // Anything other than the first two falls to the Hard colour, so a difficulty added to the
        // enum would show red until it gets its own case. The chip's wording comes separately,
        // from DifficultyName.
        var chipColor = round.Difficulty switch { AiDifficulty.Easy => Easy, AiDifficulty.Meduim => Medium, _ => Hard };
        var chip = UiTheme.AddPlateLabel(card.GameObject, name + " Difficulty", round.DifficultyName.ToUpperInvariant(), Vector2.Zero, new Vector2(200, 52), 28, chipColor);
        // Half the chip's height of 52, for round ends. This needs AddPlateLabel to leave an Image
        // on the label's own object.
        chip.GetComponent<Image>()!.CornerRadius = 26;

        var strip = UiBuilder.AddRow(card.GameObject, name + " Strip", Vector2.Zero, new Vector2(CardSize.X - 40, 76), 10);
        var stripImage = strip.GameObject.AddComponent<Image>();
        stripImage.Shape = SpriteShape.Rounded;
        stripImage.CornerRadius = 24;
        stripImage.Color = UiTheme.Night.WithAlpha(0.45f);
        stripImage.RaycastTarget = false;
        // The lock and the empty status are only starting values; both go into the returned card
        // so that they can be changed later.
        var icon = MenuLook.Icon(strip.GameObject, name + " Icon", IconNames.Lock, Vector2.Zero, 44, UiTheme.Ink);
        var status = UiTheme.AddLabel(strip.GameObject, StatusName(index), string.Empty, new Vector2(320, 56), 34, UiTheme.Ink);
        status.Bold = true;
        status.Alignment = TextAlignment.MiddleCenter;
        status.Fit = TextFit.Shrink;
        // The name, format and difficulty chip are left out because they are written once, here,
        // from the round.
        return new TournamentPanel.Card { edge = edge, plate = plate, icon = icon, status = status };
    }
}

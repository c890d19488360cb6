/*
 * Builds the panels between picking a mode and entering a match, where each public method creates
 * one panel on the canvas and returns it, with any live parts a caller must drive. Control moves
 * through the button callbacks: a mode card leads to the team-size panel, and a team-size card
 * starts the launch through the menu manager and then reports its caption to LaunchInfo. The
 * search and loading panels have to be built before the team-size one, because their info texts
 * are passed into it.
 */
using System.Numerics;
using TurboGoal.Game.Ads;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The way to a match: mode, team size, the search and the loading screen.</summary>
public static class MatchPathScreens
{
    public const string CasualName = "Casual";
    public const string RankedName = "Ranked";
    public const string TrainingName = "Training";
    public const string OneVsOneName = "1v1";
    public const string TwoVsTwoName = "2v2";
    public const string ThreeVsThreeName = "3v3";
    public const string SearchInfoName = "Search Info";
    public const string LoadingInfoName = "Loading Info";
    public const string SearchClockName = "Search Clock";

    /// <summary>
    /// Three cards and two gaps of 60 take 3 * 470 + 2 * 60 = 1530, inside the 1800-wide row; a
    /// larger card or a fourth one must still fit that width.
    /// </summary>
    private static readonly Vector2 CardSize = new(470, 460);

    public static GameObject Mode(GameObject canvas, MenuManager manager, MyMenuManager leagues)
    {
        var panel = MenuLook.Screen(canvas, "Mode Panel", "CHOOSE A MODE");
        var cards = Cards(panel, "Mode Cards");
        // The leagues call for the mode runs before the menu moves on, so the choice is already
        // made when the team-size step begins; the ranked card keeps the same order.
        MenuLook.First(MenuLook.ChoiceCard(cards, CasualName, "CASUAL", "Play for fun and coins", IconNames.Play, CardSize, UiTheme.Blue,
            () => { leagues.CasualPlayerPref(); manager.ChooseOpponent(); }));
        var ranked = MenuLook.ChoiceCard(cards, RankedName, "RANKED", "Win trophies, climb the leagues", IconNames.Trophy, CardSize, UiTheme.Orange,
            () => { leagues.RankedPlayerPref(); manager.ChooseOpponent(); });
        // Ranked starts locked, and nothing in this method unlocks it.
        ranked.Interactable = false;
        // Locked, the card stays solid and dim rather than see-through.
        ranked.DisabledColor = new Color(0.55f, 0.55f, 0.6f);
        // On the card's top-right corner.
        var lockImage = MenuLook.Icon(ranked.GameObject, "Ranked Lock", IconNames.Lock, CardSize * 0.5f - new Vector2(65, 60), 70, UiTheme.Ink);
        // Training goes straight to its own panel, with no leagues call and no team-size step.
        MenuLook.ChoiceCard(cards, TrainingName, "TRAINING", "Free play and drills", IconNames.Star, CardSize, UiTheme.Muted, manager.TrainingPanel);
        // Just under the cards.
        var unlock = UiTheme.AddLabel(panel, "Ranked Unlock", "Reach level 5 to play ranked", new Vector2(0, -CardSize.Y * 0.5f - 45), new Vector2(600, 50), 30, UiTheme.Orange);
        unlock.Bold = true;
        MenuLook.BackButton(panel, manager);
        // The card, its lock picture and the unlock line go to the leagues manager together, since
        // all three show the same locked state.
        leagues.rankButton = ranked;
        leagues.ranklockimage = lockImage;
        leagues.unlockText = unlock;
        return panel;
    }

    public static GameObject Opponents(GameObject canvas, MenuManager manager, Text searchInfo, Text loadingInfo)
    {
        var panel = MenuLook.Screen(canvas, "Opponent Panel", "CHOOSE YOUR TEAM SIZE");
        var cards = Cards(panel, "Opponent Cards");
        // Created before the cards because each card's click handler captures it.
        var info = panel.AddComponent<LaunchInfo>(l => { l.manager = manager; l.searchInfo = searchInfo; l.loadingInfo = loadingInfo; });
        Size(cards, OneVsOneName, "1 v 1", "Just you against one rival", manager.OneVSone, info, first: true);
        Size(cards, TwoVsTwoName, "2 v 2", "You and a team-mate", manager.TwoVStwo, info);
        Size(cards, ThreeVsThreeName, "3 v 3", "Full teams, full chaos", manager.ThreeVSthree, info);
        var bar = MenuLook.BottomBar(panel, manager);
        // Placed in the bar's stand group, away from Back; unlike the size cards, its click
        // reports nothing to LaunchInfo.
        UiTheme.AddButton(bar.Stand.GameObject, "Tournament", "Tournament", new Vector2(340, 90), UiTheme.Muted, manager.Tournament);
        return panel;
    }

    /// <summary>The row of big choice cards across the middle of a screen.</summary>
    private static GameObject Cards(GameObject panel, string name) =>
        UiBuilder.AddRow(panel, name, Vector2.Zero, new Vector2(1800, CardSize.Y), 60).GameObject;

    /// <summary>The search screen: its clock counts up while it is shown, and the MREC sits to the right of the disc.</summary>
    public static (GameObject Panel, Text Info, Text Dots) Search(GameObject canvas, MrecLoader? mrec = null)
    {
        var panel = MenuLook.Screen(canvas, "Finding Match Panel", null);
        MenuLook.Shape(panel, "Search Glow", new Vector2(0, 60), new Vector2(520, 520), UiTheme.Orange.WithAlpha(0.10f), SpriteShape.Circle);
        MenuLook.Shape(panel, "Search Disc", new Vector2(0, 60), new Vector2(380, 380), UiTheme.Panel, SpriteShape.Circle);
        // The opening text comes from the clock's own formatter, so it already has the running
        // clock's format.
        var clock = UiTheme.AddTitle(panel, SearchClockName, FindingMatch.Format(0f), new Vector2(0, 70), 120);
        clock.Color = UiTheme.Ink;
        panel.AddComponent<FindingMatch>(c => c.countDowntext = clock);
        if (mrec is not null)
        {
            // This is set on the loader passed in, not on a copy, so it holds for other users of
            // the same loader too.
            mrec.GameAdViewPosition = AdPosition.CenterRight;
            panel.AddComponent<MrecWhileShown>(m => m.mrec = mrec);
        }
        // Under the disc: what is going on, the dots that show it is, and what is being started.
        var lines = UiBuilder.AddColumn(panel, "Search Lines", new Vector2(0, -285), new Vector2(900, 170), 5);
        // Lines stack from the column's top at -285 + 85 = -200, the glow's lower edge (60 - 260).
        // Their heights and gaps, 70 + 40 + 50 + 2 * 5, use up all 170.
        lines.ChildAnchor = new Vector2(0.5f, 1f);
        var caption = UiTheme.AddLabel(lines.GameObject, "Search Caption", "SEARCHING FOR PLAYERS", new Vector2(900, 70), 46, UiTheme.Ink);
        caption.Bold = true;
        var dots = UiTheme.AddLabel(lines.GameObject, "Search Dots", string.Empty, new Vector2(200, 40), 60, UiTheme.Orange);
        dots.Bold = true;
        var info = UiTheme.AddLabel(lines.GameObject, SearchInfoName, string.Empty, new Vector2(900, 50), 32);
        info.Fit = TextFit.Shrink;
        return (panel, info, dots);
    }

    /// <summary>
    /// The bar's fill and the info line are returned because they start empty and nothing here
    /// advances them.
    /// </summary>
    public static (GameObject Panel, Image Fill, Text Info) Loading(GameObject canvas)
    {
        var panel = MenuLook.Screen(canvas, "Loading Panel", null);
        var lines = UiBuilder.AddColumn(panel, "Menu Loading Lines", new Vector2(0, -85), new Vector2(1600, 340), 30);
        lines.ChildAnchor = new Vector2(0.5f, 1f);
        var caption = UiTheme.AddTitle(lines.GameObject, "Menu Loading Caption", "LOADING STADIUM", 64);
        caption.Color = UiTheme.Ink;
        var info = UiTheme.AddLabel(lines.GameObject, LoadingInfoName, string.Empty, new Vector2(900, 50), 34, UiTheme.Orange);
        info.Fit = TextFit.Shrink;
        var track = MenuLook.Shape(lines.GameObject, "Menu Loading Track", new Vector2(1040, 44), UiTheme.Panel, radius: 22);
        // The fill sits 8 inside the track on every side: (1040 - 1024) / 2 and (44 - 28) / 2. Its
        // radius is 22 - 8 = 14, which keeps the rounded ends parallel.
        var fill = MenuLook.Shape(track.GameObject, "Menu Loading Fill", Vector2.Zero, new Vector2(1024, 28), UiTheme.Orange, radius: 14);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        UiTheme.AddLabel(lines.GameObject, "Menu Loading Tip", "Tip: a boost pad on the way to the ball saves a second.", new Vector2(1600, 50), 28);
        return (panel, fill, info);
    }

    /// <summary>
    /// The caption serves twice, as the card's heading and as the text given to LaunchInfo, so
    /// rewording it changes both.
    /// </summary>
    private static void Size(GameObject cards, string name, string caption, string detail, Action launch, LaunchInfo info, bool first = false)
    {
        var card = MenuLook.ChoiceCard(cards, name, caption, detail, IconNames.Play, CardSize, UiTheme.Blue, () =>
        {
            // The launch goes first, so an exception from it leaves the info lines unreported.
            launch();
            info.Started(caption);
        });
        if (first) MenuLook.First(card);
    }
}

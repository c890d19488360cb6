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

    private static readonly Vector2 CardSize = new(470, 460);

    public static GameObject Mode(GameObject canvas, MenuManager manager, MyMenuManager leagues)
    {
        var panel = MenuLook.Screen(canvas, "Mode Panel", "CHOOSE A MODE");
        MenuLook.First(MenuLook.ChoiceCard(panel, CasualName, "CASUAL", "Play for fun and coins", IconNames.Play, new Vector2(-530, 0), CardSize, UiTheme.Blue,
            () => { leagues.CasualPlayerPref(); manager.ChooseOpponent(); }));
        var ranked = MenuLook.ChoiceCard(panel, RankedName, "RANKED", "Win trophies, climb the leagues", IconNames.Trophy, new Vector2(0, 0), CardSize, UiTheme.Orange,
            () => { leagues.RankedPlayerPref(); manager.ChooseOpponent(); });
        ranked.Interactable = false;
        // Locked, the card stays solid and dim rather than see-through.
        ranked.DisabledColor = new Color(0.55f, 0.55f, 0.6f);
        var lockImage = MenuLook.Icon(ranked.GameObject, "Ranked Lock", IconNames.Lock, new Vector2(170, 170), 70, UiTheme.Ink);
        var unlock = UiTheme.AddLabel(panel, "Ranked Unlock", "Reach level 5 to play ranked", new Vector2(0, -275), new Vector2(600, 50), 30, UiTheme.Orange);
        unlock.Bold = true;
        MenuLook.ChoiceCard(panel, TrainingName, "TRAINING", "Free play and drills", IconNames.Star, new Vector2(530, 0), CardSize, UiTheme.Muted, manager.TrainingPanel);
        MenuLook.BackButton(panel, manager);
        leagues.rankButton = ranked;
        leagues.ranklockimage = lockImage;
        leagues.unlockText = unlock;
        return panel;
    }

    public static GameObject Opponents(GameObject canvas, MenuManager manager, Text searchInfo, Text loadingInfo)
    {
        var panel = MenuLook.Screen(canvas, "Opponent Panel", "CHOOSE YOUR TEAM SIZE");
        Size(panel, OneVsOneName, "1 v 1", "Just you against one rival", new Vector2(-530, 0), UiTheme.Blue, manager.OneVSone, manager, searchInfo, loadingInfo, first: true);
        Size(panel, TwoVsTwoName, "2 v 2", "You and a team-mate", new Vector2(0, 0), UiTheme.Blue, manager.TwoVStwo, manager, searchInfo, loadingInfo);
        Size(panel, ThreeVsThreeName, "3 v 3", "Full teams, full chaos", new Vector2(530, 0), UiTheme.Blue, manager.ThreeVSthree, manager, searchInfo, loadingInfo);
        UiTheme.AddButton(panel, "Tournament", "Tournament", new Vector2(730, MenuLook.BottomRowY), new Vector2(340, 90), UiTheme.Muted, manager.Tournament);
        MenuLook.BackButton(panel, manager);
        return panel;
    }

    /// <summary>The search screen: its clock counts up while it is shown, and the MREC sits to the right of the disc.</summary>
    public static (GameObject Panel, Text Info, Text Dots) Search(GameObject canvas, MrecLoader? mrec = null)
    {
        var panel = MenuLook.Screen(canvas, "Finding Match Panel", null);
        MenuLook.Shape(panel, "Search Glow", new Vector2(0, 60), new Vector2(520, 520), UiTheme.Orange.WithAlpha(0.10f), SpriteShape.Circle);
        MenuLook.Shape(panel, "Search Disc", new Vector2(0, 60), new Vector2(380, 380), UiTheme.Panel, SpriteShape.Circle);
        var clock = UiTheme.AddTitle(panel, SearchClockName, FindingMatch.Format(0f), new Vector2(0, 70), 120);
        clock.Color = UiTheme.Ink;
        panel.AddComponent<FindingMatch>(c => c.countDowntext = clock);
        if (mrec is not null)
        {
            mrec.GameAdViewPosition = AdPosition.CenterRight;
            panel.AddComponent<MrecWhileShown>(m => m.mrec = mrec);
        }
        var caption = UiTheme.AddLabel(panel, "Search Caption", "SEARCHING FOR PLAYERS", new Vector2(0, -235), new Vector2(900, 70), 46, UiTheme.Ink);
        caption.Bold = true;
        var dots = UiTheme.AddLabel(panel, "Search Dots", string.Empty, new Vector2(0, -285), new Vector2(200, 60), 60, UiTheme.Orange);
        dots.Bold = true;
        var info = UiTheme.AddLabel(panel, SearchInfoName, string.Empty, new Vector2(0, -340), new Vector2(900, 50), 32);
        return (panel, info, dots);
    }

    public static (GameObject Panel, Image Fill, Text Info) Loading(GameObject canvas)
    {
        var panel = MenuLook.Screen(canvas, "Loading Panel", null);
        var caption = UiTheme.AddTitle(panel, "Menu Loading Caption", "LOADING STADIUM", new Vector2(0, 40), 64);
        caption.Color = UiTheme.Ink;
        var info = UiTheme.AddLabel(panel, LoadingInfoName, string.Empty, new Vector2(0, -40), new Vector2(900, 50), 34, UiTheme.Orange);
        MenuLook.Shape(panel, "Menu Loading Track", new Vector2(0, -130), new Vector2(1040, 44), UiTheme.Panel, radius: 22);
        var fill = MenuLook.Shape(panel, "Menu Loading Fill", new Vector2(0, -130), new Vector2(1024, 28), UiTheme.Orange, radius: 14);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        UiTheme.AddLabel(panel, "Menu Loading Tip", "Tip: a boost pad on the way to the ball saves a second.", new Vector2(0, -230), new Vector2(1600, 50), 28);
        return (panel, fill, info);
    }

    private static void Size(GameObject panel, string name, string caption, string detail, Vector2 position, Color fill, Action launch, MenuManager manager, Text searchInfo, Text loadingInfo, bool first = false)
    {
        var card = MenuLook.ChoiceCard(panel, name, caption, detail, IconNames.Play, position, CardSize, fill, () =>
        {
            launch();
            if (manager.state != MenuManager.State.FindingMatch || manager.trackIndex >= manager.menuTracks.Length) return;
            // Both screens of the launch say what is being started.
            searchInfo.Value = caption + "  ·  " + manager.menuTracks[manager.trackIndex].name;
            loadingInfo.Value = searchInfo.Value;
        });
        if (first) MenuLook.First(card);
    }
}

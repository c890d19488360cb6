using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The result screen over the podium: the win or lose banner at the top, the experience bar under
/// it with the coins won at its left end, the winners in view below that, the score card with both
/// teams' names low on the screen, and the buttons at the bottom with the trophies reward beside
/// them. Positions are measured from the screen's centre, the trophies' from its right edge. The banners start above the screen and the experience bar and the trophies below
/// it; their animations bring them to <see cref="BannerY"/>, <see cref="XpBarY"/> and
/// <see cref="TrophiesWorldY"/>. Continue shows after a win, Find Match and Main Menu after a loss.
/// </summary>
public sealed class ResultScreen
{
    public const string PanelName = "Result Panel";
    public const string WinBannerName = "Win Banner";
    public const string LoseBannerName = "Lose Banner";
    public const string Score1Name = "Result Score 1";
    public const string Score2Name = "Result Score 2";
    public const string ScoresName = "Result Scores";
    public const string TrophiesPackName = "Trophies Pack";
    public const string TrophiesCounterName = "Trophies Counter";
    public const string CoinsCounterName = "Coins Counter";
    public const string XpBarName = "XP Bar";
    public const string XpLevelName = "XP Level";
    public const string DoubleXpName = "Double XP";
    public const string ContinueName = "Continue";
    public const string FindMatchName = "Find Match";
    public const string MainMenuName = "Main Menu";
    public const string FocusRingName = "Focus Ring";
    public const string HeadStartLineName = "Head Start Verdict";
    public const string HeadStartLineText = "LEVEL ON GOALS: THE ORANGE +1 DECIDED IT";

    /// <summary>Seconds after the screen appears during which Enter and A do nothing: the pad's A is also jump, and a player still mashing it must not leave by accident.</summary>
    public const float SubmitGuardSeconds = 0.75f;

    /// <summary>Where the animations take the banners and the experience bar (local y) and the trophies (canvas y).</summary>
    public const float BannerY = GameManager.BannerY;
    public const float XpBarY = GameManager.XpBarY;
    public const float TrophiesWorldY = GameManager.TrophiesPackY;

    public const float BannerStartY = 720f;
    public const float XpBarStartY = -700f;
    public const float TrophiesStartY = -660f;
    /// <summary>The trophies sit this far in from the screen's right edge, beside the buttons whatever the screen's shape.</summary>
    public const float TrophiesFromRight = 230f;

    /// <summary>The buttons' row, level with the trophies beside it.</summary>
    private const float ButtonsY = TrophiesWorldY - 540f;
    /// <summary>Just under the score card, clear of the focus ring round the buttons under it.</summary>
    private const float HeadStartLineY = -366f;
    private static readonly Color LoseGrey = new(0.3f, 0.34f, 0.48f, 0.97f);

    public required GameObject Panel { get; init; }
    public required GameObject WinBanner { get; init; }
    public required GameObject LoseBanner { get; init; }
    public required Text Score1 { get; init; }
    public required Text Score2 { get; init; }
    public required GameObject TrophiesPack { get; init; }
    public required Text TrophiesCounter { get; init; }
    public required Text CoinsCounter { get; init; }
    public required Slider XpBar { get; init; }
    public required Text XpLevel { get; init; }
    public required Button DoubleXp { get; init; }
    public required Button Continue { get; init; }
    public required Button FindMatch { get; init; }
    public required Button MainMenu { get; init; }
    public required FocusNavigator Focus { get; init; }
    public required Text[] Roster { get; init; }

    public static ResultScreen Build(GameObject canvas)
    {
        var panel = UiBuilder.CreateWidget(canvas, PanelName, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        // The scrim catches the pointer, so nothing under the result screen can be clicked.
        panel.AddComponent<Image>().Color = UiTheme.Scrim;

        var ring = UiTheme.AddShape(panel, FocusRingName, Vector2.Zero, new Vector2(100, 100), UiTheme.Ink, cornerRadius: 60);
        ring.GameObject.SetActive(false);

        var win = Banner(panel, WinBannerName, "YOU WIN!", UiTheme.Orange.WithAlpha(0.97f), IconNames.Trophy);
        var lose = Banner(panel, LoseBannerName, "YOU LOSE", LoseGrey, IconNames.Close);

        var (xpBar, xpLevel) = BuildXpBar(panel);
        var doubleXp = UiTheme.AddButton(panel, DoubleXpName, "2x XP", new Vector2(560, XpBarY), new Vector2(270, 88), UiTheme.Gold.WithAlpha(0.97f), () => { });
        var doubleCaption = doubleXp.GetComponentInChildren<Text>()!;
        doubleCaption.Color = UiTheme.Night;
        doubleCaption.Alignment = TextAlignment.MiddleRight;
        doubleCaption.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-50, 0);
        UiTheme.AddIcon(doubleXp.GameObject, "Double XP Icon", IconNames.Play, new Vector2(-78, 0), 44, UiTheme.Night);
        doubleXp.GameObject.SetActive(false);

        var (score1, score2, roster) = ScoreCard(panel);
        // Under the score card, over the buttons (the podium's winners stand above the card); shown with
        // the lose banner only when the head start alone decided the match.
        var verdict = UiTheme.AddPlateLabel(panel, HeadStartLineName, HeadStartLineText, new Vector2(0, HeadStartLineY), new Vector2(780, 46), 28, StadiumMaterials.TeamOrange.WithAlpha(0.95f));
        verdict.GameObject.SetActive(false);
        lose.AddComponent<HeadStartVerdict>(v => v.line = verdict.GameObject);
        var coins = CoinsRow(xpBar.GameObject);

        // Continue alone after a win; Find Match and Main Menu either side of the centre after a loss.
        var buttons = UiBuilder.AddRow(panel, "Result Buttons", new Vector2(0, ButtonsY), new Vector2(1300, 108), 60).GameObject;
        var find = UiTheme.AddButton(buttons, FindMatchName, "Find Match", new Vector2(400, 100), StadiumMaterials.TeamBlue, () => { });
        var cont = UiTheme.AddButton(buttons, ContinueName, "Continue", new Vector2(420, 108), UiTheme.Orange, () => { });
        var menu = UiTheme.AddButton(buttons, MainMenuName, "Main Menu", new Vector2(400, 100), UiTheme.Muted, () => { });

        var (pack, trophies) = BuildTrophiesPack(panel);

        // In order of preference: the first shown one gets the focus when the screen opens.
        var focus = panel.AddComponent<FocusNavigator>(f =>
        {
            foreach (var button in new[] { cont, find, menu, doubleXp }) f.Add(button);
            f.Ring = FocusRing.Behind(ring.RectTransform!);
            f.Ring.Padding = 12f;
            f.Ring.Pulse = 0.15f;
            f.SubmitGuardSeconds = SubmitGuardSeconds;
        });
        panel.SetActive(false);
        return new ResultScreen
        {
            Panel = panel, WinBanner = win, LoseBanner = lose, Score1 = score1, Score2 = score2,
            TrophiesPack = pack, TrophiesCounter = trophies, CoinsCounter = coins, XpBar = xpBar, XpLevel = xpLevel,
            DoubleXp = doubleXp, Continue = cont, FindMatch = find, MainMenu = menu, Focus = focus, Roster = roster,
        };
    }

    private static GameObject Banner(GameObject panel, string name, string caption, Color plate, string icon)
    {
        var banner = UiTheme.AddPlateLabel(panel, name, caption, new Vector2(0, BannerStartY), new Vector2(880, 150), 100, plate);
        banner.GetComponent<Image>()!.CornerRadius = 40;
        foreach (var side in new[] { -1f, 1f })
            UiTheme.AddIcon(banner.GameObject, name + (side < 0 ? " Icon Left" : " Icon Right"), icon, new Vector2(side * 360, 0), 76, UiTheme.Ink.WithAlpha(0.9f));
        WidgetPose.Attach(banner.GameObject);
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    /// <summary>The experience bar with the level badge at its left end; hidden and below the screen until the win sequence.</summary>
    private static (Slider Bar, Text Level) BuildXpBar(GameObject panel)
    {
        var bar = UiBuilder.AddWidget<Slider>(panel, XpBarName, new Vector2(0, XpBarStartY), new Vector2(700, 36));
        var track = bar.GameObject.AddComponent<Image>();
        track.Shape = SpriteShape.Rounded;
        track.CornerRadius = 18;
        track.Color = UiTheme.Panel;
        // A display, not a control: never dragged, and drawn at full strength.
        bar.Interactable = false;
        bar.DisabledColor = Color.White;
        bar.FillColor = StadiumMaterials.TeamBlue;
        bar.HandleColor = UiTheme.Ink;
        bar.MaxValue = 100;

        var badge = UiTheme.AddShape(bar.GameObject, "XP Badge", new Vector2(-410, 0), new Vector2(108, 108), StadiumMaterials.TeamBlue, SpriteShape.Circle);
        UiTheme.AddShape(badge.GameObject, "XP Badge Core", Vector2.Zero, new Vector2(94, 94), UiTheme.Panel, SpriteShape.Circle);
        UiTheme.AddLabel(badge.GameObject, "XP Badge Caption", "LEVEL", new Vector2(0, 24), new Vector2(100, 24), 18, UiTheme.SoftInk).Bold = true;
        var level = UiTheme.AddLabel(badge.GameObject, XpLevelName, "1", new Vector2(0, -10), new Vector2(100, 52), 44, UiTheme.Ink);
        level.Bold = true;
        var caption = UiTheme.AddLabel(bar.GameObject, "XP Caption", "XP", new Vector2(385, 0), new Vector2(60, 40), 30, UiTheme.Ink);
        caption.Bold = true;
        WidgetPose.Attach(bar.GameObject);
        bar.GameObject.SetActive(false);
        return (bar, level);
    }

    /// <summary>Both scores on their team colours, each team's three names beside its score.</summary>
    private static (Text Score1, Text Score2, Text[] Roster) ScoreCard(GameObject panel)
    {
        // Low on the screen: the winners on the podium stand in the band above it.
        var card = UiTheme.AddShape(panel, ScoresName, new Vector2(0, -250), new Vector2(1240, 170), UiTheme.Panel.WithAlpha(0.92f), cornerRadius: 30).GameObject;
        var row = UiBuilder.AddRow(card, ScoresName + " Row", Vector2.Zero, Vector2.Zero, 40);
        row.RectTransform.Stretch();
        var roster = new Text[6];
        Column(row.GameObject, "Result Blue", "BLUE TEAM", StadiumMaterials.TeamBlue, ["Result Player", "Result Team-mate 1", "Result Team-mate 2"], roster, 0);
        var scores = UiBuilder.AddRow(row.GameObject, ScoresName + " Middle", Vector2.Zero, new Vector2(TeamWidth, 140), 15).GameObject;
        var score1 = UiTheme.AddPlateLabel(scores, Score1Name, "0", Vector2.Zero, new Vector2(140, 140), 100, StadiumMaterials.TeamBlue);
        UiTheme.AddLabel(scores, "Result Dash", "\u2013", new Vector2(50, 100), 76, UiTheme.SoftInk).Bold = true;
        var score2 = UiTheme.AddPlateLabel(scores, Score2Name, "0", Vector2.Zero, new Vector2(140, 140), 100, StadiumMaterials.TeamOrange);
        foreach (var s in new[] { score1, score2 }) s.GetComponent<Image>()!.CornerRadius = 26;
        Column(row.GameObject, "Result Orange", "ORANGE TEAM", StadiumMaterials.TeamOrange, ["Result Opponent 1", "Result Opponent 2", "Result Opponent 3"], roster, 3);
        return (score1, score2, roster);
    }

    private const float TeamWidth = 380f;

    /// <summary>A team's header over its three names.</summary>
    private static void Column(GameObject row, string name, string caption, Color team, string[] names, Text[] into, int first)
    {
        var column = UiBuilder.AddColumn(row, name, Vector2.Zero, new Vector2(TeamWidth, 36 + 34 * names.Length), 0).GameObject;
        UiTheme.AddLabel(column, name + " Header", caption, new Vector2(TeamWidth, 36), 28, team).Bold = true;
        for (var i = 0; i < names.Length; i++)
        {
            var label = UiTheme.AddLabel(column, names[i], string.Empty, new Vector2(TeamWidth, 34), 28, i == 0 && first == 0 ? UiTheme.Ink : UiTheme.SoftInk);
            label.Bold = i == 0 && first == 0;
            label.Fit = TextFit.Shrink;
            into[first + i] = label;
        }
    }

    /// <summary>The coins won, at the left end of the experience bar: it comes up with the bar after a win, and a loss, which pays none, never shows it.</summary>
    private static Text CoinsRow(GameObject bar)
    {
        // Its right end stands well clear of the level badge (the bar's left end, out to x -464).
        var pill = UiTheme.AddShape(bar, "Coins Row", new Vector2(-664, 0), new Vector2(320, 84), UiTheme.Panel.WithAlpha(0.92f), cornerRadius: 42).GameObject;
        var row = UiBuilder.AddRow(pill, "Coins Row Items", Vector2.Zero, Vector2.Zero, 10);
        row.RectTransform.Stretch();
        UiTheme.AddIcon(row.GameObject, "Coins Icon", IconNames.Coin, 56, UiTheme.Gold);
        var count = UiTheme.AddLabel(row.GameObject, CoinsCounterName, "0", new Vector2(140, 70), 50, UiTheme.Gold);
        count.Bold = true;
        count.Alignment = TextAlignment.MiddleLeft;
        count.Fit = TextFit.Shrink;
        UiTheme.AddLabel(row.GameObject, "Coins Caption", "COINS", new Vector2(100, 40), 26, UiTheme.SoftInk).Bold = true;
        return count;
    }

    /// <summary>The trophies reward beside the buttons; it waits below the screen until a ranked result brings it up.</summary>
    private static (GameObject Pack, Text Counter) BuildTrophiesPack(GameObject panel)
    {
        var rect = UiBuilder.CreateWidget(panel, TrophiesPackName, new Vector2(-TrophiesFromRight, TrophiesStartY), new Vector2(380, 100), new Vector2(1f, 0.5f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var pack = rect.GameObject;
        var edge = pack.AddComponent<Image>();
        edge.Shape = SpriteShape.Rounded;
        edge.CornerRadius = 50;
        edge.Color = UiTheme.Gold.WithAlpha(0.45f);
        edge.RaycastTarget = false;
        UiTheme.AddShape(pack, "Trophies Body", Vector2.Zero, new Vector2(372, 92), UiTheme.Panel, cornerRadius: 46);
        var row = UiBuilder.AddRow(pack, "Trophies Row", Vector2.Zero, Vector2.Zero, 4);
        row.RectTransform.Stretch();
        UiTheme.AddIcon(row.GameObject, "Trophies Icon", IconNames.Trophy, 64, UiTheme.Gold);
        UiTheme.AddLabel(row.GameObject, "Trophies Plus", "+", new Vector2(40, 70), 52, UiTheme.Gold).Bold = true;
        var counter = UiTheme.AddLabel(row.GameObject, TrophiesCounterName, "0", new Vector2(120, 70), 56, UiTheme.Gold);
        counter.Bold = true;
        counter.Alignment = TextAlignment.MiddleLeft;
        counter.Fit = TextFit.Shrink;
        UiTheme.AddLabel(row.GameObject, "Trophies Caption", "TROPHIES", new Vector2(130, 40), 24, UiTheme.SoftInk).Bold = true;
        WidgetPose.Attach(pack);
        return (pack, counter);
    }
}

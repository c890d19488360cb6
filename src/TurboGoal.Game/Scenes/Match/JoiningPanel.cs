using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The panel shown while the match "fills up": a searching title with its dots, the blue team's three
/// slots on the left (the player first, highlighted), the orange team's on the right, "VS" between.
/// The slots start empty and the names drop in as the cars "join".
/// </summary>
public sealed class JoiningPanel
{
    public const string Name = "Joining Panel";
    public const string DotsName = "Searching Dots";
    public const string HeadStartName = "Joining Head Start";
    public const string HeadStartText = "The orange team starts one goal up: the +1 on the board";

    public required GameObject Panel { get; init; }
    public required Text Dots { get; init; }
    public required Text Player { get; init; }
    public required Text PlayerAi1 { get; init; }
    public required Text PlayerAi2 { get; init; }
    public required Text Ai1 { get; init; }
    public required Text Ai2 { get; init; }
    public required Text Ai3 { get; init; }

    public static JoiningPanel Build(GameObject canvas)
    {
        // A light scrim over the whole screen, letting the pointer through, then the panel itself.
        var panel = UiBuilder.CreateWidget(canvas, Name, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        var scrim = panel.AddComponent<Image>();
        scrim.Color = UiTheme.Scrim.WithAlpha(0.45f);
        scrim.RaycastTarget = false;
        var card = UiTheme.AddPanel(panel, "Joining Card", new Vector2(0, -10), new Vector2(1240, 640));
        card.GetComponent<Image>()!.RaycastTarget = false;
        var body = card.Transform.GetChild(0).GameObject;
        body.GetComponent<Image>()!.RaycastTarget = false;

        var title = UiTheme.AddLabel(body, "Joining Title", "FINDING PLAYERS", new Vector2(-250, 250), new Vector2(800, 80), 54, UiTheme.Ink);
        title.Bold = true;
        title.Alignment = TextAlignment.MiddleRight;
        // Left-aligned, so the dots grow to the right without moving the title.
        var dots = UiTheme.AddLabel(body, DotsName, ".", new Vector2(215, 250), new Vector2(130, 80), 54, UiTheme.Orange);
        dots.Bold = true;
        dots.Alignment = TextAlignment.MiddleLeft;

        Header(body, "Blue Team Header", "BLUE TEAM", -310, StadiumMaterials.TeamBlue);
        Header(body, "Orange Team Header", "ORANGE TEAM", 310, StadiumMaterials.TeamOrange);
        var vs = UiTheme.AddLabel(body, "Joining Versus", "VS", new Vector2(0, -40), new Vector2(140, 110), 76, UiTheme.SoftInk);
        vs.Bold = true;

        var player = Slot(body, "Joining Player", -310, 0, StadiumMaterials.TeamBlue, highlighted: true);
        var mate1 = Slot(body, "Joining Team-mate 1", -310, 1, StadiumMaterials.TeamBlue);
        var mate2 = Slot(body, "Joining Team-mate 2", -310, 2, StadiumMaterials.TeamBlue);
        var ai1 = Slot(body, "Joining Opponent 1", 310, 0, StadiumMaterials.TeamOrange);
        var ai2 = Slot(body, "Joining Opponent 2", 310, 1, StadiumMaterials.TeamOrange);
        var ai3 = Slot(body, "Joining Opponent 3", 310, 2, StadiumMaterials.TeamOrange);

        // The opponents' head start, told before the board first shows 0-1.
        var start = UiTheme.AddLabel(body, HeadStartName, HeadStartText, new Vector2(0, -236), new Vector2(1100, 44), 30, UiTheme.Orange);
        start.Bold = true;
        UiTheme.AddLabel(body, "Joining Footer", "Kick-off as soon as everyone is in", new Vector2(0, -280), new Vector2(1000, 40), 26);
        return new JoiningPanel { Panel = panel, Dots = dots, Player = player, PlayerAi1 = mate1, PlayerAi2 = mate2, Ai1 = ai1, Ai2 = ai2, Ai3 = ai3 };
    }

    private static void Header(GameObject body, string name, string caption, float x, Color color)
    {
        var header = UiTheme.AddLabel(body, name, caption, new Vector2(x, 150), new Vector2(480, 56), 36, color);
        header.Bold = true;
    }

    /// <summary>One name slot: a dark strip edged in the team's colour, the player's brighter.</summary>
    private static Text Slot(GameObject body, string name, float x, int row, Color team, bool highlighted = false)
    {
        var at = new Vector2(x, 70 - row * 100);
        UiTheme.AddShape(body, name + " Edge", at, new Vector2(490, 86), team.WithAlpha(highlighted ? 1f : 0.7f), cornerRadius: 43);
        return UiTheme.AddPlateLabel(body, name, string.Empty, at, new Vector2(480, 76), 38, Color.Lerp(UiTheme.Panel, team, highlighted ? 0.45f : 0.16f).WithAlpha(1f));
    }
}

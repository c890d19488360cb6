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

        // The title with its dots, left-aligned after it so they grow to the right without moving it.
        var heading = UiBuilder.AddRow(body, "Joining Heading", new Vector2(-185, 250), new Vector2(930, 80), 0).GameObject;
        var title = UiTheme.AddLabel(heading, "Joining Title", "FINDING PLAYERS", new Vector2(800, 80), 54, UiTheme.Ink);
        title.Bold = true;
        title.Alignment = TextAlignment.MiddleRight;
        var dots = UiTheme.AddLabel(heading, DotsName, ".", new Vector2(130, 80), 54, UiTheme.Orange);
        dots.Bold = true;
        dots.Alignment = TextAlignment.MiddleLeft;

        // Each team's header over its three slots, "VS" between the teams.
        var teams = UiBuilder.AddRow(body, "Joining Teams", new Vector2(0, 0), new Vector2(1110, 356), 5).GameObject;
        var blue = Team(teams, "Blue Team", "BLUE TEAM", StadiumMaterials.TeamBlue);
        UiBuilder.CreateWidget(teams, "Joining Versus Room", new Vector2(120, 0));
        var orange = Team(teams, "Orange Team", "ORANGE TEAM", StadiumMaterials.TeamOrange);
        var vs = UiTheme.AddLabel(body, "Joining Versus", "VS", new Vector2(0, -40), new Vector2(140, 110), 76, UiTheme.SoftInk);
        vs.Bold = true;

        var player = Slot(blue, "Joining Player", StadiumMaterials.TeamBlue, highlighted: true);
        var mate1 = Slot(blue, "Joining Team-mate 1", StadiumMaterials.TeamBlue);
        var mate2 = Slot(blue, "Joining Team-mate 2", StadiumMaterials.TeamBlue);
        var ai1 = Slot(orange, "Joining Opponent 1", StadiumMaterials.TeamOrange);
        var ai2 = Slot(orange, "Joining Opponent 2", StadiumMaterials.TeamOrange);
        var ai3 = Slot(orange, "Joining Opponent 3", StadiumMaterials.TeamOrange);

        // The opponents' head start, told before the board first shows 0-1, then when play starts.
        var foot = UiBuilder.AddColumn(body, "Joining Foot", new Vector2(0, -257), new Vector2(1100, 86), 2).GameObject;
        var start = UiTheme.AddLabel(foot, HeadStartName, HeadStartText, new Vector2(1100, 44), 30, UiTheme.Orange);
        start.Bold = true;
        UiTheme.AddLabel(foot, "Joining Footer", "Kick-off as soon as everyone is in", new Vector2(1000, 40), 26);
        return new JoiningPanel { Panel = panel, Dots = dots, Player = player, PlayerAi1 = mate1, PlayerAi2 = mate2, Ai1 = ai1, Ai2 = ai2, Ai3 = ai3 };
    }

    private static GameObject Team(GameObject teams, string name, string caption, Color color)
    {
        var column = UiBuilder.AddColumn(teams, name, Vector2.Zero, new Vector2(490, 356), 14).GameObject;
        var header = UiTheme.AddLabel(column, name + " Header", caption, new Vector2(480, 56), 36, color);
        header.Bold = true;
        return column;
    }

    /// <summary>One name slot: a dark strip edged in the team's colour, the player's brighter.</summary>
    private static Text Slot(GameObject team, string name, Color colour, bool highlighted = false)
    {
        var edge = UiTheme.AddShape(team, name + " Edge", new Vector2(490, 86), colour.WithAlpha(highlighted ? 1f : 0.7f), cornerRadius: 43);
        var slot = UiTheme.AddPlateLabel(edge.GameObject, name, string.Empty, Vector2.Zero, new Vector2(480, 76), 38, Color.Lerp(UiTheme.Panel, colour, highlighted ? 0.45f : 0.16f).WithAlpha(1f));
        slot.Fit = TextFit.Shrink;
        return slot;
    }
}

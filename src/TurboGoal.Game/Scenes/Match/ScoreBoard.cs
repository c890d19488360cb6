using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The scoreboard at the top centre: the blue team's goals on a blue block, the clock on a dark
/// one, the orange team's goals on an orange block, each team named under its block. It stays clear
/// of the meters top right.
/// </summary>
public sealed class ScoreBoard
{
    public const string Name = "Score Board";
    public const string Score1Name = "Score 1";
    public const string Score2Name = "Score 2";
    public const string ClockName = "Match Clock";

    public required GameObject Board { get; init; }
    public required Text Score1 { get; init; }
    public required Text Score2 { get; init; }
    public required Text Clock { get; init; }

    public static ScoreBoard Build(GameObject canvas)
    {
        var board = UiBuilder.CreateWidget(canvas, Name, new Vector2(0, -22), new Vector2(560, 122), new Vector2(0.5f, 1f));
        var backing = board.GameObject.AddComponent<Image>();
        backing.Shape = SpriteShape.Rounded;
        backing.CornerRadius = 26;
        backing.Color = UiTheme.Panel.WithAlpha(1f);
        backing.RaycastTarget = false;
        var root = board.GameObject;

        // Blue's goals, the clock, orange's goals, each team's tag hanging under its goals.
        var row = UiBuilder.AddRow(root, Name + " Row", Vector2.Zero, Vector2.Zero, 8);
        row.RectTransform.Stretch();
        var score1 = UiTheme.AddPlateLabel(row.GameObject, Score1Name, "0", Vector2.Zero, new Vector2(150, 104), 84, StadiumMaterials.TeamBlue);
        score1.GetComponent<Image>()!.CornerRadius = 20;
        var clock = UiTheme.AddLabel(row.GameObject, ClockName, "3:00", new Vector2(230, 104), 66, UiTheme.Ink);
        clock.Bold = true;
        var score2 = UiTheme.AddPlateLabel(row.GameObject, Score2Name, "0", Vector2.Zero, new Vector2(150, 104), 84, StadiumMaterials.TeamOrange);
        score2.GetComponent<Image>()!.CornerRadius = 20;

        TeamTag(score1.GameObject, "Blue Tag", "BLUE", StadiumMaterials.TeamBlue);
        // Orange's goal of head start is marked under its score, so a 0-1 before any goal reads as meant.
        TeamTag(score2.GameObject, "Orange Tag", "ORANGE +1", StadiumMaterials.TeamOrange);
        return new ScoreBoard { Board = root, Score1 = score1, Score2 = score2, Clock = clock };
    }

    private static void TeamTag(GameObject score, string name, string caption, Color color)
    {
        var tag = UiTheme.AddPlateLabel(score, name, caption, new Vector2(0, -84), new Vector2(150, 38), 24, UiTheme.Panel.WithAlpha(0.88f));
        tag.Color = Color.Lerp(color, UiTheme.Ink, 0.25f);
    }
}

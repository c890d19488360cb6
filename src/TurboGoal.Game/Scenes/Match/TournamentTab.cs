using System.Numerics;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The tournament's part of a match scene: a tab on the top edge of the result screen's score card
/// that tells what the result did to the cup, and the component that counts the result.
/// </summary>
public static class TournamentTab
{
    public const string TabName = "Tournament Tab";
    public const string TextName = "Tournament Tab Text";

    /// <summary>On the score card's top edge, under the experience bar.</summary>
    public static readonly Vector2 Position = new(0, 90);

    public static TournamentMatch Build(Scene scene, MatchHud hud, GameManager manager)
    {
        var plate = UiTheme.AddShape(hud.winlosePanel, TabName, Position, new Vector2(760, 54), TournamentMatch.AdvancedPlate, cornerRadius: 27);
        var text = UiTheme.AddLabel(plate.GameObject, TextName, string.Empty, Vector2.Zero, new Vector2(740, 46), 30, UiTheme.Ink);
        text.Bold = true;
        text.Alignment = TextAlignment.MiddleCenter;
        plate.GameObject.SetActive(false);
        return scene.CreateObject("Tournament Match").AddComponent<TournamentMatch>(t =>
        {
            t.manager = manager;
            t.tab = plate.GameObject;
            t.tabText = text;
            t.tabPlate = plate;
            t.findMatchCaption = hud.findMatch.GetComponentInChildren<Text>(includeInactive: true);
        });
    }
}

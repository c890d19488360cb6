using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The tournament's part of a match scene: a tab over the result screen's score card that tells what
/// the result did to the cup, and the component that counts the result.
/// </summary>
public static class TournamentTab
{
    public const string TabName = "Tournament Tab";
    public const string TextName = "Tournament Tab Text";

    private static readonly Vector2 Size = new(720, 50);

    /// <summary>Just above the score card, wherever the result screen puts it.</summary>
    public static TournamentMatch Build(Scene scene, MatchHud hud, GameManager manager)
    {
        var position = hud.winlosePanel.Transform.Find(ResultScreen.ScoresName)?.GameObject.GetComponent<RectTransform>() is { } card
            ? new Vector2(card.AnchoredPosition.X, card.AnchoredPosition.Y + (card.SizeDelta.Y + Size.Y) * 0.5f + 6f)
            : Vector2.Zero;
        var plate = UiTheme.AddShape(hud.winlosePanel, TabName, position, Size, TournamentMatch.AdvancedPlate, cornerRadius: Size.Y * 0.5f);
        var text = UiTheme.AddLabel(plate.GameObject, TextName, string.Empty, Vector2.Zero, new Vector2(Size.X - 20, Size.Y - 8), 28, UiTheme.Ink);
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

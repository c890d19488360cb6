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
    private const float Gap = 6f;

    /// <summary>Just above the score card, wherever the result screen puts it: the tab hangs from the card's top edge.</summary>
    public static TournamentMatch Build(Scene scene, MatchHud hud, GameManager manager)
    {
        var card = hud.winlosePanel.Transform.Find(ResultScreen.ScoresName)?.GameObject ?? hud.winlosePanel;
        var plate = UiTheme.AddShape(card, TabName, Size, TournamentMatch.AdvancedPlate, cornerRadius: Size.Y * 0.5f);
        plate.RectTransform!.OverParent(Gap);
        var text = UiTheme.AddLabel(plate.GameObject, TextName, string.Empty, Vector2.Zero, Vector2.Zero, 28, UiTheme.Ink);
        text.RectTransform!.Stretch().SizeDelta = new Vector2(-20, -8);
        text.Fit = TextFit.Shrink;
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

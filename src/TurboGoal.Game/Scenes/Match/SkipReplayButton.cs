using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Vehicle;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Match;

/// <summary>
/// The "Skip" button over a goal's celebration and replay, bottom right where the air controls are
/// while playing (they are hidden then), clear of the banner at the bottom centre. Its caption names
/// its keys: Space or Enter, and the pad's A.
/// </summary>
public static class SkipReplayButton
{
    public const string Name = "Skip Replay";

    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static Button Build(GameObject canvas, Football football)
    {
        var button = UiTheme.AddHudButton(canvas, Name, "SKIP >>", new Vector2(-230, 130), 120, UiTheme.Orange, BottomRight, DrivingBindings.SkipReplay);
        var rect = button.RectTransform!;
        rect.SizeDelta = new Vector2(340, 100);
        var image = button.GetComponent<Image>()!;
        image.Shape = SpriteShape.Rounded;
        image.CornerRadius = 50;
        image.Color = UiTheme.Orange.WithAlpha(0.9f);
        var label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 34;
        var hint = UiTheme.AddLabel(button.GameObject, Name + " Keys", "Space / Enter / A", new Vector2(0, -78), new Vector2(340, 40), 24, UiTheme.Ink);
        hint.RaycastTarget = false;
        canvas.AddComponent<ReplaySkip>(s => { s.football = football; s.button = button; });
        return button;
    }
}

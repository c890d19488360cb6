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
    /// <summary>The button's centre from the screen's bottom-right corner, high enough for its key hint under it.</summary>
    private static readonly Vector2 Spot = new(-230, 130);
    private static readonly Vector2 Size = new(340, 100);

    public static Button Build(GameObject canvas, Football football)
    {
        var button = UiTheme.AddHudButton(canvas, Name, "SKIP >>", Spot, Size.Y, UiTheme.Orange, BottomRight, DrivingBindings.SkipReplay);
        button.RectTransform!.SizeDelta = Size;
        var image = button.GetComponent<Image>()!;
        image.Shape = SpriteShape.Rounded;
        image.CornerRadius = Size.Y * 0.5f;
        image.Color = UiTheme.Orange.WithAlpha(0.9f);
        var label = button.GetComponentInChildren<Text>()!;
        label.FontSize = 34;
        // The key hint hangs under the button, so it shows and hides with it.
        var hint = UiTheme.AddLabel(button.GameObject, Name + " Keys", "Space / Enter / A", new Vector2(Size.X, 40), 24, UiTheme.Ink);
        hint.RectTransform!.UnderParent(8);
        hint.RaycastTarget = false;
        canvas.AddComponent<ReplaySkip>(s => { s.football = football; s.button = button; });
        return button;
    }
}

using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Tween;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Training;

/// <summary>
/// What a practice adds to the driving HUD: the shot clock and the count at the top centre, the kickoff
/// countdown in the middle, and the completion panel with Retry and Main Menu, worked by mouse, keys
/// or pad with a ring on the focused button.
/// </summary>
public static class TrainingHud
{
    public const string CompletionCanvasName = "Training Complete Canvas";
    public const string CompletionPanelName = "Training Complete";
    public const string RetryName = "Training Retry";
    public const string MainMenuName = "Training Main Menu";

    public const float SubmitGuardSeconds = 0.75f;

    public const string TrophyName = "Training Complete Icon";
    /// <summary>The trophy's entrance: it grows over a quarter of this, then rises <see cref="TrophyRise"/> canvas units over all of it.</summary>
    public const float TrophySeconds = 0.8f;
    public const float TrophyRise = 60f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public sealed class Parts
    {
        /// <summary>The shot plate, hidden between a goal and the next shot.</summary>
        public required GameObject ShotGroup { get; init; }
        public required Text Clock { get; init; }
        public required Text Counter { get; init; }
        public required Text Countdown { get; init; }
        public required GameObject CompletePanel { get; init; }
        public required Text CompleteLine { get; init; }
        public required Button Retry { get; init; }
        public required Button MainMenu { get; init; }
    }

    public static Parts Build(Scene scene, GameObject hud, string counterCaption, string completeTitle)
    {
        var group = TopPlate(hud, "Shot Plate");
        var stats = UiBuilder.AddRow(group.GameObject, "Shot Stats", Vector2.Zero, Vector2.Zero, 30);
        stats.RectTransform.Stretch();
        var clock = Stat(stats.GameObject, "Clock Caption", "SHOT CLOCK", "Shot Clock", "0:00", 260, UiTheme.Ink);
        var counter = Stat(stats.GameObject, "Counter Caption", counterCaption, "Counter", "0", 240, UiTheme.Orange);

        var countdown = UiTheme.AddLabel(hud, "Countdown", string.Empty, new Vector2(0, 120), new Vector2(600, 220), 180, UiTheme.Ink);
        countdown.Bold = true;

        var (panel, line, retry, menu) = BuildCompletion(scene, completeTitle);
        return new Parts
        {
            ShotGroup = group.GameObject, Clock = clock, Counter = counter, Countdown = countdown,
            CompletePanel = panel, CompleteLine = line, Retry = retry, MainMenu = menu,
        };
    }

    private static (GameObject Panel, Text Line, Button Retry, Button Menu) BuildCompletion(Scene scene, string title)
    {
        // Its own canvas above the HUD (and below the pause menu): the scrim keeps the pointer off the driving buttons.
        var canvas = UiBuilder.CreateCanvas(scene, CompletionCanvasName, sortOrder: 400).GameObject;
        var panel = UiBuilder.CreateWidget(canvas, CompletionPanelName, Vector2.Zero, Vector2.Zero).Stretch().GameObject;
        panel.AddComponent<Image>().Color = UiTheme.Scrim;
        var card = UiTheme.AddPanel(panel, "Training Complete Card", Vector2.Zero, new Vector2(900, 520));
        var body = card.Transform.GetChild(0).GameObject;
        TrophyEntrance(UiTheme.AddIcon(body, TrophyName, IconNames.Trophy, new Vector2(0, 170), 110, UiTheme.Gold).GameObject);
        var ring = UiTheme.AddShape(body, "Training Focus Ring", Vector2.Zero, new Vector2(100, 100), UiTheme.Ink, cornerRadius: 60);
        ring.GameObject.SetActive(false);
        // Under the trophy, which makes its own entrance: the title and its line, the buttons at the foot.
        var column = UiTheme.AddPanelColumn(body, 24);
        column.ChildAnchor = new Vector2(0.5f, 1f);
        column.Padding = column.Padding with { Top = 158, Bottom = 50 };
        UiTheme.AddTitle(column.GameObject, "Training Complete Title", title, 60);
        var line = UiTheme.AddLabel(column.GameObject, "Training Complete Line", string.Empty, new Vector2(0, 50), 34, UiTheme.SoftInk);
        line.Fit = TextFit.Shrink;
        UiTheme.AddFiller(column.GameObject, "Training Complete Gap");
        var buttons = UiTheme.AddButtonRow(column, "Training Complete Buttons", 100, 60);
        var retry = UiTheme.AddButton(buttons, RetryName, "Retry", new Vector2(340, 100), UiTheme.Orange, () => { });
        var menu = UiTheme.AddButton(buttons, MainMenuName, "Main Menu", new Vector2(340, 100), UiTheme.Muted, () => { });
        panel.AddComponent<FocusNavigator>(f =>
        {
            f.Add(retry);
            f.Add(menu);
            f.Ring = FocusRing.Behind(ring.GetComponent<RectTransform>()!);
            f.Ring.Padding = 12f;
            f.Ring.Pulse = 0.15f;
            // The pad's A is also jump: a player still pressing it as the panel comes up must not leave by accident.
            f.SubmitGuardSeconds = SubmitGuardSeconds;
        });
        retry.Clicked += () => scene.Engine.Scenes.Load(scene.Name);
        menu.Clicked += () => scene.Engine.Scenes.Load(SceneNames.MainMenu);
        panel.SetActive(false);
        return (panel, line, retry, menu);
    }

    /// <summary>The trophy pops up out of nothing a moment after the panel shows, and rises into its place.</summary>
    private static void TrophyEntrance(GameObject trophy)
    {
        WidgetPose.Attach(trophy);
        var place = trophy.Transform.Position;
        trophy.Transform.Position = place - new Vector3(0f, TrophyRise, 0f);
        trophy.Transform.LocalScale = Vector3.Zero;
        trophy.AddComponent<ScaleMoveTweener>(t =>
        {
            t._tweenType = ScaleMoveTweener.TweenType.scale;
            t._scelemultipier = 1f;
            t._moveduration = TrophySeconds;
            t._moveEase = Ease.OutBack;
            t._targetlocation = new Vector2(place.X, place.Y);
        });
    }

    /// <summary>A figure on a practice's plate: its caption over its value; returns the value.</summary>
    internal static Text Stat(GameObject stats, string captionName, string caption, string valueName, string value, float width, Color colour)
    {
        var column = UiBuilder.AddColumn(stats, valueName + " Stat", Vector2.Zero, new Vector2(width, 117), 3).GameObject;
        UiTheme.AddLabel(column, captionName, caption, new Vector2(width, 34), 24, UiTheme.SoftInk);
        var text = UiTheme.AddLabel(column, valueName, value, new Vector2(width, 80), 64, colour);
        text.Bold = true;
        text.Fit = TextFit.Shrink;
        return text;
    }

    /// <summary>The plate at the top centre that holds a practice's clock and counter.</summary>
    internal static RectTransform TopPlate(GameObject hud, string name)
    {
        var group = UiBuilder.CreateWidget(hud, name, new Vector2(0, -30), new Vector2(560, 150), TopCentre);
        group.Pivot = new Vector2(0.5f, 1f);
        var plate = group.GameObject.AddComponent<Image>();
        plate.Shape = SpriteShape.Rounded;
        plate.CornerRadius = 30;
        plate.Color = UiTheme.Panel.WithAlpha(0.82f);
        plate.RaycastTarget = false;
        return group;
    }
}

/*
 * Lays out a sample HUD on one canvas: four groups packed into the top centre, bottom right,
 * bottom left and top left, and a grid of icons at the top right. Build sets values by hand (a
 * part-filled meter, a pushed stick, a ticked switch) so that each widget shows a state worth
 * looking at. Corner makes the four groups, and their sizes are the sums of their children and
 * gaps, so a changed widget size needs its group's size changed too. At the end a HudStarter
 * object receives the drop-down and the text field.
 */
using System.Numerics;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.RenderCheck;

/// <summary>One of every widget kind over the check scene, so one picture shows how each is drawn.</summary>
internal static class RenderCheckHud
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so (0, 1) is the top left and (1, 0)
    /// the bottom right. Offsets from a top or right anchor are therefore negative when they point
    /// into the screen.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    /// <summary>How far each corner's group stands in from the screen's edges.</summary>
    private const float Margin = 40f;

    /// <summary>
    /// Groups are filled in the order their children should stack, since a column places them one
    /// under the other.
    /// </summary>
    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.CreateCanvas(scene, "Hud").GameObject;

        // Top centre: the score over the text field.
        var top = Corner(canvas, "Top Group", Top, new Vector2(0f, -20f), new Vector2(520f, 210f), 30f);
        // The group is 210 high: 110 for this plate, the 30 gap and 70 for the text field below.
        var score = UiBuilder.AddWidget<Image>(top, "Score", new Vector2(520f, 110f));
        score.Shape = SpriteShape.Rounded;
        score.CornerRadius = 28f;
        score.Color = new Color(0.05f, 0.07f, 0.12f, 0.78f);
        // Created with no size of its own because Stretch then makes it fill the plate, which
        // keeps the text centred over it if the plate is resized.
        var scoreText = UiBuilder.AddWidget<Text>(score.GameObject, "ScoreText", Vector2.Zero, Vector2.Zero);
        scoreText.RectTransform!.Stretch();
        scoreText.Value = "2  -  1      4:37";
        scoreText.FontSize = 56;
        scoreText.Bold = true;
        // The field needs a background drawn behind its text, so the rounded image and the
        // InputField share one object.
        var fieldRect = UiBuilder.CreateWidget(top, "Name", new Vector2(460f, 70f));
        fieldRect.GameObject.AddComponent<Image>().Shape = SpriteShape.Rounded;
        var field = fieldRect.GameObject.AddComponent<InputField>();
        field.Text = "Player One";
        field.FontSize = 34;

        // Bottom right: the boost meter over the two buttons.
        var right = Corner(canvas, "Bottom Right Group", BottomRight, new Vector2(-Margin, Margin), new Vector2(620f, 340f), 40f);
        // The meter's 200, the 40 gap and the 100 high button row make up the group's 340.
        var boost = UiBuilder.AddWidget<Image>(right, "BoostMeter", new Vector2(200f, 200f));
        boost.Shape = SpriteShape.Circle;
        boost.Color = new Color(1f, 0.55f, 0.1f, 0.9f);
        boost.FillMethod = FillMethod.Radial360;
        boost.FillOrigin = 0;
        // The fill and the "66" written over it are set separately; nothing links them, so change
        // both together.
        boost.FillAmount = 0.66f;
        var boostText = UiBuilder.AddWidget<Text>(boost.GameObject, "BoostText", Vector2.Zero, Vector2.Zero);
        boostText.RectTransform!.Stretch();
        boostText.Value = "66";
        boostText.FontSize = 64;
        boostText.Bold = true;
        // Two buttons of 300 and the gap of 20 fill the 620 width exactly.
        var buttons = UiBuilder.AddRow(right, "Buttons", Vector2.Zero, new Vector2(620f, 100f), 20f);
        buttons.ChildAnchor = BottomRight;
        var locked = UiBuilder.AddButton(buttons.GameObject, "Locked", "LOCKED", new Vector2(300f, 100f));
        // Switched off so that the picture has the disabled look beside the normal one of the Play
        // button.
        locked.Interactable = false;
        var play = UiBuilder.AddButton(buttons.GameObject, "Play", "PLAY", new Vector2(300f, 100f));
        play.NormalColor = new Color(1f, 0.78f, 0.15f);
        play.GameObject.GetComponentInChildren<Text>()!.Bold = true;

        // Bottom left: the stick over the fly meter's caption and bar.
        var left = Corner(canvas, "Bottom Left Group", BottomLeft, new Vector2(Margin, Margin), new Vector2(400f, 260f + 40f + 36f + 16f), 8f);
        // The group's height is the stick's 260, the caption's 40, the bar's 36 and two gaps of 8,
        // which is 352 in all.
        var stick = UiBuilder.AddWidget<Joystick>(left, "Stick", new Vector2(260f, 260f));
        // Set directly, without a pointer, so the knob is drawn away from the centre.
        stick.InputVector = new Vector2(0.5f, 0.4f);
        var flyLabel = UiBuilder.AddWidget<Text>(left, "FlyLabel", new Vector2(400f, 40f));
        flyLabel.Value = "Fly 40%";
        flyLabel.FontSize = 30;
        flyLabel.Alignment = TextAlignment.MiddleLeft;
        // A straight bar, unlike the round boost meter: only FillAmount is set and the fill method
        // keeps its default. The 0.4 matches the caption's 40%.
        var fly = UiBuilder.AddWidget<Image>(left, "FlyMeter", new Vector2(400f, 36f));
        fly.Shape = SpriteShape.Rounded;
        fly.Color = new Color(0.2f, 0.8f, 1f);
        fly.FillAmount = 0.4f;

        // Top left: a switch with its caption, a slider and a drop-down, one under the other.
        var settings = Corner(canvas, "Top Left Group", TopLeft, new Vector2(Margin, -Margin), new Vector2(360f, 56f + 18f + 70f + 80f), 40f);
        // The row's 56, the slider's 18, the drop-down's 70 and two gaps of 40 give the group's
        // 224 height.
        var toggleRow = UiBuilder.AddRow(settings, "Toggle Row", Vector2.Zero, new Vector2(360f, 56f), 14f);
        // Anchors the row's children to its left edge, half-way up, so the box and its caption
        // start flush with the slider and the drop-down below.
        toggleRow.ChildAnchor = new Vector2(0f, 0.5f);
        var toggleBox = UiBuilder.AddWidget<Image>(toggleRow.GameObject, "Toggle", new Vector2(56f, 56f));
        toggleBox.Shape = SpriteShape.Rounded;
        toggleBox.CornerRadius = 10f;
        toggleBox.GameObject.AddComponent<Toggle>().IsOn = true;
        var toggleLabel = UiBuilder.AddWidget<Text>(toggleRow.GameObject, "ToggleLabel", new Vector2(290f, 56f));
        toggleLabel.Value = "Music";
        toggleLabel.FontSize = 34;
        toggleLabel.Alignment = TextAlignment.MiddleLeft;

        var sliderBar = UiBuilder.AddWidget<Image>(settings, "Volume", new Vector2(360f, 18f));
        sliderBar.Shape = SpriteShape.Rounded;
        sliderBar.Color = new Color(0.25f, 0.25f, 0.3f, 0.9f);
        // The Slider goes on the same object as the bar, so the dark image serves as its track.
        sliderBar.GameObject.AddComponent<Slider>().Value = 0.7f;

        var dropdownRect = UiBuilder.CreateWidget(settings, "Quality", new Vector2(360f, 70f));
        dropdownRect.GameObject.AddComponent<Image>().Shape = SpriteShape.Rounded;
        var dropdown = dropdownRect.GameObject.AddComponent<Dropdown>();
        // Clear of the arrow at the right end.
        var caption = UiBuilder.AddWidget<Text>(dropdownRect.GameObject, "Caption", new Vector2(20f, 0f), new Vector2(280f, 70f), new Vector2(0f, 0.5f));
        caption.Color = Color.Black;
        caption.FontSize = 32;
        caption.Alignment = TextAlignment.MiddleLeft;
        dropdown.Caption = caption;
        // The options go in before Value is set, because the value is an index into them: 2
        // selects "High", the last of the three.
        dropdown.AddOptions(["Low", "Medium", "High"]);
        dropdown.Value = 2;

        // Top right, under the room a match's meters take: every icon, seven a row.
        string[] icons = [IconNames.Play, IconNames.Pause, IconNames.Gear, IconNames.Lock, IconNames.Star, IconNames.Close, IconNames.Check, IconNames.Back, IconNames.Next, IconNames.Coin, IconNames.Trophy, IconNames.Home, IconNames.Sound, IconNames.Plus, IconNames.Car, IconNames.Wheel, IconNames.Prop, IconNames.Decal, IconNames.Boost];
        const int perRow = 7;
        var cell = new Vector2(56f, 56f);
        var spacing = new Vector2(14f, 14f);
        // Whole-number division rounded up, so a part-filled last row still counts: 19 icons give
        // (19 + 6) / 7 = 3 rows.
        var rows = (icons.Length + perRow - 1) / perRow;
        // Gaps lie only between cells, one fewer than the cells in each direction. Seven columns
        // take 7 * 56 + 6 * 14 = 476 and three rows take 3 * 56 + 2 * 14 = 196.
        var gridSize = new Vector2(perRow * cell.X + (perRow - 1) * spacing.X, rows * cell.Y + (rows - 1) * spacing.Y);
        var grid = UiBuilder.AddGrid(canvas, "Icons", new Vector2(-Margin, -170f), gridSize, perRow, cell, spacing, TopRight);
        for (var i = 0; i < icons.Length; i++)
        {
            var icon = UiBuilder.AddWidget<Image>(grid.GameObject, "Icon " + icons[i], cell);
            icon.Shape = SpriteShape.Icon;
            icon.IconName = icons[i];
            // Alternates white and yellow by index, which shows that an icon takes the tint it is
            // given. With seven to a row the colours also alternate down each column.
            icon.Color = i % 2 == 0 ? Color.White : new Color(1f, 0.85f, 0.2f);
        }

        // Open the list and focus the field once everything is awake, so the picture shows both.
        scene.CreateObject("HudStarter").AddComponent<HudStarter>(s => { s.Dropdown = dropdown; s.Field = field; });
    }

    /// <summary>A column pinned to a corner or edge of the screen, its children packed towards that corner.</summary>
    private static GameObject Corner(GameObject canvas, string name, Vector2 anchor, Vector2 position, Vector2 size, float spacing)
    {
        // One anchor serves twice: it pins the column to that point of the canvas, and as
        // ChildAnchor it packs the children towards the same point.
        var column = UiBuilder.AddColumn(canvas, name, position, size, spacing, anchor);
        column.ChildAnchor = anchor;
        return column.GameObject;
    }
}

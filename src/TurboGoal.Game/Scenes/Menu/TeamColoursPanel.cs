using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>
/// The team colours of the customise screen, under the car: a row for the player's team and one for
/// the opponents, each a few ready-made swatches and a hue slider. The swatches and sliders answer to
/// the mouse, to Left and Right with the focus on them, and to the pad's D-pad.
/// </summary>
public static class TeamColoursPanel
{
    public const string Name = "Team Colours";
    public const string BlueRowName = "Blue Team Row";
    public const string OrangeRowName = "Orange Team Row";
    public const string BlueSliderName = "Blue Team Hue";
    public const string OrangeSliderName = "Orange Team Hue";

    /// <summary>The player's side: the stock blue first (the hue a fresh game starts with), then cool shades.</summary>
    public static readonly float[] BlueHues = [228f, 200f, 175f, 255f, 285f];

    /// <summary>The opponents: the stock red-orange first, then warm shades.</summary>
    public static readonly float[] OrangeHues = [13f, 30f, 48f, 0f, 330f];

    public static string BlueSwatchName(int i) => "Blue Swatch " + i;
    public static string OrangeSwatchName(int i) => "Orange Swatch " + i;

    private const float SwatchSize = 44f;
    private const float SwatchGap = 12f;
    private const float HandleRoom = 20f;
    private const float RowPitch = 70f;
    private const float CentreX = 500f;

    /// <summary>The card with its first row at height <paramref name="y"/> and the second under it.</summary>
    public static GameObject Build(GameObject screen, MenuManager manager, float y)
    {
        var panel = UiTheme.AddPanel(screen, Name, new Vector2(CentreX, y - RowPitch * 0.5f), new Vector2(740, RowPitch * 2f));
        var rows = UiBuilder.AddColumn(panel.Transform.GetChild(0).GameObject, Name + " Rows", Vector2.Zero, Vector2.Zero, 0);
        rows.RectTransform.Stretch();
        rows.Padding = UiPadding.Symmetric(10, 0);
        rows.StretchAcross = true;
        var prefs = screen.Scene.Engine.Prefs;
        manager.blueColors = [.. BlueHues.Select(CarLook.TeamColour)];
        manager.orangeColors = [.. OrangeHues.Select(CarLook.TeamColour)];

        var (blueRow, blueSlider, blueMarks) = Row(rows, BlueRowName, "YOUR TEAM", manager.blueColors, BlueSwatchName, manager.setBlue, BlueSliderName,
            PrefKeys.BlueColor.TryGet(prefs, out var blue) ? blue : PrefKeys.BlueColor.Seed ?? 0f);
        blueSlider.ValueChanged += _ => manager.BlueColorSlider();
        var (orangeRow, orangeSlider, orangeMarks) = Row(rows, OrangeRowName, "OPPONENTS", manager.orangeColors, OrangeSwatchName, manager.setOrange, OrangeSliderName,
            PrefKeys.OrangeColor.TryGet(prefs, out var orange) ? orange : PrefKeys.OrangeColor.Seed ?? 0f);
        orangeSlider.ValueChanged += _ => manager.OrangeColorSlider();
        manager.blueSlider = blueSlider;
        manager.orangeSlider = orangeSlider;
        manager.colorsPanel = panel;

        panel.AddComponent<TeamColoursView>(v =>
        {
            v.manager = manager;
            v.blueRow = blueRow;
            v.orangeRow = orangeRow;
            v.blueMarks = blueMarks;
            v.orangeMarks = orangeMarks;
        });
        return panel;
    }

    /// <summary>A row: its caption, the swatches and the hue slider taking the rest.</summary>
    private static (GameObject Row, Slider Slider, Image[] Marks) Row(ColumnLayout rows, string name, string caption, Color[] palette,
        Func<int, string> swatchName, Action<int> choose, string sliderName, float hue)
    {
        var layout = UiBuilder.AddRow(rows.GameObject, name, Vector2.Zero, new Vector2(0, RowPitch), SwatchGap);
        layout.Padding = new UiPadding(13, 20, 0, 0);
        var row = layout.GameObject;
        UiTheme.AddLabel(row, name + " Caption", caption, new Vector2(170, 40), 24, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var marks = new Image[palette.Length];
        for (var i = 0; i < palette.Length; i++)
        {
            var index = i;
            var swatch = UiTheme.AddButton(row, swatchName(i), string.Empty, new Vector2(SwatchSize, SwatchSize), palette[i], () => choose(index));
            swatch.GetComponent<Image>()!.Shape = SpriteShape.Circle;
            // The worn swatch carries a white dot.
            var mark = UiTheme.AddShape(swatch.GameObject, swatchName(i) + " Worn", new Vector2(16, 16), UiTheme.Ink, SpriteShape.Circle);
            mark.RaycastTarget = false;
            marks[i] = mark;
        }
        // Room for the handle at the slider's low end, clear of the last swatch.
        UiBuilder.CreateWidget(row, name + " Gap", new Vector2(HandleRoom, 0));
        var slider = UiBuilder.AddWidget<Slider>(row, sliderName, new Vector2(0, 30));
        slider.GameObject.AddComponent<LayoutElement>().Flexible = 1;
        slider.MinValue = 0f;
        slider.MaxValue = 360f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(hue);
        return (row, slider, marks);
    }
}

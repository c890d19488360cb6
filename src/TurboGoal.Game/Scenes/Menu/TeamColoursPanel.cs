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
    private const float SwatchStep = 56f;
    private const float RowPitch = 70f;
    private const float CentreX = 500f;

    /// <summary>The card with its first row at height <paramref name="y"/> and the second under it.</summary>
    public static GameObject Build(GameObject screen, MenuManager manager, float y)
    {
        var panel = UiTheme.AddPanel(screen, Name, new Vector2(CentreX, y - RowPitch * 0.5f), new Vector2(740, RowPitch * 2f));
        var prefs = screen.Scene.Engine.Prefs;
        manager.blueColors = [.. BlueHues.Select(CarLook.TeamColour)];
        manager.orangeColors = [.. OrangeHues.Select(CarLook.TeamColour)];

        var (blueRow, blueSlider, blueMarks) = Row(panel, BlueRowName, "YOUR TEAM", RowPitch * 0.5f, manager.blueColors, BlueSwatchName, manager.setBlue, BlueSliderName,
            PrefKeys.BlueColor.TryGet(prefs, out var blue) ? blue : PrefKeys.BlueColor.Seed ?? 0f);
        blueSlider.ValueChanged += _ => manager.BlueColorSlider();
        var (orangeRow, orangeSlider, orangeMarks) = Row(panel, OrangeRowName, "OPPONENTS", -RowPitch * 0.5f, manager.orangeColors, OrangeSwatchName, manager.setOrange, OrangeSliderName,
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

    private static (GameObject Row, Slider Slider, Image[] Marks) Row(GameObject panel, string name, string caption, float y, Color[] palette,
        Func<int, string> swatchName, Action<int> choose, string sliderName, float hue)
    {
        var row = UiBuilder.CreateWidget(panel, name, new Vector2(0, y), new Vector2(720, RowPitch)).GameObject;
        UiTheme.AddLabel(row, name + " Caption", caption, new Vector2(-262, 0), new Vector2(170, 40), 24, UiTheme.SoftInk).Alignment = TextAlignment.MiddleLeft;
        var marks = new Image[palette.Length];
        for (var i = 0; i < palette.Length; i++)
        {
            var at = new Vector2(-140 + i * SwatchStep, 0);
            var index = i;
            var swatch = UiTheme.AddButton(row, swatchName(i), string.Empty, at, new Vector2(SwatchSize, SwatchSize), palette[i], () => choose(index));
            swatch.GetComponent<Image>()!.Shape = SpriteShape.Circle;
            // The worn swatch carries a white dot.
            var mark = UiTheme.AddShape(swatch.GameObject, swatchName(i) + " Worn", Vector2.Zero, new Vector2(16, 16), UiTheme.Ink, SpriteShape.Circle);
            mark.RaycastTarget = false;
            marks[i] = mark;
        }
        var slider = UiBuilder.AddWidget<Slider>(row, sliderName, new Vector2(245, 0), new Vector2(190, 30));
        slider.MinValue = 0f;
        slider.MaxValue = 360f;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(hue);
        return (row, slider, marks);
    }
}

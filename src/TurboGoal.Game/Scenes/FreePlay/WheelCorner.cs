using System.Numerics;
using TurboGoal.Game.Content;
using TurboGoal.Game.Garage;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Scenes.FreePlay;

/// <summary>
/// Free play's wheel try-on: a card under the pause buttons with a slider over every wheel model. It
/// shows and hides with the pause panel and takes part in its keyboard and pad focus; the mouse drags
/// the slider. What is tried here is not saved as the garage's wheel.
/// </summary>
public static class WheelCorner
{
    public const string SliderName = "Wheel Slider";
    public const string CaptionName = "Wheel Slider Caption";

    /// <summary>Where the pause panel stands in free play: to the left, so the car in the middle shows the wheel tried.</summary>
    public static readonly Vector2 PanelSpot = new(-500, 60);

    /// <summary>
    /// Adds the card to <paramref name="pausePanel"/>, the pause menu's main panel with its focus, and
    /// moves the panel aside; <paramref name="backdrop"/> is thinned so the car behind it can be seen.
    /// </summary>
    public static Slider Build(GameObject pausePanel, GameObject? backdrop, WheelsCustomization wheels, Func<int> fitted)
    {
        if (pausePanel.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = PanelSpot;
        if (backdrop?.GetComponent<Image>() is { } shade) shade.Color = shade.Color.WithAlpha(0.4f);
        // A card hung under the pause panel, the caption over the slider.
        var card = UiTheme.AddPanel(pausePanel, "Wheel Corner", Vector2.Zero, new Vector2(640, 140));
        card.GetComponent<RectTransform>()!.UnderParent(19);
        var body = UiTheme.AddPanelColumn(card.Transform.GetChild(0).GameObject, 23, stretch: false).GameObject;
        var caption = UiTheme.AddLabel(body, CaptionName, string.Empty, new Vector2(600, 40), 28);
        caption.Fit = TextFit.Shrink;
        var slider = UiBuilder.AddWidget<Slider>(body, SliderName, new Vector2(520, 34));
        slider.MinValue = 0;
        slider.MaxValue = WheelCatalogue.All.Count - 1;
        slider.WholeNumbers = true;
        slider.FillColor = UiTheme.Blue;
        void Show(int wheel) => caption.Value = "Try a wheel: " + WheelCatalogue.All[wheel].Name;
        slider.ValueChanged += v =>
        {
            wheels.ChangeWheelsBySlider((int)v);
            Show(Math.Clamp((int)v, 0, WheelCatalogue.All.Count - 1));
        };
        if (pausePanel.GetComponent<FocusNavigator>() is { } focus)
        {
            focus.Add(slider);
            // One press of Left or Right is one wheel.
            focus.SliderStep = 1f / (WheelCatalogue.All.Count - 1);
            // Each time the pause panel opens, the slider starts at the wheel on the car.
            focus.Shown += () => { slider.SetValueWithoutNotify(fitted()); Show(fitted()); };
        }
        return slider;
    }
}

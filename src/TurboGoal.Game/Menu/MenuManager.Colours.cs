using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The team colours on the stand. The body has its own paint (bought per car), so the team hue shows
/// where it shows in a match: the underglow of the car shown. Hues are degrees 0..360 turned into a
/// fully saturated colour; the palettes are fixed swatches whose chosen index is stored.
/// </summary>
public sealed partial class MenuManager
{
    public Slider? blueSlider, orangeSlider;
    public Color[] blueColors = [], orangeColors = [];

    public void BlueColorSlider()
    {
        if (blueSlider is null) return;
        TeamGlow(CarLook.TeamColour(blueSlider.Value));
        PrefKeys.BlueColor.Set(Prefs, blueSlider.Value);
    }

    public void OrangeColorSlider()
    {
        if (orangeSlider is null) return;
        TeamGlow(CarLook.TeamColour(orangeSlider.Value));
        PrefKeys.OrangeColor.Set(Prefs, orangeSlider.Value);
    }

    public void BlueCar() => TeamGlow(CarLook.TeamColour(PrefKeys.BlueColor.Get(Prefs)));

    public void OrangeCar() => TeamGlow(CarLook.TeamColour(PrefKeys.OrangeColor.Get(Prefs)));

    public void setBlue(int index)
    {
        if (index < 0 || index >= blueColors.Length) return;
        TeamGlow(blueColors[index]);
        PrefKeys.Blue.Set(Prefs, index);
    }

    public void setOrange(int index)
    {
        if (index < 0 || index >= orangeColors.Length) return;
        TeamGlow(orangeColors[index]);
        PrefKeys.Orange.Set(Prefs, index);
    }

    /// <summary>The stored blue swatch; one outside the palette falls back to the first, with a log line.</summary>
    public void Blue()
    {
        if (blueColors.Length > 0) TeamGlow(blueColors[Catalogue.Checked(PrefKeys.Blue.Get(Prefs), blueColors.Length, Log, PrefKeys.Blue.Key)]);
    }

    public void Orange()
    {
        if (orangeColors.Length > 0) TeamGlow(orangeColors[Catalogue.Checked(PrefKeys.Orange.Get(Prefs), orangeColors.Length, Log, PrefKeys.Orange.Key)]);
    }

    private void TeamGlow(Color colour)
    {
        if (ShownDress is not { } dress) return;
        dress.Glow.Color = colour;
        dress.Glow.EmissionColor = colour;
    }
}

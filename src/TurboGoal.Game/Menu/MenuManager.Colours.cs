using TurboGoal.Game.Garage;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// The team colours on the stand. The body has its own paint (bought per car), so a team colour shows
/// where it shows in a match: the underglow and the roof band of the car shown. Hues are degrees
/// 0..360 turned into a fully saturated colour and are what a match paints its teams with; a palette
/// swatch is a ready-made hue, so choosing one also sets its team's hue (and moves that slider). The
/// player's side is the blue one: every car on the stand wears its hue, and the shown car wears the
/// orange one only while the opponents' colour is being chosen.
/// </summary>
public sealed partial class MenuManager
{
    public Slider? blueSlider, orangeSlider;
    public Color[] blueColors = [], orangeColors = [];

    public void BlueColorSlider()
    {
        if (blueSlider is null) return;
        PrefKeys.BlueColor.Set(Prefs, blueSlider.Value);
        WearBlueOnEveryCar();
        TeamGlow(CarLook.TeamColour(blueSlider.Value));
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
        PrefKeys.Blue.Set(Prefs, index);
        SetHue(PrefKeys.BlueColor, blueSlider, blueColors[index]);
        WearBlueOnEveryCar();
        TeamGlow(blueColors[index]);
    }

    public void setOrange(int index)
    {
        if (index < 0 || index >= orangeColors.Length) return;
        PrefKeys.Orange.Set(Prefs, index);
        SetHue(PrefKeys.OrangeColor, orangeSlider, orangeColors[index]);
        TeamGlow(orangeColors[index]);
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

    /// <summary>The player's team colour on the shown car: its swatch while it wears one, else its hue.</summary>
    public void ShowBlueTeam()
    {
        if (WearsSwatch(PrefKeys.BlueColor, PrefKeys.Blue, blueColors)) Blue();
        else BlueCar();
    }

    /// <summary>The opponents' colour on the shown car, the same way.</summary>
    public void ShowOrangeTeam()
    {
        if (WearsSwatch(PrefKeys.OrangeColor, PrefKeys.Orange, orangeColors)) Orange();
        else OrangeCar();
    }

    /// <summary>Which swatch the team wears: the stored one while the team's hue is still its hue, else -1 (a hue set by hand).</summary>
    public int WornSwatch(bool blueTeam)
    {
        var (hue, index, palette) = blueTeam ? (PrefKeys.BlueColor, PrefKeys.Blue, blueColors) : (PrefKeys.OrangeColor, PrefKeys.Orange, orangeColors);
        return WearsSwatch(hue, index, palette) ? index.Get(Prefs) : -1;
    }

    /// <summary>The hue in degrees that a swatch stands for.</summary>
    public static float HueOf(Color swatch) => MathF.Round(swatch.ToHsv().H * 360f, 1) % 360f;

    private bool WearsSwatch(FloatPref hue, IntPref index, Color[] palette)
    {
        var i = index.Get(Prefs);
        if (i < 0 || i >= palette.Length) return false;
        var apart = MathF.Abs(HueOf(palette[i]) - hue.Get(Prefs)) % 360f;
        return MathF.Min(apart, 360f - apart) < 0.5f;
    }

    private void SetHue(FloatPref key, Slider? slider, Color swatch)
    {
        var hue = HueOf(swatch);
        key.Set(Prefs, hue);
        slider?.SetValueWithoutNotify(hue);
    }

    /// <summary>The stand's cars are the player's: a new blue hue goes on all of them, not only the one shown.</summary>
    private void WearBlueOnEveryCar()
    {
        var colour = CarLook.TeamColour(PrefKeys.BlueColor.Get(Prefs));
        foreach (var dress in showroom) Glow(dress, colour);
    }

    private void TeamGlow(Color colour)
    {
        if (ShownDress is { } dress) Glow(dress, colour);
    }

    private static void Glow(ICarDress dress, Color colour)
    {
        dress.Glow.Color = colour;
        dress.Glow.EmissionColor = colour;
    }
}

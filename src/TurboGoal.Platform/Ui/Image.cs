namespace TurboGoal.Platform.Ui;

/// <summary>
/// A coloured shape in the widget's rectangle, optionally only partly filled: meters and progress
/// bars set <see cref="FillAmount"/>, which is kept in 0..1.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private int fillOrigin;

    public SpriteShape Shape { get; set; } = SpriteShape.Solid;

    /// <summary>The icon's name when <see cref="Shape"/> is <see cref="SpriteShape.Icon"/>, one of <see cref="IconNames"/>; the desktop decides how each looks.</summary>
    public string IconName { get; set; } = string.Empty;

    /// <summary>Corner radius in reference units for <see cref="SpriteShape.Rounded"/>.</summary>
    public float CornerRadius { get; set; } = 16f;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The edge (or, for radial fills, the side) the fill starts from; see <see cref="Ui.FillMethod"/>.</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = Math.Clamp(value, 0, FillMethod == FillMethod.Radial360 ? 3 : 1);
    }

    /// <summary>Radial fills sweep clockwise from the origin unless this is cleared.</summary>
    public bool FillClockwise { get; set; } = true;

    public override string ToString() => $"Image {Shape} fill {fillAmount:0.###}";
}

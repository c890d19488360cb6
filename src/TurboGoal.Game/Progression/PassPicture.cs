using TurboGoal.Platform.Core;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Progression;

/// <summary>
/// A reward's picture: a small drawing of its kind ("car", "wheel", "prop", "decal", "boost") in the
/// item's own colour, on a round backdrop dark or light enough for the colour to read on it.
/// </summary>
public readonly record struct PassPicture(string Icon, Color Color)
{
    /// <summary>No picture: a level without a reward.</summary>
    public static readonly PassPicture None = new(string.Empty, Color.White);

    private static readonly Color DarkBackdrop = new(0.06f, 0.08f, 0.16f, 0.9f);
    private static readonly Color LightBackdrop = new(0.86f, 0.88f, 0.93f, 0.95f);

    public bool IsEmpty => string.IsNullOrEmpty(Icon);

    /// <summary>A pale item on the dark backdrop, a dark one on the light.</summary>
    public Color Backdrop => 0.3f * Color.R + 0.59f * Color.G + 0.11f * Color.B < 0.3f ? LightBackdrop : DarkBackdrop;

    /// <summary>Draws the picture on <paramref name="icon"/> and its backdrop; an empty picture hides both.</summary>
    public void ShowOn(Image icon, Image? backdrop)
    {
        icon.Enabled = !IsEmpty;
        if (backdrop is not null) backdrop.Enabled = !IsEmpty;
        if (IsEmpty) return;
        icon.Shape = SpriteShape.Icon;
        icon.IconName = Icon;
        icon.Color = Color;
        if (backdrop is not null) backdrop.Color = Backdrop;
    }
}

using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>
/// Something the desktop draws in the widget's rectangle. A disabled graphic is not drawn and does not
/// catch the pointer; an enabled one catches it when <see cref="RaycastTarget"/> is set, which stops
/// widgets below from being hit.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();
}

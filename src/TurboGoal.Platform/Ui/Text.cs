namespace TurboGoal.Platform.Ui;

/// <summary>
/// A text label. The game only sets data here; the desktop draws it. Labels let the pointer through
/// unless <see cref="Graphic.RaycastTarget"/> is set, so a caption never hides the button under it.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = string.Empty;
    public int FontSize { get; set; } = 36;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }

    public override string ToString() => $"Text '{Value}'";
}

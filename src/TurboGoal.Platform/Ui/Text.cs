using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Ui;

/// <summary>A text label. The game only sets data here; the desktop draws it.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = string.Empty;
    public int FontSize { get; set; } = 36;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }

    public override string ToString() => $"Text '{Value}'";
}

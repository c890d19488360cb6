namespace TurboGoal.Platform.Ui;

/// <summary>
/// A text label. The game only sets data here; the desktop draws it. Labels let the pointer through
/// unless <see cref="Graphic.RaycastTarget"/> is set, so a caption never hides the button under it.
/// With <see cref="Fit"/> set, the label shrinks or wraps to its box (<see cref="Fitted"/>).
/// </summary>
public sealed class Text : Graphic
{
    private FittedText fitted;
    private (string Value, int Size, int Min, bool Bold, TextFit Fit, System.Numerics.Vector2 Box, ITextMeasurer? Measurer) fittedFor;

    public Text() => RaycastTarget = false;

    public string Value { get; set; } = string.Empty;
    public int FontSize { get; set; } = 36;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }
    public TextFit Fit { get; set; }

    /// <summary>The smallest size a fit may shrink the label to.</summary>
    public int MinFontSize { get; set; } = 14;

    /// <summary>The text and size the label is drawn with in its box now, measured by the UI's <see cref="UiSystem.TextMeasurer"/>.</summary>
    public FittedText Fitted
    {
        get
        {
            if (Fit == TextFit.None || RectTransform is not { } rect) return new FittedText(Value, FontSize);
            var key = (Value, FontSize, MinFontSize, Bold, Fit, rect.ReferenceRect.Size, Engine.Ui.TextMeasurer);
            if (key != fittedFor)
            {
                fitted = TextFitter.Fit(Value, FontSize, MinFontSize, Bold, Fit, key.Size, key.TextMeasurer);
                fittedFor = key;
            }
            return fitted;
        }
    }

    public override string ToString() => $"Text '{Value}'";
}

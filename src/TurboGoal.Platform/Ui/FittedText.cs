namespace TurboGoal.Platform.Ui;

/// <summary>A label as it is drawn: its text with any line breaks the fit added, and its size.</summary>
public readonly record struct FittedText(string Value, float FontSize)
{
    public int Lines => Value.AsSpan().Count('\n') + 1;
}

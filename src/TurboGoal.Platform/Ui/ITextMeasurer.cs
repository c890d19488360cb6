namespace TurboGoal.Platform.Ui;

/// <summary>How wide a run of text is drawn: the desktop measures with its fonts, headless runs estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of one line of <paramref name="text"/> at <paramref name="fontSize"/>, in the same units as the size.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold);
}

using TurboGoal.Platform.Ui;

namespace TurboGoal.Desktop.Rendering;

/// <summary>Measures labels with the fonts the UI is drawn with.</summary>
internal sealed class FontTextMeasurer(UiFonts fonts) : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => UiRenderer.Measure(bold ? fonts.Bold : fonts.Regular, text, fontSize);
}

namespace TurboGoal.Platform.Ui;

/// <summary>
/// A width estimate close to a common sans-serif face, for runs with no font loaded: capitals and
/// digits about two thirds of an em, small letters a little over half, spaces a third, bold a little wider.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var ch in text)
            ems += ch switch
            {
                ' ' => 0.32f,
                _ when char.IsUpper(ch) || char.IsDigit(ch) => 0.68f,
                _ when char.IsLower(ch) => 0.56f,
                _ => 0.45f,
            };
        return ems * fontSize * (bold ? 1.07f : 1f);
    }
}

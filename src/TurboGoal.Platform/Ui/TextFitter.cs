/*
 * Turns a label's text, font size and box into the text and size to draw. Fit returns the input
 * unchanged when there is nothing to fit; otherwise shrinking computes one size from a single
 * Measure, while wrapping repeats Wrap and Measure at falling sizes. Widths come from the caller's
 * measurer and heights from Height, and no state is kept between calls.
 */
using System.Numerics;
using System.Text;

namespace TurboGoal.Platform.Ui;

/// <summary>Fits a label's text to its box by the label's <see cref="TextFit"/>; the desktop draws what this returns.</summary>
public static class TextFitter
{
    /// <summary>Lines are this many font sizes apart.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The height of <paramref name="lines"/> lines at <paramref name="fontSize"/>.</summary>
    public static float Height(int lines, float fontSize) => fontSize * (1f + (lines - 1) * LineSpacing);

    public static FittedText Fit(string value, float fontSize, float minFontSize, bool bold, TextFit fit, Vector2 box, ITextMeasurer measurer)
    {
        if (fit == TextFit.None || value.Length == 0 || fontSize <= 0f || box.X <= 0f || box.Y <= 0f) return new FittedText(value, fontSize);
        // A minimum above the font size is cut down to it, and the floor is 1.
        var smallest = MathF.Max(1f, MathF.Min(minFontSize, fontSize));
        if (fit == TextFit.Shrink)
        {
            var (lines, widest) = Measure(value, fontSize, bold, measurer);
            var size = fontSize;
            if (widest > box.X) size *= box.X / widest;
            // Height at size 1 is the height per unit of size: two lines give 2.15, so a box 43
            // high allows 20.
            size = MathF.Min(size, box.Y / Height(lines, 1f));
            return new FittedText(value, MathF.Max(smallest, size));
        }
        // Steps down by 1 and lands on the minimum: 20 with a minimum of 18.5 tries 20, 19, 18.5.
        for (var size = fontSize; ; size = MathF.Max(smallest, size - 1f))
        {
            // Wraps the untouched value each time, since a smaller size moves the breaks.
            var wrapped = Wrap(value, size, bold, box.X, measurer);
            var (lines, widest) = Measure(wrapped, size, bold, measurer);
            // The smallest size is returned even if the text still overflows, which also ends the
            // loop.
            if ((widest <= box.X && Height(lines, size) <= box.Y) || size <= smallest) return new FittedText(wrapped, size);
        }
    }

    /// <summary>Breaks each line of <paramref name="value"/> between words so no line is wider than <paramref name="width"/>, where a word allows.</summary>
    public static string Wrap(string value, float fontSize, bool bold, float width, ITextMeasurer measurer)
    {
        var result = new StringBuilder(value.Length + 8);
        var line = new StringBuilder();
        var paragraphs = value.Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            line.Clear();
            var first = true;
            foreach (var word in paragraphs[p].Split(' '))
            {
                // A line's first word goes in unmeasured, so an overlong word stays whole and Fit
                // sees it as too wide.
                if (first)
                {
                    line.Append(word);
                    first = false;
                    continue;
                }
                var before = line.Length;
                line.Append(' ').Append(word);
                if (measurer.Width(line.ToString(), fontSize, bold) <= width) continue;
                // Takes back the space and the word, so the break replaces that space.
                line.Length = before;
                result.Append(line).Append('\n');
                line.Clear().Append(word);
            }
            result.Append(line);
        }
        return result.ToString();
    }

    private static (int Lines, float Widest) Measure(string value, float fontSize, bool bold, ITextMeasurer measurer)
    {
        var lines = 0;
        var widest = 0f;
        foreach (var range in value.AsSpan().Split('\n'))
        {
            // Blank lines count towards the height too.
            lines++;
            widest = MathF.Max(widest, measurer.Width(value.AsSpan()[range], fontSize, bold));
        }
        return (lines, widest);
    }
}

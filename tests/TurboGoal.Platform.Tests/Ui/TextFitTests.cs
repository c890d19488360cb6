/*
 * Checks that text is shrunk or wrapped to fit a box, first by calling TextFitter directly and
 * then through a Text component laid out by a row. Both use the HalfEm face, so a line's width is
 * simply its letter count times half the font size and the expected sizes can be worked out by
 * hand.
 */
using System.Numerics;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Platform.Tests.Ui;

/// <summary>Labels that shrink or wrap to their boxes, measured here by a face whose every letter is half an em wide.</summary>
public sealed class TextFitTests
{
    private sealed class HalfEm : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
    }

    private static readonly HalfEm Face = new();

    /// <summary>
    /// "BUY PROP 1500" has 13 characters, so a width of 130 needs 130 / (13 * 0.5) = 20. When
    /// wrapping at size 40 a 160 box holds 8 characters: "WIN IT" takes 6 and adding " ON" would
    /// make 9, so the line breaks there. The 20-letter word needs size 20 to fit 200, and that size
    /// then applies to GO as well.
    /// </summary>
    public static TheoryData<string, string, TextFit, float, float, string, float> Cases => new()
    {
        // what, text, fit, box width, box height, drawn text, drawn size (from 40, never under 10)
        { "fits already: untouched", "PLAY", TextFit.Shrink, 200, 60, "PLAY", 40 },
        { "too wide: shrinks to the width", "BUY PROP 1500", TextFit.Shrink, 130, 60, "BUY PROP 1500", 20 },
        { "too tall for two lines: shrinks to the height", "A\nB", TextFit.Shrink, 200, 43, "A\nB", 20 },
        { "never below the smallest size", "A VERY LONG CAPTION INDEED", TextFit.Shrink, 50, 60, "A VERY LONG CAPTION INDEED", 10 },
        { "no fit: spills over", "A VERY LONG CAPTION", TextFit.None, 50, 60, "A VERY LONG CAPTION", 40 },
        { "wraps between words at its size", "WIN IT ON PASS", TextFit.Wrap, 160, 200, "WIN IT\nON PASS", 40 },
        { "wraps and keeps explicit breaks", "AB CD\nEF", TextFit.Wrap, 40, 200, "AB\nCD\nEF", 40 },
        { "a word wider than the box shrinks the whole label", "GO SUPERCALIFRAGILISTIC", TextFit.Wrap, 200, 200, "GO\nSUPERCALIFRAGILISTIC", 20 },
        { "wrapped lines too tall shrink until they fit", "ONE TWO THREE FOUR", TextFit.Wrap, 200, 80, "ONE TWO\nTHREE FOUR", 37 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_label_fits_its_box(string what, string value, TextFit fit, float width, float height, string drawn, float size)
    {
        var fitted = TextFitter.Fit(value, 40, 10, bold: false, fit, new Vector2(width, height), Face);
        Assert.True(drawn == fitted.Value && MathF.Abs(size - fitted.FontSize) < 0.01f, $"{what}: got '{fitted.Value}' at {fitted.FontSize}");
        // Unfitted text and text stopped at the smallest size may spill over, so only the other
        // cases must lie inside the box.
        if (fit != TextFit.None && size > 10)
        {
            Assert.True(fitted.Value.Split('\n').All(l => Face.Width(l, fitted.FontSize, false) <= width + 1e-3f), $"{what}: a line is too wide");
            Assert.True(TextFitter.Height(fitted.Lines, fitted.FontSize) <= height + 1e-3f, $"{what}: too tall");
        }
    }

    [Fact]
    public void A_label_on_a_canvas_fits_the_box_its_container_gave_it_and_follows_new_text()
    {
        using var ui = UiFixture.Build(canvas =>
        {
            canvas.Engine.Ui.TextMeasurer = Face;
            // The fixed widget takes 400 of the row's 600, and the flexible label grows from 0 to
            // the remaining 200. Ten characters at size 40 fill that exactly.
            var row = UiBuilder.AddRow(canvas.GameObject, "Row", Vector2.Zero, new Vector2(600, 60), 0);
            UiBuilder.CreateWidget(row.GameObject, "Fixed", new Vector2(400, 60));
            var label = UiBuilder.CreateWidget(row.GameObject, "Label", new Vector2(0, 60)).GameObject;
            label.AddComponent<LayoutElement>().Flexible = 1;
            var text = label.AddComponent<Text>();
            text.FontSize = 40;
            text.Fit = TextFit.Shrink;
            text.Value = "TEN LETTER";
        });
        var text = ui.Get<Text>("Label");
        Assert.Equal(40f, text.Fitted.FontSize, 3);
        // Twenty characters need size 20 for the same 200. Fitted is read with no frame in
        // between, so it must already reflect the new text.
        text.Value = "TWENTY LETTERS TOTAL";
        Assert.Equal(20f, text.Fitted.FontSize, 3);
    }
}

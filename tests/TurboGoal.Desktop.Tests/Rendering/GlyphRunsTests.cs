using TurboGoal.Desktop.Rendering;

namespace TurboGoal.Desktop.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public sealed class GlyphRunsTests
{
    private const int First = 32;

    // Printable ASCII at its code less 32, each glyph as wide as its code's last digit plus one.
    private readonly struct Ascii : IGlyphMetrics
    {
        public (int Index, float Advance) Glyph(int codepoint) => (codepoint - First, codepoint % 10 + 1);
    }

    private readonly Ascii font = new();

    private static float Width(string line) => line.Sum(c => c % 10 + 1f);

    [Fact]
    public void A_run_laid_out_again_for_another_string_reads_as_that_string_alone()
    {
        var runs = new GlyphRuns();
        // Fill the cache with longer and multi-line strings first, so the runs handed on carry old contents.
        for (var i = 0; i < GlyphRuns.MaxRuns; i++) runs.Get(font, false, $"filler {i}\nsecond line {i} with more text in it");

        foreach (var value in new[] { "0:59", "GOAL!\nBlue", "a b", "" })
        {
            var run = runs.Get(font, false, value);
            var lines = value.Split('\n');
            Assert.Equal(lines.Length, run.Lines.Length);
            var at = 0;
            for (var l = 0; l < lines.Length; l++)
            {
                Assert.Equal((at, at + lines[l].Length), run.Lines[l]);
                Assert.Equal(Width(lines[l]), run.Widths[l]);
                at += lines[l].Length + 1;
            }
            for (var i = 0; i < value.Length; i++)
            {
                var blank = value[i] is ' ' or '\n';
                Assert.Equal(blank ? -1 : value[i] - First, run.Glyphs[i].Index);
            }
        }
    }

    [Fact]
    public void Past_its_size_the_cache_hands_on_the_run_drawn_longest_ago_and_makes_no_garbage()
    {
        var runs = new GlyphRuns();
        for (var i = 0; i < GlyphRuns.MaxRuns - 1; i++) runs.Get(font, true, $"{i} km/h");
        var kept = runs.Get(font, true, "0:00");
        var texts = Enumerable.Range(0, 3 * GlyphRuns.MaxRuns).Select(i => $"{i / 60}:{i % 60:00} left").ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in texts)
        {
            runs.Get(font, true, text);
            // The clock's text is drawn every frame, so it is never the oldest.
            runs.Get(font, true, "0:00");
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(kept, runs.Get(font, true, "0:00"));
        Assert.Equal("0:00", kept.Value);
    }
}

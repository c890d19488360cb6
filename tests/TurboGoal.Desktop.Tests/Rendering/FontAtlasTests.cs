/*
 * Tests the glyph atlas in two stages: the packer alone on made-up sizes, then whole pages
 * rasterized from a font file. The tests that draw take the first DejaVu Sans path that exists and
 * return early, so they pass without checking anything on a machine that has none. The page test
 * works from level 0 down: clear texels outside the glyphs first, then one averaged texel of level
 * 1. The last test needs no installed font, as it feeds in a junk file and a missing one.
 */
using TurboGoal.Desktop.Rendering;
using TurboGoal.Game.Content;

namespace TurboGoal.Desktop.Tests.Rendering;

public sealed class FontAtlasTests
{
    private static readonly string[] FontPaths = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf"];

    [Fact]
    public void Packed_glyphs_keep_their_borders_clear_and_stay_on_a_power_of_two_page()
    {
        // Glyph-like sizes: tall and short, wide and thin, and empty ones (a space has no image).
        var random = new TurboGoal.Platform.Core.GameRandom(5);
        var sizes = new (int Width, int Height)[300];
        // Indexes 0, 37, 74 and so on up to 296 are empty, nine in all; they still get a place and
        // go through the same border checks.
        for (var i = 0; i < sizes.Length; i++) sizes[i] = i % 37 == 0 ? (0, 0) : (random.Range(1, 70), random.Range(1, 100));
        const int Padding = 4;

        var (width, height, places) = AtlasPacker.Pack(sizes, Padding);

        Assert.True(int.IsPow2(width) && int.IsPow2(height) && height <= width, $"{width}x{height}");
        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sizes.Length; i++)
        {
            var (x, y) = (places[i].X, places[i].Y);
            // A place is the corner of the glyph's image, with the border outside it: a 10x20
            // glyph at (4, 4) claims 0..18 by 0..28.
            var box = (X0: x - Padding, Y0: y - Padding, X1: x + sizes[i].Width + Padding, Y1: y + sizes[i].Height + Padding);
            Assert.True(box.X0 >= 0 && box.Y0 >= 0 && box.X1 <= width && box.Y1 <= height, $"glyph {i} at {box} leaves the {width}x{height} page");
            boxes.Add(box);
        }
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // The strict comparisons let boxes share an edge, so two images stay at least 2 *
                // Padding = 8 texels apart along one axis.
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"glyphs {i} and {j} overlap with their borders");
            }
        // The same sizes must pack to the same places on a second call.
        Assert.Equal(places, AtlasPacker.Pack(sizes, Padding).Places);
    }

    /// <summary>
    /// A glyph of MaxSide fits only without its border: with 4 on each side it needs MaxSide + 8.
    /// </summary>
    [Fact]
    public void A_glyph_wider_than_any_page_is_refused() =>
        Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(AtlasPacker.MaxSide, 10)], 4));

    [Fact]
    public void Every_screen_glyph_is_drawn_alone_on_the_page_with_averaged_mip_levels()
    {
        var path = FontPaths.FirstOrDefault(File.Exists);
        if (path is null) return; // No DejaVu here: the game draws with the drawing library's own font.
        var codepoints = TextGlyphs.Codepoints();

        using var atlas = FontAtlas.Rasterize(path, 48, codepoints, threads: 3)!;

        // Order matters as well as content: the lookup of 'I' below uses its index in codepoints
        // as its index in Recs.
        Assert.Equal(codepoints, atlas.Glyphs.Select(g => g.Value));
        Assert.Equal(FontAtlas.LevelCount(atlas.Width, atlas.Height), atlas.Levels);
        var pixels = atlas.Pixels;
        Assert.Equal(FontAtlas.LevelsBytes(atlas.Width, atlas.Height, atlas.Levels), pixels.Length);
        // Coverage only inside the glyphs' own rectangles: borders and gaps clear.
        var inside = new bool[atlas.Width * atlas.Height];
        foreach (var rec in atlas.Recs)
            for (var y = (int)rec.Y; y < rec.Y + rec.Height; y++)
                for (var x = (int)rec.X; x < rec.X + rec.Width; x++) inside[y * atlas.Width + x] = true;
        // Stops at width * height, so this covers level 0 only, which comes first in the pixels at
        // one byte per texel.
        for (var i = 0; i < inside.Length; i++)
            if (!inside[i]) Assert.True(pixels[i] == 0, $"coverage outside any glyph at texel {i % atlas.Width},{i / atlas.Width}");
        var letter = atlas.Recs[Array.IndexOf(codepoints, 'I')];
        Assert.True(letter is { Width: > 3, Height: > 20 });
        // The first smaller level is the mean of each 2x2 block above it.
        var level1 = atlas.Width * atlas.Height;
        // Level 1 starts right after level 0 and its rows are half as wide, so texel (bx, by)
        // averages the block starting at (2 * bx, 2 * by).
        var w1 = atlas.Width / 2;
        // The middle of the I's bar, which is solid.
        var (bx, by) = ((int)(letter.X + letter.Width / 2) / 2, (int)(letter.Y + letter.Height / 2) / 2);
        var sum = 0;
        foreach (var (x, y) in new[] { (2 * bx, 2 * by), (2 * bx + 1, 2 * by), (2 * bx, 2 * by + 1), (2 * bx + 1, 2 * by + 1) }) sum += pixels[y * atlas.Width + x];
        // On a blank block the mean check would hold as 0 = 0 and prove nothing.
        Assert.True(sum > 0, "the sampled block lies inside the letter");
        // Adding 2 rounds to nearest: a sum of 1018 gives 255, where plain division would give
        // 254.
        Assert.Equal((sum + 2) / 4, pixels[level1 + by * w1 + bx]);
    }

    [Fact]
    public void Splitting_the_work_over_threads_draws_the_same_page()
    {
        var path = FontPaths.FirstOrDefault(File.Exists);
        if (path is null) return;
        // 95 codes from 0x20 to 0x7E, then three outside ASCII.
        int[] codepoints = [.. Enumerable.Range(0x20, 0x5F), 0x0416, 0x03A9, 0x20AC];

        using var one = FontAtlas.Rasterize(path, 40, codepoints, threads: 1)!;
        using var four = FontAtlas.Rasterize(path, 40, codepoints, threads: 4)!;

        Assert.Equal(one.Recs, four.Recs);
        Assert.Equal(one.Glyphs.Select(g => (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX)), four.Glyphs.Select(g => (g.Value, g.OffsetX, g.OffsetY, g.AdvanceX)));
        Assert.True(one.Pixels.SequenceEqual(four.Pixels));
    }

    [Fact]
    public void A_file_that_is_missing_or_no_font_gives_no_atlas()
    {
        // The process id keeps test runs going on at the same time from sharing the file.
        var junk = Path.Combine(Path.GetTempPath(), $"not-a-font-{Environment.ProcessId}.ttf");
        File.WriteAllBytes(junk, new byte[512]);
        try
        {
            Assert.Null(FontAtlas.Rasterize(junk, 40, [0x41], threads: 1));
            Assert.Null(FontAtlas.Rasterize(junk + ".missing", 40, [0x41], threads: 1));
        }
        finally
        {
            File.Delete(junk);
        }
    }
}

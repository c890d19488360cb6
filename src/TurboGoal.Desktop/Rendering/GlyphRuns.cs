using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Laid-out text, kept per font and string: each character's glyph (its atlas rectangle and offset,
/// in the font's own units) and each line's width, found once instead of looking every glyph up in a
/// thousand-glyph font three times a frame. A HUD shows the same strings frame after frame; when too
/// many different ones have gathered the cache starts again.
/// </summary>
internal sealed unsafe class GlyphRuns
{
    private const int MaxRuns = 512;
    private readonly Dictionary<string, GlyphRun> regular = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GlyphRun> bold = new(StringComparer.Ordinal);

    /// <summary>The run of <paramref name="value"/> in <paramref name="font"/>; <paramref name="isBold"/> picks the cache.</summary>
    public GlyphRun Get(Font font, bool isBold, string value)
    {
        var cache = isBold ? bold : regular;
        if (cache.TryGetValue(value, out var run)) return run;
        if (cache.Count >= MaxRuns) cache.Clear();
        run = GlyphRun.Lay(font, value);
        cache[value] = run;
        return run;
    }

    /// <summary>
    /// Draws line <paramref name="line"/> of <paramref name="run"/> with its first glyph's origin at
    /// <paramref name="at"/>: the same quads, texels and rounding as drawing each character on its own.
    /// </summary>
    public static void DrawLine(Font font, GlyphRun run, int line, Vector2 at, float size, Color color)
    {
        var scale = size / font.BaseSize;
        var padding = (float)font.GlyphPadding;
        var (start, end) = run.Lines[line];
        for (var i = start; i < end; i++)
        {
            var glyph = run.Glyphs[i];
            if (glyph.Index >= 0)
            {
                var rec = font.Recs[glyph.Index];
                var info = font.Glyphs[glyph.Index];
                var destination = new Rectangle(
                    at.X + info.OffsetX * scale - padding * scale,
                    at.Y + info.OffsetY * scale - padding * scale,
                    (rec.Width + 2f * padding) * scale,
                    (rec.Height + 2f * padding) * scale);
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
                Raylib.DrawTexturePro(font.Texture, source, destination, Vector2.Zero, 0f, color);
            }
            at.X += glyph.Advance * scale;
        }
    }
}

/// <summary>One string laid out in one font: a glyph per character (index -1 for blanks and line breaks) and where each line starts and ends.</summary>
internal sealed class GlyphRun
{
    private GlyphRun(Glyph[] glyphs, (int Start, int End)[] lines, float[] widths)
    {
        Glyphs = glyphs;
        Lines = lines;
        Widths = widths;
    }

    public Glyph[] Glyphs { get; }
    public (int Start, int End)[] Lines { get; }

    /// <summary>Each line's width in the font's units.</summary>
    public float[] Widths { get; }

    public static unsafe GlyphRun Lay(Font font, string value)
    {
        var glyphs = new Glyph[value.Length];
        var lines = new List<(int, int)>();
        var widths = new List<float>();
        var start = 0;
        var width = 0f;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i == value.Length || value[i] == '\n')
            {
                lines.Add((start, i));
                widths.Add(width);
                if (i < value.Length) glyphs[i] = new Glyph(-1, 0f);
                start = i + 1;
                width = 0f;
                continue;
            }
            int codepoint = value[i];
            var index = Raylib.GetGlyphIndex(font, codepoint);
            var advance = font.Glyphs[index].AdvanceX;
            var step = advance != 0 ? advance : font.Recs[index].Width;
            glyphs[i] = new Glyph(codepoint is ' ' or '\t' ? -1 : index, step);
            width += step;
        }
        return new GlyphRun(glyphs, lines.ToArray(), widths.ToArray());
    }

    public readonly record struct Glyph(int Index, float Advance);
}

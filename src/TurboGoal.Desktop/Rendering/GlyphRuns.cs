using System.Numerics;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Laid-out text, kept per font and string: each character's glyph (its atlas rectangle and offset,
/// in the font's own units) and each line's width, found once instead of looking every glyph up in a
/// thousand-glyph font three times a frame. A HUD shows the same strings frame after frame; when too
/// many different ones have gathered, the one drawn longest ago makes room, and its arrays are laid
/// out again for the new string. The runs are made up front, so a clock or a speed readout that
/// shows a new string every second makes no garbage.
/// </summary>
internal sealed unsafe class GlyphRuns
{
    public const int MaxRuns = 384;
    private readonly Cache regular = new();
    private readonly Cache bold = new();

    /// <summary>The run of <paramref name="value"/> in <paramref name="font"/>; <paramref name="isBold"/> picks the cache.</summary>
    public GlyphRun Get(Font font, bool isBold, string value) => Get(new FontGlyphs(font), isBold, value);

    /// <summary>The same with the glyphs' indices and advances from <paramref name="metrics"/>.</summary>
    public GlyphRun Get<TMetrics>(TMetrics metrics, bool isBold, string value) where TMetrics : IGlyphMetrics =>
        (isBold ? bold : regular).Get(metrics, value);

    private sealed class Cache
    {
        private readonly Dictionary<string, GlyphRun> runs = new(MaxRuns, StringComparer.Ordinal);
        private readonly GlyphRun[] all = new GlyphRun[MaxRuns];
        private readonly Stack<GlyphRun> spare = new(MaxRuns);
        private long uses;

        public Cache()
        {
            for (var i = 0; i < MaxRuns; i++) spare.Push(all[i] = new GlyphRun());
        }

        public GlyphRun Get<TMetrics>(TMetrics metrics, string value) where TMetrics : IGlyphMetrics
        {
            if (!runs.TryGetValue(value, out var run))
            {
                run = spare.Count > 0 ? spare.Pop() : Evict();
                run.Lay(metrics, value);
                runs[value] = run;
            }
            run.LastUse = ++uses;
            return run;
        }

        // Only when every run is in use, so each one in the array is a string's.
        private GlyphRun Evict()
        {
            var oldest = all[0];
            foreach (var run in all)
                if (run.LastUse < oldest.LastUse) oldest = run;
            runs.Remove(oldest.Value);
            return oldest;
        }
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

/// <summary>
/// One string laid out in one font: a glyph per character (index -1 for blanks and line breaks) and
/// where each line starts and ends. Laid out again in place when its cache gives it to another string;
/// the glyph and width arrays may be longer than the string needs.
/// </summary>
internal sealed class GlyphRun
{
    public Glyph[] Glyphs { get; private set; } = new Glyph[32];

    /// <summary>Exactly one entry per line.</summary>
    public (int Start, int End)[] Lines { get; private set; } = new (int, int)[1];

    /// <summary>Each line's width in the font's units.</summary>
    public float[] Widths { get; private set; } = new float[1];

    /// <summary>The string laid out now.</summary>
    public string Value { get; private set; } = string.Empty;

    internal long LastUse { get; set; }

    public void Lay<TMetrics>(TMetrics metrics, string value) where TMetrics : IGlyphMetrics
    {
        Value = value;
        var lineCount = 1;
        foreach (var ch in value)
            if (ch == '\n') lineCount++;
        if (Glyphs.Length < value.Length) Glyphs = new Glyph[Math.Max(value.Length, Glyphs.Length * 2)];
        if (Lines.Length != lineCount) Lines = new (int, int)[lineCount];
        if (Widths.Length < lineCount) Widths = new float[lineCount];
        var line = 0;
        var start = 0;
        var width = 0f;
        for (var i = 0; i <= value.Length; i++)
        {
            if (i == value.Length || value[i] == '\n')
            {
                Lines[line] = (start, i);
                Widths[line] = width;
                line++;
                if (i < value.Length) Glyphs[i] = new Glyph(-1, 0f);
                start = i + 1;
                width = 0f;
                continue;
            }
            int codepoint = value[i];
            var (index, step) = metrics.Glyph(codepoint);
            Glyphs[i] = new Glyph(codepoint is ' ' or '\t' ? -1 : index, step);
            width += step;
        }
    }

    public readonly record struct Glyph(int Index, float Advance);
}

/// <summary>Where a character's glyph sits in a font and how far it moves the pen, in the font's units.</summary>
internal interface IGlyphMetrics
{
    (int Index, float Advance) Glyph(int codepoint);
}

/// <summary>A loaded font's glyphs; a glyph with no advance moves the pen by its width.</summary>
internal readonly unsafe struct FontGlyphs(Font font) : IGlyphMetrics
{
    public (int Index, float Advance) Glyph(int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return (index, advance != 0 ? advance : font.Recs[index].Width);
    }
}

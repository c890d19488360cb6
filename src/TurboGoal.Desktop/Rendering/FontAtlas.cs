using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// One face's glyphs drawn into an atlas page with all its mip levels, on the processor and off the
/// window's thread: only <see cref="Upload"/> needs the window. The page holds each texel's coverage
/// alone and is drawn as white with that as alpha, as the drawing library's own fonts are; its mip
/// levels are averaged here, so the window's start does not wait on the driver making them.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Clear texels round each glyph, so a smaller mip level does not bleed one glyph into the next.</summary>
    public const int Padding = 4;

    private byte* pixels;

    private FontAtlas(int size, GlyphInfo[] glyphs, Rectangle[] recs, int width, int height, byte* pixels, int levels)
    {
        Size = size;
        Glyphs = glyphs;
        Recs = recs;
        Width = width;
        Height = height;
        this.pixels = pixels;
        Levels = levels;
    }

    public int Size { get; }

    /// <summary>Each glyph's code point, offsets and advance (no image: the page holds them).</summary>
    public GlyphInfo[] Glyphs { get; }

    /// <summary>Each glyph's place on the page, without its border.</summary>
    public Rectangle[] Recs { get; }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Level 0 then each smaller level, one byte (the coverage) a texel.</summary>
    public ReadOnlySpan<byte> Pixels => pixels == null ? [] : new ReadOnlySpan<byte>(pixels, (int)LevelsBytes(Width, Height, Levels));

    /// <summary>
    /// Draws <paramref name="codepoints"/> of the font file at <paramref name="size"/> pixels, the work
    /// split over a few threads. Null when the file cannot be read or is no font.
    /// </summary>
    public static FontAtlas? Rasterize(string path, int size, int[] codepoints, int threads)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var chunks = Math.Clamp(threads, 1, Math.Max(1, codepoints.Length));
        var drawn = new GlyphInfo*[chunks];
        var starts = new int[chunks + 1];
        for (var c = 0; c <= chunks; c++) starts[c] = (int)((long)codepoints.Length * c / chunks);
        try
        {
            fixed (byte* data = file)
            fixed (int* points = codepoints)
            {
                var (fileData, pointData) = ((nint)data, (nint)points);
                Parallel.For(0, chunks, new ParallelOptions { MaxDegreeOfParallelism = chunks }, c =>
                    drawn[c] = Raylib.LoadFontData((byte*)fileData, file.Length, size, (int*)pointData + starts[c], starts[c + 1] - starts[c], FontType.Default));
            }
            foreach (var chunk in drawn)
                if (chunk == null) return null;
            return Compose(size, drawn, starts);
        }
        finally
        {
            for (var c = 0; c < chunks; c++)
                if (drawn[c] != null) Raylib.UnloadFontData(drawn[c], starts[c + 1] - starts[c]);
        }
    }

    /// <summary>The page as a texture, and the font the drawing library draws with; needs the window.</summary>
    public Font Upload()
    {
        var texture = AlphaTexture.Supported ? AlphaTexture.Load(pixels, Width, Height, Levels) : LoadGreyAlpha();
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // The drawing library frees a font's tables with its own allocator when the font is unloaded.
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(Recs.Length * sizeof(Rectangle)));
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(Glyphs.Length * sizeof(GlyphInfo)));
        Recs.CopyTo(new Span<Rectangle>(recs, Recs.Length));
        Glyphs.CopyTo(new Span<GlyphInfo>(glyphs, Glyphs.Length));
        return new Font { BaseSize = Size, GlyphCount = Glyphs.Length, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }

    // Where the drawing library cannot read one channel as alpha: white texels with the coverage beside.
    private Texture2D LoadGreyAlpha()
    {
        var count = LevelsBytes(Width, Height, Levels);
        var greyAlpha = (byte*)NativeMemory.Alloc((nuint)(count * 2));
        try
        {
            for (long i = 0; i < count; i++)
            {
                greyAlpha[2 * i] = 255;
                greyAlpha[2 * i + 1] = pixels[i];
            }
            return Raylib.LoadTextureFromImage(new Image { Data = greyAlpha, Width = Width, Height = Height, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha });
        }
        finally
        {
            NativeMemory.Free(greyAlpha);
        }
    }

    public void Dispose()
    {
        if (pixels != null) NativeMemory.Free(pixels);
        pixels = null;
    }

    /// <summary>Bytes of all the levels of a page, one a texel.</summary>
    public static long LevelsBytes(int width, int height, int levels)
    {
        long bytes = 0;
        for (var level = 0; level < levels; level++)
        {
            bytes += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level);
        }
        return bytes;
    }

    /// <summary>Levels down to one texel: the full chain trilinear filtering samples from.</summary>
    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    private static FontAtlas Compose(int size, GlyphInfo*[] drawn, int[] starts)
    {
        var count = starts[^1];
        var glyphs = new GlyphInfo[count];
        var sizes = new (int Width, int Height)[count];
        for (var c = 0; c < drawn.Length; c++)
            for (var i = starts[c]; i < starts[c + 1]; i++)
            {
                var glyph = drawn[c][i - starts[c]];
                sizes[i] = glyph.Image.Data == null ? (0, 0) : (glyph.Image.Width, glyph.Image.Height);
                glyphs[i] = glyph with { Image = default };
            }
        var (width, height, places) = AtlasPacker.Pack(sizes, Padding);
        var levels = LevelCount(width, height);
        var bytes = LevelsBytes(width, height, levels);
        var pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
        var page = new Span<byte>(pixels, width * height);
        // Clear everywhere but the glyphs.
        page.Clear();
        var recs = new Rectangle[count];
        for (var c = 0; c < drawn.Length; c++)
            for (var i = starts[c]; i < starts[c + 1]; i++)
            {
                var (w, h) = sizes[i];
                var (x, y) = (places[i].X, places[i].Y);
                recs[i] = new Rectangle(x, y, w, h);
                var source = (byte*)drawn[c][i - starts[c]].Image.Data;
                for (var row = 0; row < h; row++)
                {
                    new ReadOnlySpan<byte>(source + row * w, w).CopyTo(page.Slice((y + row) * width + x, w));
                }
            }
        Shrink(pixels, width, height, levels);
        return new FontAtlas(size, glyphs, recs, width, height, pixels, levels);
    }

    // Each level the mean of the 2x2 texels above it (a side already one texel wide stays so).
    private static void Shrink(byte* pixels, int width, int height, int levels)
    {
        var above = pixels;
        var (w, h) = (width, height);
        for (var level = 1; level < levels; level++)
        {
            var (nw, nh) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            var below = above + (long)w * h;
            for (var y = 0; y < nh; y++)
            {
                var (y0, y1) = (Math.Min(2 * y, h - 1), Math.Min(2 * y + 1, h - 1));
                for (var x = 0; x < nw; x++)
                {
                    var (x0, x1) = (Math.Min(2 * x, w - 1), Math.Min(2 * x + 1, w - 1));
                    var sum = above[y0 * w + x0] + above[y0 * w + x1] + above[y1 * w + x0] + above[y1 * w + x1];
                    below[y * nw + x] = (byte)((sum + 2) / 4);
                }
            }
            above = below;
            (w, h) = (nw, nh);
        }
    }
}

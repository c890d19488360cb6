namespace TurboGoal.Desktop.Rendering;

/// <summary>
/// Places glyph images on a font atlas in shelves, tallest first, each with a clear border, on the
/// smallest power-of-two page they fit (no taller than it is wide). A glyph keeps only its own height,
/// so the page is about half the size of one cut into rows of the font's full line height.
/// </summary>
internal static class AtlasPacker
{
    public const int MaxSide = 8192;

    public readonly record struct Placement(int X, int Y);

    /// <summary>The page's size and where each image's top-left corner lands (inside its border).</summary>
    public static (int Width, int Height, Placement[] Places) Pack(ReadOnlySpan<(int Width, int Height)> sizes, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        var order = new int[sizes.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[sizes.Length];
        for (var i = 0; i < heights.Length; i++) heights[i] = sizes[i].Height;
        // Tallest first, then by index, so equal inputs always give the same page.
        Array.Sort(order, (a, b) => heights[a] != heights[b] ? heights[b].CompareTo(heights[a]) : a.CompareTo(b));

        var widest = 0;
        foreach (var (w, _) in sizes) widest = Math.Max(widest, w + 2 * padding);
        for (var width = 64; width <= MaxSide; width *= 2)
        {
            if (width < widest) continue;
            var places = new Placement[sizes.Length];
            var used = Shelve(sizes, order, padding, width, places);
            var height = 1;
            while (height < used) height *= 2;
            if (height <= width) return (width, height, places);
        }
        throw new ArgumentException($"The glyphs do not fit on a {MaxSide}x{MaxSide} atlas.", nameof(sizes));
    }

    // Fills rows left to right; a row is as tall as its first (tallest) image. Returns the height used.
    private static int Shelve(ReadOnlySpan<(int Width, int Height)> sizes, int[] order, int padding, int width, Placement[] places)
    {
        int x = 0, y = 0, row = 0;
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + 2 * padding, sizes[i].Height + 2 * padding);
            if (x + w > width)
            {
                y += row;
                x = 0;
                row = 0;
            }
            places[i] = new Placement(x + padding, y + padding);
            x += w;
            row = Math.Max(row, h);
        }
        return y + row;
    }
}

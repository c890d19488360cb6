namespace TurboGoal.Desktop.Rendering;

/// <summary>A rectangle of texels, lower bounds inclusive and upper exclusive, origin bottom left as OpenGL has it.</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public static readonly TexelRect Empty = new(0, 0, 0, 0);

    public static TexelRect Full(int size) => new(0, 0, size, size);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);

    public bool Overlaps(TexelRect other) => !IsEmpty && !other.IsEmpty && X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    /// <summary>
    /// Adds <paramref name="rect"/> to <paramref name="rects"/>, merging it with every rectangle it
    /// overlaps (and those with each other): the parts of one car come out as one rectangle, cars
    /// apart as rectangles apart.
    /// </summary>
    public static void AddMerged(List<TexelRect> rects, TexelRect rect)
    {
        if (rect.IsEmpty) return;
        for (var i = rects.Count - 1; i >= 0; i--)
        {
            if (!rects[i].Overlaps(rect)) continue;
            rect = rect.Union(rects[i]);
            rects.RemoveAt(i);
            // The grown rectangle may now overlap ones already passed.
            i = rects.Count;
        }
        rects.Add(rect);
    }

    public TexelRect Union(TexelRect other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new TexelRect(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
}

using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Menu;

/// <summary>
/// How wide a line of text comes out in the UI's font, in multiples of the font size, by the engine's
/// table of its advances. Lets a label choose a font size that keeps its text inside its box.
/// </summary>
public static class TextWidth
{
    /// <summary>The width of <paramref name="text"/> at font size 1 (its longest line).</summary>
    public static float Ems(string text, bool bold)
    {
        var widest = 0f;
        foreach (var line in text.AsSpan().Split('\n')) widest = MathF.Max(widest, SansTextMeasurer.Instance.Width(text.AsSpan()[line], 1f, bold));
        return widest;
    }

    /// <summary>The largest font size up to <paramref name="size"/> at which <paramref name="text"/> fits <paramref name="width"/>, and never below <paramref name="smallest"/>.</summary>
    public static int FittingSize(string text, bool bold, int size, float width, int smallest = 12)
    {
        var ems = Ems(text, bold);
        if (ems <= 0f || ems * size <= width) return size;
        return Math.Max(smallest, (int)MathF.Floor(width / ems));
    }
}

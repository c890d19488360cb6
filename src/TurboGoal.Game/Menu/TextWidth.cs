namespace TurboGoal.Game.Menu;

/// <summary>
/// How wide a line of text comes out in the UI's font (DejaVu Sans), in multiples of the font size:
/// the printable ASCII advances exactly, other letters at a little over their script's average. Lets
/// a label choose a font size that keeps its text inside its box.
/// </summary>
public static class TextWidth
{
    // Advances of ' ' .. '~' in thousandths of the font size.
    private static readonly short[] Regular =
    [
        318, 401, 460, 838, 636, 950, 780, 275, 390, 390, 500, 838, 318, 361, 318, 337, 636, 636, 636, 636, 636, 636, 636, 636, 636, 636, 337, 337, 838, 838, 838, 531,
        1000, 684, 686, 698, 770, 632, 575, 775, 752, 295, 295, 656, 557, 863, 748, 787, 603, 787, 695, 635, 611, 732, 684, 989, 685, 611, 685, 390, 337, 390, 838, 500,
        500, 613, 635, 550, 635, 615, 352, 635, 634, 278, 278, 579, 278, 974, 634, 612, 635, 635, 411, 521, 392, 634, 592, 818, 592, 592, 525, 636, 337, 636, 838,
    ];

    private static readonly short[] Bold =
    [
        348, 456, 521, 838, 696, 1002, 872, 306, 457, 457, 523, 838, 380, 415, 380, 365, 696, 696, 696, 696, 696, 696, 696, 696, 696, 696, 400, 400, 838, 838, 838, 580,
        1000, 774, 762, 734, 830, 683, 683, 821, 837, 372, 372, 775, 637, 995, 837, 850, 733, 850, 770, 720, 682, 812, 774, 1103, 771, 724, 725, 457, 365, 457, 838, 500,
        500, 675, 716, 593, 716, 678, 435, 716, 712, 343, 343, 665, 343, 1042, 712, 687, 716, 716, 493, 595, 478, 712, 652, 924, 645, 652, 582, 712, 365, 712, 838,
    ];

    /// <summary>The width of <paramref name="text"/> at font size 1 (its longest line).</summary>
    public static float Ems(string text, bool bold)
    {
        var table = bold ? Bold : Regular;
        var widest = 0f;
        var line = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                continue;
            }
            line += c is >= ' ' and <= '~' ? table[c - ' '] / 1000f : bold ? 0.8f : 0.72f;
        }
        return MathF.Max(widest, line);
    }

    /// <summary>The largest font size up to <paramref name="size"/> at which <paramref name="text"/> fits <paramref name="width"/>, and never below <paramref name="smallest"/>.</summary>
    public static int FittingSize(string text, bool bold, int size, float width, int smallest = 12)
    {
        var ems = Ems(text, bold);
        if (ems <= 0f || ems * size <= width) return size;
        return Math.Max(smallest, (int)MathF.Floor(width / ems));
    }
}

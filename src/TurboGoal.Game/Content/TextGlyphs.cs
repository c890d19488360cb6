using System.Globalization;

namespace TurboGoal.Game.Content;

/// <summary>
/// The characters the screens can draw: the desktop loads exactly these glyphs of its font, and a
/// name is kept to them, so nothing a player types turns into "?" on a screen. Latin with its
/// extensions (Vietnamese among them), Greek (polytonic too), Cyrillic, and the few signs the menus use.
/// </summary>
public static class TextGlyphs
{
    private static readonly (int First, int Last)[] Blocks =
    [
        (0x0020, 0x007E), // Basic Latin, printable
        (0x00A0, 0x00FF), // Latin-1 Supplement
        (0x0100, 0x017F), // Latin Extended-A
        (0x0180, 0x024F), // Latin Extended-B
        (0x0370, 0x03FF), // Greek
        (0x0400, 0x04FF), // Cyrillic
        (0x1E00, 0x1EFB), // Latin Extended Additional (the font has none of the last four)
        (0x1F00, 0x1FFF), // Greek Extended
    ];

    /// <summary>Dashes, quotes, bullet, ellipsis, euro, arrows, star and tick: the menus' own signs.</summary>
    private static readonly int[] Signs = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713];

    public static bool CanDraw(char c)
    {
        if (Array.IndexOf(Signs, (int)c) >= 0) return true;
        foreach (var (first, last) in Blocks)
            if (c >= first && c <= last) return char.GetUnicodeCategory(c) is not (UnicodeCategory.OtherNotAssigned or UnicodeCategory.Control or UnicodeCategory.Format
                    // A mark drawn on its own, one glyph after another, lands beside its letter, not on it.
                    or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark);
        return false;
    }

    /// <summary>Every drawable character, in order: the glyphs the desktop loads.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Blocks)
            for (var c = first; c <= last; c++)
                if (CanDraw((char)c)) list.Add(c);
        list.AddRange(Signs);
        return [.. list];
    }
}

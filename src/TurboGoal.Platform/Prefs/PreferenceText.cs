/*
 * Makes preference text fit for a log line: Quote copies it char by char, asking IsPaired about
 * surrogates, and Name gives a type's word.
 */
using System.Text;

namespace TurboGoal.Platform.Prefs;

/// <summary>Keys and values as they appear in log lines: quoted, short, one line, printable.</summary>
internal static class PreferenceText
{
    private const int MaxShown = 60;

    public static string Quote(string? text)
    {
        if (text is null) return "(none)";
        var shown = new StringBuilder(Math.Min(text.Length, MaxShown) + 4).Append('"');
        for (var i = 0; i < text.Length && i < MaxShown; i++)
        {
            var c = text[i];
            if (char.IsControl(c) || (char.IsSurrogate(c) && !IsPaired(text, i))) shown.Append('?');
            else shown.Append(c);
        }
        // The mark comes on top of the limit: 61 chars give 60, '…' and two quotes.
        if (text.Length > MaxShown) shown.Append('…');
        return shown.Append('"').ToString();
    }

    public static string Name(PreferenceType type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        _ => "string",
    };

    /// <summary>
    /// A high surrogate needs a low one right after it, a low one a high right before.
    /// </summary>
    private static bool IsPaired(string text, int i) =>
        char.IsHighSurrogate(text[i])
            ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
            : i > 0 && char.IsHighSurrogate(text[i - 1]);
}

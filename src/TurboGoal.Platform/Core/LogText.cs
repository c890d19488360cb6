using System.Globalization;
using System.Text;

namespace TurboGoal.Platform.Core;

/// <summary>
/// Text from outside the game (a saved value, a file's contents) as it may appear in the log: on one
/// line, with nothing a terminal would act on, and short.
/// </summary>
public static class LogText
{
    /// <summary>How much of a quoted value is shown.</summary>
    public const int QuotedChars = 60;

    /// <summary>
    /// The text in double quotes, escaped the way a C# or JSON string is (\n, \", \\, \u001B) and cut
    /// after <paramref name="maxChars"/> characters of the original with "…". Null shows as (none).
    /// </summary>
    public static string Quote(string? text, int maxChars = QuotedChars)
    {
        if (text is null) return "(none)";
        var shown = new StringBuilder(Math.Min(text.Length, maxChars) + 8).Append('"');
        var i = 0;
        while (i < text.Length && i < maxChars)
        {
            if (text[i] is '"' or '\\') shown.Append('\\').Append(text[i++]);
            else i += AppendEscaped(shown, text, i);
        }
        if (i < text.Length) shown.Append('…');
        return shown.Append('"').ToString();
    }

    /// <summary>
    /// A whole log message made safe for one line: control characters and lone surrogates escaped, and
    /// a message longer than <paramref name="maxChars"/> cut there, with the length it had.
    /// </summary>
    public static string OneLine(string message, int maxChars)
    {
        var i = 0;
        while (i < message.Length && !NeedsEscape(message, i)) i++;
        if (i == message.Length && message.Length <= maxChars) return message;

        var line = new StringBuilder(Math.Min(message.Length, maxChars) + 32);
        i = 0;
        while (i < message.Length && line.Length < maxChars) i += AppendEscaped(line, message, i);
        if (i < message.Length)
            line.Append("… (").Append(message.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters in all)");
        return line.ToString();
    }

    /// <summary>
    /// Raw bytes of a file that should be UTF-8 text (an excerpt of JSON, say), shown as they stand on
    /// one line: line breaks and tabs between tokens as one space, other control characters escaped,
    /// bytes that are not UTF-8 as \xNN, cut after <paramref name="maxChars"/> characters with "…".
    /// </summary>
    public static string Excerpt(ReadOnlySpan<byte> utf8, int maxChars = QuotedChars)
    {
        var shown = new StringBuilder(Math.Min(utf8.Length, maxChars) + 8);
        var count = 0;
        while (!utf8.IsEmpty && count < maxChars)
        {
            if (utf8[0] is (byte)'\n' or (byte)'\r' or (byte)'\t' or (byte)' ')
            {
                var run = 0;
                var breaks = false;
                while (run < utf8.Length && utf8[run] is (byte)'\n' or (byte)'\r' or (byte)'\t' or (byte)' ')
                    breaks |= utf8[run++] != (byte)' ';
                if (breaks) shown.Append(' ');
                else shown.Append(' ', run);
                utf8 = utf8[run..];
                count++;
                continue;
            }
            if (Rune.DecodeFromUtf8(utf8, out var rune, out var used) == System.Buffers.OperationStatus.Done)
            {
                var text = rune.ToString();
                AppendEscaped(shown, text, 0);
            }
            else
            {
                for (var b = 0; b < used; b++) shown.Append("\\x").Append(utf8[b].ToString("X2", CultureInfo.InvariantCulture));
            }
            utf8 = utf8[used..];
            count++;
        }
        if (!utf8.IsEmpty) shown.Append('…');
        return shown.ToString();
    }

    /// <summary>Appends the character at <paramref name="i"/> (both halves of a surrogate pair), escaped if need be; returns how many it took.</summary>
    private static int AppendEscaped(StringBuilder to, string text, int i)
    {
        var c = text[i];
        if (!NeedsEscape(text, i))
        {
            to.Append(c);
            if (!char.IsHighSurrogate(c)) return 1;
            to.Append(text[i + 1]);
            return 2;
        }
        switch (c)
        {
            case '\n': to.Append("\\n"); break;
            case '\r': to.Append("\\r"); break;
            case '\t': to.Append("\\t"); break;
            default: to.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture)); break;
        }
        return 1;
    }

    private static bool NeedsEscape(string text, int i)
    {
        var c = text[i];
        // Line and paragraph separators and the marks that turn text round would break or disguise a line too.
        if (char.IsControl(c) || c is '\u2028' or '\u2029' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069')) return true;
        if (!char.IsSurrogate(c)) return false;
        return char.IsHighSurrogate(c)
            ? !(i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            : !(i > 0 && char.IsHighSurrogate(text[i - 1]));
    }
}

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Prefs;

/// <summary>
/// The preference file's format: {"version": 1, "values": {KEY: {"type": "int"|"float"|"string", "value": …}}}.
/// Floats that are not finite are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    public const int FormatVersion = 1;
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// What a readable file holds: its good entries, one line naming each entry that could not be used,
    /// and what was wrong with the file as a whole that did not stop it being read (null when nothing was).
    /// </summary>
    public sealed record Contents(List<KeyValuePair<string, PreferenceValue>> Values, List<string> BadEntries, string? Problem = null)
    {
        public int EntryCount => Values.Count + BadEntries.Count;
    }

    public static byte[] Serialize(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        using var buffer = new MemoryStream();
        // Lone surrogates in keys or strings are written as U+FFFD by the writer itself.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                json.WriteString("type", PreferenceText.Name(value.Type));
                switch (value.Type)
                {
                    case PreferenceType.Int:
                        json.WriteNumber("value", value.Int);
                        break;
                    case PreferenceType.Float:
                        if (float.IsFinite(value.Float)) json.WriteNumber("value", value.Float);
                        else json.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString("value", value.String);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a file. A leading byte-order mark is skipped. Throws <see cref="JsonException"/> or
    /// <see cref="FormatException"/> only when the file as a whole cannot be read; a bad entry is named
    /// in <see cref="Contents.BadEntries"/> and left out. A version that is missing or not a number
    /// does not stop the entries being read as this format's (there has only been one); a number that
    /// is not this format's does (a later build wrote the file).
    /// </summary>
    public static Contents Parse(byte[] bytes)
    {
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        using var doc = JsonDocument.Parse(bytes.AsMemory(start));
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        string? problem = null;
        if (!root.TryGetProperty("version", out var version)) problem = "has no format version";
        else if (version.ValueKind != JsonValueKind.Number) problem = $"has a format version that is not a number ({Excerpt(version)})";
        // 1.0 and 1e0 are the number 1 too.
        else if (!version.TryGetDouble(out var number) || number != FormatVersion) throw new FormatException($"unknown format version {Excerpt(version)}");
        if (!root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file has no values");

        var result = new Contents([], [], problem);
        foreach (var entry in entries.EnumerateObject())
        {
            string key;
            try
            {
                key = entry.Name;
            }
            catch (InvalidOperationException)
            {
                result.BadEntries.Add($"an entry whose name is not valid text, \"{LogText.Excerpt(JsonMarshal.GetRawUtf8PropertyName(entry))}\": {Excerpt(entry.Value)}");
                continue;
            }
            if (TryRead(entry.Value, out var value, out var problemOfEntry)) result.Values.Add(new(key, value));
            else result.BadEntries.Add($"{PreferenceText.Quote(key)}, {problemOfEntry}");
        }
        return result;
    }

    private static bool TryRead(JsonElement entry, out PreferenceValue value, out string problem)
    {
        value = default;
        problem = string.Empty;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var tag) || tag.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var raw))
        {
            problem = $"which is not a type and a value: {Excerpt(entry)}";
            return false;
        }
        try
        {
            switch (tag.GetString())
            {
                case "int" when TryReadInt(raw, out var whole):
                    value = PreferenceValue.Of(whole);
                    return true;
                case "float" when TryReadFloat(raw, out var number):
                    value = PreferenceValue.Of(number);
                    return true;
                case "string" when raw.ValueKind == JsonValueKind.String:
                    value = PreferenceValue.Of(raw.GetString()!);
                    return true;
                case "int" or "float" or "string":
                    problem = $"whose {tag.GetString()} entry holds {Excerpt(raw)}";
                    return false;
                default:
                    problem = $"of unknown type {PreferenceText.Quote(tag.GetString())}";
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // A string with a lone surrogate or bytes that are not UTF-8.
            problem = $"which holds text that is not valid: {Excerpt(entry)}";
            return false;
        }
    }

    private static bool TryReadInt(JsonElement raw, out int value)
    {
        value = 0;
        if (raw.ValueKind != JsonValueKind.Number) return false;
        if (raw.TryGetInt32(out value)) return true;
        // 500.0 and 5e2 are whole numbers too.
        if (!raw.TryGetDouble(out var number) || !double.IsInteger(number) || number < int.MinValue || number > int.MaxValue) return false;
        value = (int)number;
        return true;
    }

    private static bool TryReadFloat(JsonElement raw, out float value)
    {
        value = 0f;
        if (raw.ValueKind == JsonValueKind.Number) return raw.TryGetSingle(out value) && float.IsFinite(value);
        // The writer's own spelling of the values that are not numbers; readers see them as their defaults.
        return raw.ValueKind == JsonValueKind.String
            && float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The element as it stands in the file, cut short; bytes that are not UTF-8 are shown, never decoded.</summary>
    private static string Excerpt(JsonElement element) => LogText.Excerpt(JsonMarshal.GetRawUtf8Value(element));
}

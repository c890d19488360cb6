/*
 * Turns a run's figures into one line of JSON. ToJson writes the fixed fields first, then passes
 * each Extra entry to WriteValue, which picks the JSON form from the value's runtime type and
 * calls itself for list items.
 */
using System.Text.Json;

namespace TurboGoal.Platform.Hosting;

/// <summary>The one-line JSON summary a run prints at exit.</summary>
public sealed class RunReport
{
    public required string Scene { get; init; }
    public required double SimulatedSeconds { get; init; }
    public required int Frames { get; init; }
    public required long PhysicsSteps { get; init; }
    public required long WallMs { get; init; }
    public double? FramesPerSecond { get; init; }

    /// <summary>What the game adds: the score of a match, touches of the ball, and so on.</summary>
    public IReadOnlyDictionary<string, object> Extra { get; init; } = new Dictionary<string, object>();

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer before the buffer is read: disposal flushes its
        // pending bytes, without which the text would come out empty or cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            json.WriteNumber("simulatedSeconds", Math.Round(SimulatedSeconds, 3));
            json.WriteNumber("frames", Frames);
            json.WriteNumber("physicsSteps", PhysicsSteps);
            json.WriteNumber("wallMs", WallMs);
            if (FramesPerSecond is { } fps) json.WriteNumber("fps", Math.Round(fps, 1));
            // These keys land at the top level beside the fixed names, so they must differ from
            // them; the writer doesn't reject duplicates.
            foreach (var (key, value) in Extra)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    // The figures are numbers, flags, text and lists of them; written as they are, with no reflection.
    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            // Must be matched before IEnumerable: a string is also a sequence of chars, so "ab"
            // would come out as ["a","b"].
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number: json.WriteNumberValue(number); break;
            case double number: json.WriteNumberValue(number); break;
            case decimal number: json.WriteNumberValue(number); break;
            case System.Collections.IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items) WriteValue(json, item);
                json.WriteEndArray();
                break;
            // Other types fall back to their text, so an enum value is written as its name in
            // quotes.
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}

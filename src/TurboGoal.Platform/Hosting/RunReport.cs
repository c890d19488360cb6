/*
 * Collects a run's figures and writes them as one compact JSON object, the fixed fields first and
 * then the entries of Extra at the same level.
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
        // The inner block disposes the writer before the buffer is read; that flushes its pending
        // bytes, without which the text would be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            // Three decimals are kept, so 12.34567 is written as 12.346.
            json.WriteNumber("simulatedSeconds", Math.Round(SimulatedSeconds, 3));
            json.WriteNumber("frames", Frames);
            json.WriteNumber("physicsSteps", PhysicsSteps);
            json.WriteNumber("wallMs", WallMs);
            // The field is left out, not written as null, when no rate was given.
            if (FramesPerSecond is { } fps) json.WriteNumber("fps", Math.Round(fps, 1));
            foreach (var (key, value) in Extra)
            {
                json.WritePropertyName(key);
                // Serialized by runtime type, so numbers, strings and nested objects keep their
                // own JSON form; values must be non-null for GetType.
                JsonSerializer.Serialize(json, value, value.GetType());
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}

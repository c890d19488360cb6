using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Timing;

namespace TurboGoal.Platform.Services;

/// <summary>
/// Offline analytics: each event is one JSON object on its own line, appended to a local file (beside
/// the preferences). Without a file the lines are only kept in memory. A file that cannot be written
/// is reported once and the game goes on. Nothing reaches the file until the player has agreed
/// (<see cref="Consent"/>): before the answer and after a decline the lines stay in memory only.
/// The file is rotated at its size limit, so only the last few files' worth of events are kept.
/// </summary>
public sealed class JsonLinesAnalytics : IProgressionAnalytics, IEventAnalytics
{
    public const string FileName = "analytics.jsonl";
    private const int KeptLines = 200;

    private readonly Clock clock;
    private readonly DebugLog log;
    private readonly Queue<string> recent = new();
    private readonly FileSizeLimit limit;
    private bool writeFailed;

    public JsonLinesAnalytics(string? path, Clock clock, DebugLog log, FileSizeLimit? limit = null)
    {
        Path = path is null ? null : System.IO.Path.GetFullPath(path);
        this.clock = clock;
        this.log = log;
        this.limit = limit ?? FileSizeLimit.Default;
        // The first line formatted builds the JSON writer's and the date format's tables, some tens of
        // kilobytes: built here, with the game, they are not paid in the frame a match ends.
        Format(w => w.WriteString("kind", "warm-up"));
    }

    public string? Path { get; }
    public bool IsInitialized { get; private set; }

    /// <summary>The player's answer to the consent question; null until answered. Only true lets lines reach the file.</summary>
    public bool? Consent { get; set; }

    /// <summary>The latest lines written, oldest first.</summary>
    public IReadOnlyCollection<string> RecentLines => recent;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Append(w => w.WriteString("kind", "init"));
    }

    public void ProgressionEvent(ProgressionStatus status, string level1, string? level2 = null) => Append(w =>
    {
        w.WriteString("kind", "progression");
        w.WriteString("status", StatusName(status));
        w.WriteString("level1", level1);
        if (level2 is not null) w.WriteString("level2", level2);
    });

    public void NamedEvent(string name) => Append(w =>
    {
        w.WriteString("kind", "event");
        w.WriteString("name", name);
    });

    // Named here rather than by the enum's own text: that builds the enum's name table, some tens of
    // kilobytes, the first time a match ends.
    private static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        ProgressionStatus.Fail => "fail",
        _ => status.ToString().ToLowerInvariant(),
    };

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "An event records when it happened in real time, beside the game time; nothing in the game reads it back.")]
    private static DateTime UtcNow() => DateTime.UtcNow;

    private string Format(Action<Utf8JsonWriter> fields)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("utc", UtcNow().ToString("O"));
            writer.WriteNumber("gameTime", Math.Round(clock.UnscaledTimeAsDouble, 3));
            fields(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Append(Action<Utf8JsonWriter> fields)
    {
        var line = Format(fields);
        recent.Enqueue(line);
        while (recent.Count > KeptLines) recent.Dequeue();
        if (Path is null || writeFailed || Consent != true) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            // Events are few (a match's start and end), so the file's size is asked each time rather than kept.
            var file = new FileInfo(Path);
            if (file.Exists && file.Length > 0 && file.Length + bytes.Length > limit.MaxBytes) FileRotation.Rotate(Path, limit);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            log.Warning($"Analytics: cannot write {Path} ({e.Message}); events are kept in memory only.");
        }
    }
}

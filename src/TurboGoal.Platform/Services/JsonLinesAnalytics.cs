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
    private readonly Queue<string> recent = new(KeptLines + 1);
    private readonly FileSizeLimit limit;
    // One buffer and writer for every line: a match's end writes two lines in one frame.
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private readonly Utf8JsonWriter writer;
    private bool writeFailed;

    public JsonLinesAnalytics(string? path, Clock clock, DebugLog log, FileSizeLimit? limit = null)
    {
        Path = path is null ? null : System.IO.Path.GetFullPath(path);
        this.clock = clock;
        this.log = log;
        this.limit = limit ?? FileSizeLimit.Default;
        writer = new Utf8JsonWriter(buffer);
        // The first line formatted builds the JSON writer's and the date format's tables, some tens of
        // kilobytes, and sizes the line buffer: done here, with the game, they are not paid in the frame
        // a match ends.
        BeginLine().WriteString("kind", "warm-up");
        EndLine();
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
        BeginLine().WriteString("kind", "init");
        Append(EndLine());
    }

    public void ProgressionEvent(ProgressionStatus status, string level1, string? level2 = null)
    {
        var w = BeginLine();
        w.WriteString("kind", "progression");
        w.WriteString("status", StatusName(status));
        w.WriteString("level1", level1);
        if (level2 is not null) w.WriteString("level2", level2);
        Append(EndLine());
    }

    public void NamedEvent(string name)
    {
        var w = BeginLine();
        w.WriteString("kind", "event");
        w.WriteString("name", name);
        Append(EndLine());
    }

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

    /// <summary>Starts a line's object with the time fields; the event's own fields follow, then <see cref="EndLine"/>.</summary>
    private Utf8JsonWriter BeginLine()
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        // The round-trip form, formatted in place rather than as a string of its own.
        Span<char> utc = stackalloc char[40];
        UtcNow().TryFormat(utc, out var written, "O", System.Globalization.CultureInfo.InvariantCulture);
        writer.WriteString("utc", utc[..written]);
        writer.WriteNumber("gameTime", Math.Round(clock.UnscaledTimeAsDouble, 3));
        return writer;
    }

    /// <summary>The line's text; the buffer holds its bytes until the next line begins.</summary>
    private string EndLine()
    {
        writer.WriteEndObject();
        writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Append(string line)
    {
        recent.Enqueue(line);
        while (recent.Count > KeptLines) recent.Dequeue();
        if (Path is null || writeFailed || Consent != true) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var length = buffer.WrittenCount + 1;
            // Events are few (a match's start and end), so the file's size is asked each time rather than kept.
            var file = new FileInfo(Path);
            if (file.Exists && file.Length > 0 && file.Length + length > limit.MaxBytes) FileRotation.Rotate(Path, limit);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(buffer.WrittenSpan);
            stream.Write("\n"u8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            log.Warning($"Analytics: cannot write {Path} ({e.Message}); events are kept in memory only.");
        }
    }
}

using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace TurboGoal.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's debug log: console, an optional log file, and the recent lines for tests and overlays.
/// Every message is written as one line, escaped and cut short (see <see cref="LogText.OneLine"/>),
/// so text from a save can neither forge lines nor flood the file; the file is rotated at its limit.
/// </summary>
public sealed class DebugLog : IDisposable
{
    private const int KeptLines = 500;
    /// <summary>Long enough for any line of the game's own; a longer one carries outside text.</summary>
    public const int MaxMessageChars = 1000;
    private static readonly Encoding FileEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly Queue<string> recent = new();
    private readonly HashSet<string> warnedOnce = new(StringComparer.Ordinal);
    private StreamWriter? file;
    private string? filePath;
    private FileSizeLimit fileLimit;
    private long fileBytes;

    public bool WriteToConsole { get; set; } = true;
    public IReadOnlyCollection<string> RecentLines => recent;
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>
    /// Also writes every line to <paramref name="path"/>, appending; past <paramref name="limit"/>
    /// (<see cref="FileSizeLimit.Default"/> when null) it is rotated. A file that cannot be opened is reported once.
    /// </summary>
    public void OpenFile(string path, FileSizeLimit? limit = null)
    {
        file?.Dispose();
        filePath = Path.GetFullPath(path);
        fileLimit = limit ?? FileSizeLimit.Default;
        if (!TryOpen(out var error)) Warning($"Could not open the log file {filePath}: {error}");
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// A warning about one bad thing (a key and the value it holds) that many readers may find: only the
    /// first call with a <paramref name="topic"/> is written.
    /// </summary>
    public void WarningOnce(string topic, string message)
    {
        if (warnedOnce.Add(topic)) Warning(message);
    }

    /// <summary>
    /// Case-sensitive, and limited to the lines still queued: once 500 newer ones arrive, a line is
    /// no longer found.
    /// </summary>
    public bool Contains(string fragment)
    {
        foreach (var line in recent)
            if (line.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Write(LogLevel level, string message)
    {
        message = LogText.OneLine(message ?? string.Empty, MaxMessageChars);
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        recent.Enqueue(line);
        while (recent.Count > KeptLines) recent.Dequeue();
        if (WriteToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        WriteToFile($"{Now():yyyy-MM-dd HH:mm:ss} {line}\n");
        LineWritten?.Invoke(level, message);
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "A line in the log file says when it was written; nothing in the game reads it back.")]
    private static DateTime Now() => DateTime.Now;

    private void WriteToFile(string text)
    {
        if (file is null) return;
        var bytes = FileEncoding.GetByteCount(text);
        if (fileBytes > 0 && fileBytes + bytes > fileLimit.MaxBytes && !TryRotate()) return;
        try
        {
            file.Write(text);
            fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile($"The log file {filePath} cannot be written ({e.Message}); the log goes on in memory and on the console.");
        }
    }

    private bool TryRotate()
    {
        file!.Dispose();
        file = null;
        try
        {
            FileRotation.Rotate(filePath!, fileLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Appending on would let the file grow without bound.
            CloseFile($"The log file {filePath} could not be rotated ({e.Message}); the log goes on in memory and on the console.");
            return false;
        }
        if (TryOpen(out var error)) return true;
        CloseFile($"Could not open the log file {filePath} again after rotating it ({error}); the log goes on in memory and on the console.");
        return false;
    }

    private bool TryOpen(out string? error)
    {
        error = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath!)!);
            var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            fileBytes = stream.Length;
            file = new StreamWriter(stream, FileEncoding) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            error = e.Message;
            return false;
        }
    }

    private void CloseFile(string why)
    {
        file?.Dispose();
        file = null;
        Warning(why);
    }
}

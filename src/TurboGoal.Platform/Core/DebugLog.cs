/*
 * Turns each message into one line and hands it to a bounded in-memory queue, the console, an
 * optional file and event subscribers. Info, Warning and Error all funnel into Write, which runs
 * on the caller's thread. The file takes part only between a successful OpenFile and Dispose; the
 * other outputs work without it.
 */
namespace TurboGoal.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's debug log: console, an optional log file, and the recent lines for tests and overlays.</summary>
public sealed class DebugLog : IDisposable
{
    private const int KeptLines = 500;
    private readonly Queue<string> recent = new();
    private StreamWriter? file;

    public bool WriteToConsole { get; set; } = true;
    public IReadOnlyCollection<string> RecentLines => recent;
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>Also writes every line to <paramref name="path"/>, appending. A file that cannot be opened is reported once.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Cleared before the warning, so Write skips the file while the message still reaches
            // the other outputs.
            file = null;
            Warning($"Could not open the log file {path}: {e.Message}");
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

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
        // Warning with "low" becomes "Warning: low"; subscribers get the level and the bare
        // message instead.
        var line = level == LogLevel.Info ? message : $"{level}: {message}";
        recent.Enqueue(line);
        while (recent.Count > KeptLines) recent.Dequeue();
        if (WriteToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
        file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
        LineWritten?.Invoke(level, message);
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}

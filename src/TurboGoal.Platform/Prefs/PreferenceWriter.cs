using System.Runtime.ExceptionServices;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Prefs;

/// <summary>
/// Writes preference snapshots to disk on a worker, one at a time and in order. A snapshot posted while
/// another is being written waits; a newer one posted before it starts replaces it, so the newest values
/// are always the next written. What happened is kept as outcomes for the frame loop to log, because the
/// log belongs to the frame loop's thread.
/// </summary>
internal sealed class PreferenceWriter(string path, PreferenceBackups backups)
{
    private readonly object gate = new();
    private readonly Queue<Outcome> outcomes = new();
    private Job? pending;
    private bool running;
    private ExceptionDispatchInfo? fault;

    /// <summary>The values as of <paramref name="Version"/>, and values set aside since the last job, for a backup.</summary>
    public sealed record Job(long Version, Dictionary<string, PreferenceValue> Values, List<KeyValuePair<string, PreferenceValue>> SetAside);

    /// <summary>Whether the job's values reached the file; set-aside values that could not be kept go back to the caller.</summary>
    public sealed record Outcome(long Version, bool Stored, List<(LogLevel Level, string Message)> Lines, List<KeyValuePair<string, PreferenceValue>> SetAsideNotKept);

    public void Post(Job job)
    {
        lock (gate)
        {
            // A job that has not started yet is replaced, but the values it would have backed up are not dropped.
            pending = pending is null ? job : job with { SetAside = [.. pending.SetAside, .. job.SetAside] };
            if (running) return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    public bool IsBusy
    {
        get
        {
            lock (gate) return running;
        }
    }

    /// <summary>Blocks until every posted job is written.</summary>
    public void WaitForIdle()
    {
        lock (gate)
        {
            while (running) Monitor.Wait(gate);
            var error = fault;
            fault = null;
            error?.Throw();
        }
    }

    public bool TryTakeOutcome(out Outcome outcome)
    {
        lock (gate)
        {
            return outcomes.TryDequeue(out outcome!);
        }
    }

    /// <summary>Writes a job on the calling thread, after the worker has finished.</summary>
    public Outcome WriteNow(Job job)
    {
        WaitForIdle();
        return Write(job);
    }

    private void Drain()
    {
        try
        {
            while (true)
            {
                Job job;
                lock (gate)
                {
                    if (pending is null) return;
                    job = pending;
                    pending = null;
                }
                var outcome = Write(job);
                lock (gate) outcomes.Enqueue(outcome);
            }
        }
        catch (Exception e)
        {
            // Not a disk error but a fault of ours: it is raised on the frame loop's thread at the next wait.
            fault = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            lock (gate)
            {
                running = false;
                pending = null;
                Monitor.PulseAll(gate);
            }
        }
    }

    private Outcome Write(Job job)
    {
        var lines = new List<(LogLevel, string)>();
        var notKept = new List<KeyValuePair<string, PreferenceValue>>();
        if (job.SetAside.Count > 0) KeepSetAside(job.SetAside, lines, notKept);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            WriteAtomically(path, PreferenceJson.Serialize(job.Values));
            return new(job.Version, true, lines, notKept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lines.Add((LogLevel.Error, $"Could not store preference value: {e.Message} ({path})"));
            return new(job.Version, false, lines, notKept);
        }
    }

    private void KeepSetAside(List<KeyValuePair<string, PreferenceValue>> setAside, List<(LogLevel, string)> lines, List<KeyValuePair<string, PreferenceValue>> notKept)
    {
        var notes = new List<string>();
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // A key set aside twice keeps its later value.
            var bytes = PreferenceJson.Serialize(setAside.GroupBy(p => p.Key).Select(g => g.Last()));
            backups.Add(target => WriteAtomically(target, bytes), notes);
            foreach (var note in notes) lines.Add((LogLevel.Warning, note));
            lines.Add((LogLevel.Warning, $"{setAside.Count} preference value(s) set aside are kept in {backups.Newest}."));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var note in notes) lines.Add((LogLevel.Warning, note));
            notKept.AddRange(setAside);
            lines.Add((LogLevel.Error, $"Could not keep the preference values set aside in {backups.Newest}: {e.Message}"));
        }
    }

    internal static string TemporaryName(string target) => target + ".tmp";

    /// <summary>Temporary file, flushed to disk, renamed over the target: a crash leaves the old file or the new one.</summary>
    internal static void WriteAtomically(string target, byte[] bytes)
    {
        var temp = TemporaryName(target);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the write has failed and is reported.
        }
    }
}

using System.Text.Json;

namespace TurboGoal.Game.Replays;

/// <summary>
/// The replays folder beside the preferences. A finished match is encoded, compressed and written on a
/// worker (temp file, then rename), so the frame never waits on the disk; then the oldest files beyond
/// the last <see cref="KeptRecent"/> go, except those the player keeps. What the player keeps and the
/// names they give live in a small index beside the files.
/// </summary>
public sealed class ReplayShelf
{
    public const int KeptRecent = 20;
    public const string IndexName = "replays.json";

    private readonly object gate = new();
    private readonly List<Task> writes = new();
    private Dictionary<string, IndexEntry>? index;

    public ReplayShelf(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The file the replay theatre opens when it is next loaded.</summary>
    public string? Opening { get; set; }

    /// <summary>The theatre opens as the menu's show: no controls, its own camera, any input goes back.</summary>
    public bool Attract { get; set; }

    /// <summary>The scene the theatre goes back to: the menu, or the screen that opened it.</summary>
    public string? ReturnScene { get; set; }

    /// <summary>The replays folder for a preference file: "replays" beside it.</summary>
    public static ReplayShelf BesidePreferences(string prefsPath) =>
        new(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath))!, "replays"));

    /// <summary>Problems of the last writes, for the frame loop's log.</summary>
    public List<string> WriteErrors { get; } = new();

    /// <summary>Starts writing the match on a worker; the file's path once written is the task's result (null when it failed).</summary>
    public Task<string?> Save(ReplayRecording recording)
    {
        var task = Task.Run(() => Write(recording));
        lock (gate)
        {
            writes.RemoveAll(t => t.IsCompleted);
            writes.Add(task);
        }
        return task;
    }

    /// <summary>Blocks until every match posted so far is on disk (at exit).</summary>
    public void WaitForWrites()
    {
        Task[] pending;
        lock (gate) pending = writes.ToArray();
        Task.WaitAll(pending);
    }

    public IReadOnlyList<ReplayEntry> List()
    {
        var entries = new List<ReplayEntry>();
        var marks = Index();
        foreach (var path in Files())
        {
            var (recording, problem) = ReplayFile.Read(path);
            var name = Path.GetFileName(path);
            var mark = marks.GetValueOrDefault(name);
            entries.Add(new ReplayEntry(path, mark?.Kept ?? false, mark?.Title, recording, problem));
        }
        return entries;
    }

    public void Keep(string path, bool keep) => Mark(path, e => e with { Kept = keep });

    /// <summary>Gives the replay a name of the player's; blank clears it. Only what is printable, at most 40 characters, is kept.</summary>
    public void Rename(string path, string title)
    {
        var clean = new string(title.Where(c => !char.IsControl(c)).Take(40).ToArray()).Trim();
        Mark(path, e => e with { Title = clean.Length == 0 ? null : clean });
    }

    public bool Delete(string path)
    {
        var full = Inside(path);
        if (full is null) return false;
        try
        {
            File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        lock (gate)
        {
            var marks = Index();
            if (marks.Remove(Path.GetFileName(full))) SaveIndex(marks);
        }
        return true;
    }

    private string? Write(ReplayRecording recording)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = ReplayFile.Encode(recording);
            var stem = recording.Setup.SavedAt.UtcDateTime.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
            string path;
            lock (gate)
            {
                path = Path.Combine(Folder, stem + ReplayFile.Extension);
                for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{stem}-{n}{ReplayFile.Extension}");
                // Claimed under the lock so that two matches ended in the same millisecond get two names.
                File.WriteAllBytes(path + ".tmp", []);
            }
            using (var file = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(path + ".tmp", path, overwrite: false);
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (gate) WriteErrors.Add($"The match could not be saved in {Folder}: {e.Message}");
            return null;
        }
    }

    private void Prune()
    {
        lock (gate)
        {
            var marks = Index();
            var loose = Files().Where(f => !(marks.GetValueOrDefault(Path.GetFileName(f))?.Kept ?? false)).ToList();
            foreach (var old in loose.Take(Math.Max(0, loose.Count - KeptRecent)))
            {
                try { File.Delete(old); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { WriteErrors.Add($"An old replay could not be removed: {e.Message}"); }
            }
        }
    }

    /// <summary>Oldest first: the names start with the time the match was saved.</summary>
    private List<string> Files() =>
        Directory.Exists(Folder)
            ? Directory.GetFiles(Folder, "*" + ReplayFile.Extension).Order(StringComparer.Ordinal).ToList()
            : [];

    private void Mark(string path, Func<IndexEntry, IndexEntry> change)
    {
        var full = Inside(path);
        if (full is null || !File.Exists(full)) return;
        lock (gate)
        {
            var marks = Index();
            var name = Path.GetFileName(full);
            marks[name] = change(marks.GetValueOrDefault(name) ?? new IndexEntry(false, null));
            SaveIndex(marks);
        }
    }

    // Only files directly in the folder: a name from the index or the list never reaches anywhere else.
    private string? Inside(string path)
    {
        var full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(Folder, path));
        return string.Equals(Path.GetDirectoryName(full), Folder, StringComparison.Ordinal) && full.EndsWith(ReplayFile.Extension, StringComparison.Ordinal) ? full : null;
    }

    private Dictionary<string, IndexEntry> Index()
    {
        lock (gate)
        {
            if (index is not null) return index;
            index = new Dictionary<string, IndexEntry>(StringComparer.Ordinal);
            var path = Path.Combine(Folder, IndexName);
            try
            {
                if (File.Exists(path) && new FileInfo(path).Length < 1 << 20 &&
                    JsonSerializer.Deserialize(File.ReadAllText(path), ReplayIndexJson.Default.DictionaryStringIndexEntry) is { } read)
                    foreach (var (name, entry) in read)
                        if (entry is not null && name.EndsWith(ReplayFile.Extension, StringComparison.Ordinal) && name == Path.GetFileName(name)) index[name] = entry;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                // A broken index only forgets which replays were kept; the replays stay.
                WriteErrors.Add($"The replay index could not be read: {e.Message}");
            }
            return index;
        }
    }

    private void SaveIndex(Dictionary<string, IndexEntry> marks)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var path = Path.Combine(Folder, IndexName);
            File.WriteAllText(path + ".tmp", JsonSerializer.Serialize(marks, ReplayIndexJson.Default.DictionaryStringIndexEntry));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteErrors.Add($"The replay index could not be saved: {e.Message}");
        }
    }

    public sealed record IndexEntry(bool Kept, string? Title);
}

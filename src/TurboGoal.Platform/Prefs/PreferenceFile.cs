using System.Text.Json;
using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Prefs;

/// <summary>
/// Keeps a <see cref="PreferenceStore"/> in a JSON file. At the end of a frame in which something
/// changed a snapshot goes to a <see cref="PreferenceWriter"/>, which writes it away from the frame loop
/// to a temporary file that is flushed and then renamed over the old one, so a crash leaves either the
/// old or the new file, never half of one.
/// <para>
/// A file that cannot be parsed at all is moved aside to "&lt;name&gt;.bad" and the game starts empty; a
/// file with some bad entries, text that is not UTF-8, or a format version that is missing or not a
/// number keeps what it can, names each fault in the log and is copied aside whole. Earlier copies are
/// kept, numbered (see <see cref="PreferenceBackups"/>).
/// </para>
/// </summary>
public sealed class PreferenceFile
{
    private readonly DebugLog log;
    private readonly PreferenceBackups backups;
    private readonly PreferenceWriter writer;
    private List<KeyValuePair<string, PreferenceValue>> setAsideNotKept = [];
    private long savedVersion;
    private long postedVersion = -1;
    private bool writesBlocked;

    public PreferenceFile(string path, PreferenceStore store, DebugLog log)
    {
        Path = System.IO.Path.GetFullPath(path);
        Store = store;
        this.log = log;
        backups = new PreferenceBackups(Path);
        writer = new PreferenceWriter(Path, backups);
    }

    public const int KeptBackups = PreferenceBackups.Kept;

    public string Path { get; }
    public PreferenceStore Store { get; }

    /// <summary>The newest backup; older ones are <see cref="BackupPath"/> 1 and up.</summary>
    public string BadPath => backups.Newest;

    /// <summary>Whether the file lacks some of the store's newest values (a write in progress or failed counts).</summary>
    public bool IsBehind => Store.Version != savedVersion || setAsideNotKept.Count > 0;

    public string BackupPath(int age) => backups.NameOf(age);

    public static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "TurboGoal", "prefs.json");
    }

    /// <summary>
    /// Reads the file into the store. A missing file gives an empty store; see the class for bad ones.
    /// Temporary files that a run stopped in the middle of a save left behind are removed first: the
    /// file they were to replace is still whole.
    /// </summary>
    public void Load()
    {
        Store.ReplaceAll([], saved: false);
        savedVersion = Store.Version;
        RemoveUnfinishedSaves();
        if (!File.Exists(Path)) return;
        PreferenceJson.Contents contents;
        try
        {
            contents = PreferenceJson.Parse(File.ReadAllBytes(Path));
        }
        // The last kind is how the JSON reader reports text it cannot decode; caught too, so that no
        // file, however damaged, stops every start.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            log.Error($"The preference file {Path} is damaged ({e.Message}); it is kept as {BadPath} and the game starts with empty preferences.");
            KeepAside(move: true);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The preference file {Path} cannot be read ({e.Message}); it is kept as {BadPath} and the game starts with empty preferences.");
            KeepAside(move: true);
            return;
        }

        Store.ReplaceAll(contents.Values, saved: contents.EntryCount > 0);
        savedVersion = Store.Version;
        if (contents.BadEntries.Count == 0 && contents.Problem is null) return;
        foreach (var bad in contents.BadEntries) log.Warning($"The preference file {Path} has a bad entry, which is set aside: {bad}.");
        var kept = KeepAside(move: false) ? $"the file as it was is kept as {BadPath}; " : "";
        var loaded = $"its {contents.Values.Count} good entries are loaded.";
        if (contents.Problem is { } problem)
            log.Warning($"The preference file {Path} {problem}, so it is read as format version {PreferenceJson.FormatVersion}; {kept}{loaded}");
        else if (kept.Length > 0)
            log.Warning($"The preference file as it was is kept as {BadPath}; {loaded}");
    }

    private void RemoveUnfinishedSaves()
    {
        foreach (var unfinished in new[] { PreferenceWriter.TemporaryName(Path), PreferenceWriter.TemporaryName(BadPath) })
        {
            if (!File.Exists(unfinished)) continue;
            try
            {
                File.Delete(unfinished);
                log.Warning($"A run that stopped in the middle of a save left {unfinished} behind; it is removed.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"A run that stopped in the middle of a save left {unfinished} behind; it could not be removed ({e.Message}).");
            }
        }
    }

    /// <summary>
    /// Hands the store's newest values to the writer when the file lacks them; the caller never waits on
    /// the disk. While a write is in progress nothing is taken: the snapshot of a large store is not free,
    /// and the first frame end after the write takes one of the values as they are then.
    /// </summary>
    public void SaveInBackground()
    {
        ReportOutcomes();
        // A version that failed to write is tried again once something changes, or at exit.
        if (writesBlocked || Store.Version == savedVersion || Store.Version == postedVersion || writer.IsBusy) return;
        writer.Post(NextJob());
    }

    /// <summary>Saves in the background and waits until the writer is done. Returns whether the file holds the newest values.</summary>
    public bool Flush()
    {
        writer.WaitForIdle();
        SaveInBackground();
        writer.WaitForIdle();
        ReportOutcomes();
        return !IsBehind;
    }

    /// <summary>
    /// Writes everything the file lacks and waits for it; <paramref name="force"/> tries once more a write
    /// that failed (the exit does). Returns false when the file still lacks some values.
    /// </summary>
    public bool Save(bool force = false)
    {
        if (Flush()) return true;
        if (writesBlocked || !force) return false;
        Report(writer.WriteNow(NextJob()));
        return !IsBehind;
    }

    private PreferenceWriter.Job NextJob()
    {
        var setAside = setAsideNotKept;
        setAsideNotKept = [];
        setAside.AddRange(Store.TakeSetAside());
        postedVersion = Store.Version;
        return new(Store.Version, Store.TakeSnapshot(), setAside);
    }

    private void ReportOutcomes()
    {
        while (writer.TryTakeOutcome(out var outcome)) Report(outcome);
    }

    private void Report(PreferenceWriter.Outcome outcome)
    {
        foreach (var (level, message) in outcome.Lines) log.Write(level, message);
        if (outcome.Stored) savedVersion = outcome.Version;
        setAsideNotKept.AddRange(outcome.SetAsideNotKept);
    }

    /// <summary>Moves (a file that cannot be read) or copies (one with bad entries) the file to a new backup.</summary>
    private bool KeepAside(bool move)
    {
        var notes = new List<string>();
        try
        {
            backups.Add(target =>
            {
                if (move) File.Move(Path, target);
                else File.Copy(Path, target);
            }, notes);
            foreach (var note in notes) log.Warning(note);
            // The file is written again at the end of the first frame, from what could be read.
            savedVersion = -1;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            foreach (var note in notes) log.Warning(note);
            // The only copy stays where it is, and nothing will be written over it this run.
            writesBlocked = true;
            log.Error($"The damaged preference file could not be kept aside ({e.Message}); preferences will not be saved this run.");
            return false;
        }
    }
}

using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Prefs;

/// <summary>
/// The typed key-value store that holds everything kept between runs. Keys are compared exactly.
/// A plain read of a missing key, of a key stored with another type, or of a float that is not a
/// finite number, gives the caller's default. Readers that know a key's type use <see cref="TryGetAs"/>,
/// which converts a value of another type when that is exact and sets it aside when it is not.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PreferenceValue> pinned = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, PreferenceValue>> setAside = [];
    private readonly DebugLog? log;

    public PreferenceStore(DebugLog? log = null) => this.log = log;

    /// <summary>Counts changes, so the file knows whether it is behind.</summary>
    public long Version { get; private set; }

    public int Count => values.Count;

    /// <summary>
    /// Whether the store holds values kept from an earlier run: false for a fresh install (no file, or
    /// a file with no entries, good or bad), for a store kept only in memory, and after <see cref="DeleteAll"/>.
    /// </summary>
    public bool HoldsSavedValues { get; private set; }
    public IEnumerable<string> Keys => values.Keys;

    /// <summary>Values given for this run (on the command line); <see cref="DeleteAll"/> puts them back.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Pinned => pinned;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Float && float.IsFinite(v.Float) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    /// <summary>Makes room for <paramref name="count"/> keys in all, so that adding them allocates nothing.</summary>
    public void EnsureCapacity(int count) => values.EnsureCapacity(count);

    public bool HasKey(string key) => values.ContainsKey(key);

    public bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    /// <summary>
    /// Reads <paramref name="key"/> for a reader that knows it holds <paramref name="type"/>. A value of
    /// another type that converts exactly ("500" for an int) is stored converted; one that does not, and
    /// a float that is not a finite number, is set aside: removed, logged and kept for the file's next
    /// backup. Returns false, and leaves the key missing, in those last cases.
    /// </summary>
    public bool TryGetAs(string key, PreferenceType type, out PreferenceValue value)
    {
        if (!values.TryGetValue(key, out value)) return false;
        if (value.Type == type && (type != PreferenceType.Float || float.IsFinite(value.Float))) return true;
        if (value.Type != type && PreferenceConversion.TryConvert(value, type, out var converted))
        {
            log?.Warning($"The preference {PreferenceText.Quote(key)} held {value.Describe()}; it is read and stored as {converted.Describe()}.");
            Set(key, converted);
            value = converted;
            return true;
        }
        log?.Warning($"The preference {PreferenceText.Quote(key)} holds {value.Describe()}, which is not a usable {PreferenceText.Name(type)}; it is set aside and reads as its default.");
        values.Remove(key);
        setAside.Add(new(key, value));
        Version++;
        value = default;
        return false;
    }

    /// <summary>Stores <paramref name="value"/> in place of a stored one a reader found out of range, and logs why.</summary>
    public void Correct(string key, PreferenceValue value, string reason)
    {
        log?.Warning($"The preference {PreferenceText.Quote(key)} {reason}; it is stored as {value.Describe()}.");
        Set(key, value);
    }

    /// <summary>Stores a value for this run that survives <see cref="DeleteAll"/> (a tester's command-line value).</summary>
    public void Pin(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        pinned[key] = value;
        Set(key, value);
    }

    /// <summary>Removes every key, then stores the pinned values again.</summary>
    public void DeleteAll()
    {
        HoldsSavedValues = false;
        if (values.Count == 0 && pinned.Count == 0) return;
        values.Clear();
        foreach (var (key, value) in pinned) values[key] = value;
        Version++;
    }

    /// <summary>A copy the writer can use on another thread while the game goes on changing values.</summary>
    internal Dictionary<string, PreferenceValue> TakeSnapshot() => new(values, StringComparer.Ordinal);

    internal bool HasSetAside => setAside.Count > 0;

    /// <summary>The values set aside since the last call, for the file's backup.</summary>
    internal List<KeyValuePair<string, PreferenceValue>> TakeSetAside()
    {
        var taken = new List<KeyValuePair<string, PreferenceValue>>(setAside);
        setAside.Clear();
        return taken;
    }

    internal void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Version++;
    }

    /// <summary>The file's values; <paramref name="saved"/> says whether the file held any entries at all.</summary>
    internal void ReplaceAll(IEnumerable<KeyValuePair<string, PreferenceValue>> loaded, bool saved)
    {
        values.Clear();
        foreach (var (key, value) in loaded) values[key] = value;
        HoldsSavedValues = saved;
    }
}

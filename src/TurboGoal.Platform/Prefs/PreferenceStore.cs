namespace TurboGoal.Platform.Prefs;

/// <summary>
/// The typed key-value store that holds everything kept between runs. Keys are compared exactly.
/// A read of a missing key, or of a key stored with another type, gives the caller's default.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>Counts changes, so the file knows whether it is behind.</summary>
    public long Version { get; private set; }

    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? string.Empty));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Version++;
    }

    public bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    internal IReadOnlyDictionary<string, PreferenceValue> Snapshot => values;

    internal void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Version++;
    }

    internal void ReplaceAll(IEnumerable<KeyValuePair<string, PreferenceValue>> loaded)
    {
        values.Clear();
        foreach (var (key, value) in loaded) values[key] = value;
    }
}

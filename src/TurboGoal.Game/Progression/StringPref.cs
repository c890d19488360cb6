using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Progression;

/// <summary>
/// A string preference: its key, the reader's default and the value written when it is missing. A
/// stored number reads as its decimal text.
/// </summary>
public readonly record struct StringPref(string Key, string Default = "", string? Seed = null)
{
    public string Get(PreferenceStore store) => TryGet(store, out var value) ? value : Default;

    public void Set(PreferenceStore store, string value) => store.SetString(Key, value);

    public bool Exists(PreferenceStore store) => store.HasKey(Key);

    /// <summary>For keys that are read only when present: false, and the default, when the key is missing.</summary>
    public bool TryGet(PreferenceStore store, out string value)
    {
        var found = store.TryGetAs(Key, PreferenceType.String, out var stored);
        value = found ? stored.String! : Default;
        return found;
    }

    public void SeedIfMissing(PreferenceStore store)
    {
        if (!store.HasKey(Key)) store.SetString(Key, Seed ?? Default);
    }

    public override string ToString() => Key;
}

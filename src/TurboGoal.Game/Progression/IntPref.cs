using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Progression;

/// <summary>
/// An integer preference: its key, the value a reader assumes when it is missing, and the value a
/// component writes when it finds it missing (the reader's default unless said otherwise).
/// Flags are integer preferences where 1 means set.
/// </summary>
public readonly record struct IntPref(string Key, int Default = 0, int? Seed = null)
{
    public int Get(PreferenceStore store) => store.GetInt(Key, Default);

    /// <summary>Reads the value with a default of the caller's own (the wallet falls back to its in-memory balance).</summary>
    public int Get(PreferenceStore store, int fallback) => store.GetInt(Key, fallback);

    public void Set(PreferenceStore store, int value) => store.SetInt(Key, value);

    public bool Exists(PreferenceStore store) => store.HasKey(Key);

    /// <summary>For keys that are read only when present: false, and the default, when the key is missing.</summary>
    public bool TryGet(PreferenceStore store, out int value)
    {
        var found = store.TryGet(Key, out var stored) && stored.Type == PreferenceType.Int;
        value = found ? stored.Int : Default;
        return found;
    }

    public bool IsSet(PreferenceStore store) => Get(store) == 1;

    public void Raise(PreferenceStore store) => Set(store, 1);

    /// <summary>Writes the seed value when nothing is stored under the key yet.</summary>
    public void SeedIfMissing(PreferenceStore store)
    {
        if (!store.HasKey(Key)) store.SetInt(Key, Seed ?? Default);
    }

    public override string ToString() => Key;
}

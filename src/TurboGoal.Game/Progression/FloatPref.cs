using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Progression;

/// <summary>
/// A float preference: its key, the reader's default and the value written when it is missing. A
/// stored value that is not a finite number, or of another type that does not convert exactly, is set
/// aside and reads as the default, so it never reaches the engine.
/// </summary>
public readonly record struct FloatPref(string Key, float Default = 0f, float? Seed = null)
{
    public float Get(PreferenceStore store) => TryGet(store, out var value) ? value : Default;

    public void Set(PreferenceStore store, float value) => store.SetFloat(Key, value);

    public bool Exists(PreferenceStore store) => store.HasKey(Key);

    /// <summary>For keys that are read only when present: false, and the default, when the key is missing.</summary>
    public bool TryGet(PreferenceStore store, out float value)
    {
        var found = store.TryGetAs(Key, PreferenceType.Float, out var stored);
        value = found ? stored.Float : Default;
        return found;
    }

    public void SeedIfMissing(PreferenceStore store)
    {
        if (!store.HasKey(Key)) store.SetFloat(Key, Seed ?? Default);
    }

    public override string ToString() => Key;
}

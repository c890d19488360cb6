using System.Globalization;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Progression;

/// <summary>
/// An integer preference: its key, the value a reader assumes when it is missing, the value a
/// component writes when it finds it missing (the reader's default unless said otherwise), and the
/// range of values that make sense. Flags are integer preferences where 1 means set.
/// <para>
/// A value stored with another type is converted when that is exact ("500" reads 500) and set aside
/// otherwise (see <see cref="PreferenceStore.TryGetAs"/>); a value outside the range is stored as the
/// nearest one inside it, with a log line.
/// </para>
/// </summary>
public readonly record struct IntPref(string Key, int Default = 0, int? Seed = null, int Min = int.MinValue, int Max = int.MaxValue)
{
    public int Get(PreferenceStore store) => Get(store, Default);

    /// <summary>Reads the value with a default of the caller's own (the wallet falls back to its in-memory balance).</summary>
    public int Get(PreferenceStore store, int fallback) => TryRead(store, out var value) ? value : fallback;

    public void Set(PreferenceStore store, int value) => store.SetInt(Key, value);

    public bool Exists(PreferenceStore store) => store.HasKey(Key);

    /// <summary>For keys that are read only when present: false, and the default, when the key is missing.</summary>
    public bool TryGet(PreferenceStore store, out int value)
    {
        var found = TryRead(store, out value);
        if (!found) value = Default;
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

    private bool TryRead(PreferenceStore store, out int value)
    {
        value = 0;
        if (!store.TryGetAs(Key, PreferenceType.Int, out var stored)) return false;
        value = Math.Clamp(stored.Int, Min, Max);
        if (value != stored.Int)
            store.Correct(Key, PreferenceValue.Of(value), $"holds {stored.Int.ToString(CultureInfo.InvariantCulture)}, outside {Min.ToString(CultureInfo.InvariantCulture)}..{Max.ToString(CultureInfo.InvariantCulture)}");
        return true;
    }
}

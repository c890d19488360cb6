using System.Globalization;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Garage;

/// <summary>The one rule for stored indices into the garage's lists.</summary>
public static class Catalogue
{
    /// <summary>
    /// A stored index outside its list (an older build's list, a hand-edited file) falls back to entry
    /// 0, with a log line naming the key, instead of running past the list later.
    /// </summary>
    public static int Checked(int index, int count, DebugLog? log, string key)
    {
        if (index >= 0 && index < count) return index;
        log?.WarningOnce(key + "=" + index.ToString(CultureInfo.InvariantCulture), $"{key} {index.ToString(CultureInfo.InvariantCulture)} is not one of the {count.ToString(CultureInfo.InvariantCulture)} entries: using entry 0.");
        return 0;
    }

    /// <summary>An item is the player's when it is free, or bought or granted (its unlock flag is set).</summary>
    public static bool Owned(string name, int price, Platform.Prefs.PreferenceStore prefs) =>
        price == 0 || Progression.PrefKeys.Unlocked(name).IsSet(prefs);
}

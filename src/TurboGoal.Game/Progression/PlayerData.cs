using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Progression;

/// <summary>
/// The wallet: coin and trophy balances and the per-item unlock flags. One wallet per run, all
/// static, so it lives across scene changes. Every change is written through to the store at once.
/// The fields are per thread, like every published instance: the game runs on one thread, and each
/// game host on a thread of its own keeps a wallet of its own.
/// <para>
/// The store belongs to the engine: the main menu's wake (and any scene that can be started on its
/// own) calls <see cref="Use"/> with its engine before anything else here. Pointing the wallet at a
/// different engine starts a new run, so the balances go back to what they are at process start.
/// </para>
/// </summary>
public static class PlayerData
{
    // Public fields: screens read the balance directly and compare it with prices.
    [ThreadStatic] public static int startingCurrency;
    [ThreadStatic] public static int startingTrophies;
    [ThreadStatic] public static int currency;
    [ThreadStatic] public static int trophies;

    [ThreadStatic] private static Engine? engine;

    /// <summary>The store the wallet works on; asking before <see cref="Use"/> is a wiring mistake.</summary>
    public static PreferenceStore Store =>
        engine?.Prefs ?? throw new InvalidOperationException("PlayerData has no store yet: call PlayerData.Use(Engine) when the scene wakes.");

    private static DebugLog Log => engine?.Log ?? throw new InvalidOperationException("PlayerData has no log yet: call PlayerData.Use(Engine) when the scene wakes.");

    /// <summary>Points the wallet at <paramref name="owner"/>'s store and log; calling it again with the same engine does nothing.</summary>
    public static void Use(Engine owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (ReferenceEquals(engine, owner)) return;
        Forget();
        engine = owner;
    }

    /// <summary>Back to the state at process start: no store, both balances 0.</summary>
    internal static void Forget()
    {
        engine = null;
        startingCurrency = 0;
        startingTrophies = 0;
        currency = 0;
        trophies = 0;
    }

    /// <summary>
    /// Reads the coin balance. A store without one is a fresh install, and gets the first-run wipe, only
    /// when nothing in it was saved by an earlier run (see <see cref="PreferenceStore.HoldsSavedValues"/>).
    /// A save that holds anything keeps all of it: a balance that is missing, or that is set aside as
    /// unreadable, starts at 0 with a log line.
    /// </summary>
    public static void LoadCurrency()
    {
        if (TryLoad(PrefKeys.Currency, "coin balance", out var balance)) currency = balance;
    }

    /// <summary>The same for the trophy count.</summary>
    public static void LoadTrophies()
    {
        if (TryLoad(PrefKeys.Trophies, "trophy count", out var count)) trophies = count;
    }

    /// <summary>The stored balance, or 0 for one a save lost; false when the first-run wipe ran instead (it sets both balances).</summary>
    private static bool TryLoad(IntPref balance, string what, out int value)
    {
        var held = balance.Exists(Store);
        if (balance.TryGet(Store, out value)) return true;
        if (!held && !Store.HoldsSavedValues)
        {
            ClearData();
            return false;
        }
        Log.Warning($"The saved {what} is missing or could not be read; it starts at 0 and the rest of the save is kept.");
        value = 0;
        balance.Set(Store, value);
        return true;
    }

    /// <summary>
    /// Erases every preference and stores zero balances. The consent answers are kept: it is given on the
    /// start-up screen before the first wallet load, and losing it would ask the player a second time.
    /// Values pinned for the run (given on the command line) come back with the wipe, balances included.
    /// </summary>
    public static void ClearData()
    {
        var store = Store;
        int? consent = PrefKeys.PrivacyPolicySet.Exists(store) ? PrefKeys.PrivacyPolicySet.Get(store, 1) : null;
        int? adConsent = PrefKeys.AdConsent.TryGet(store, out var given) ? given : null;
        store.DeleteAll();
        if (consent is { } answer) PrefKeys.PrivacyPolicySet.Set(store, answer);
        if (adConsent is { } choice) PrefKeys.AdConsent.Set(store, choice);
        currency = PrefKeys.Currency.Get(store, startingCurrency);
        trophies = PrefKeys.Trophies.Get(store, startingTrophies);
        SaveCurrency();
        SaveTrophies();
    }

    public static void SaveCurrency() => PrefKeys.Currency.Set(Store, currency);

    public static void SaveTrophies() => PrefKeys.Trophies.Set(Store, trophies);

    /// <summary>
    /// Adds to the stored balance, which another component may have written since the last load. Every
    /// change of a balance stops at the integer limits instead of wrapping round.
    /// </summary>
    public static void AddCurrency(int amount)
    {
        currency = Saturating.Add(PrefKeys.Currency.Get(Store, currency), amount);
        SaveCurrency();
    }

    public static void AddTrophies(int amount)
    {
        trophies = Saturating.Add(PrefKeys.Trophies.Get(Store, trophies), amount);
        SaveTrophies();
    }

    /// <summary>Subtracts from the in-memory balance with no floor; an empty or negative balance is left as it is.</summary>
    public static void DeductCurrency(int amount)
    {
        if (currency > 0) currency = Saturating.Add(currency, -(long)amount);
        SaveCurrency();
    }

    public static void DeductTrophies(int amount)
    {
        if (trophies > 0) trophies = Saturating.Add(trophies, -(long)amount);
        SaveTrophies();
    }

    public static void Unlock(string name)
    {
        Log.Info("Get In");
        PrefKeys.Unlocked(name).Raise(Store);
    }
}

/*
 * Checks the static wallet PlayerData against a real preference store: the first-load wipe,
 * loading, adding, deducting, unlocking and switching engines. xUnit creates a new instance for
 * each test case, so the constructor points the wallet at a fresh host's engine and Dispose
 * detaches it again. Tests seed the store or the in-memory balance directly, call the wallet, then
 * check memory, store or log, because memory and store can disagree. The add and deduct tables go
 * through the Wallet record, which lets one test body serve coins and trophies.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Progression;

public sealed class PlayerDataTests : IDisposable
{
    private readonly GameHost host = TestHosts.Start();

    /// <summary>
    /// The wallet is static and throws on use without a store, so it gets this host's engine before
    /// any test body runs.
    /// </summary>
    public PlayerDataTests() => PlayerData.Use(host.Engine);

    private PreferenceStore Store => host.Engine.Prefs;

    public void Dispose()
    {
        // Detached before the host is disposed, so the static wallet does not carry this engine
        // into the next test.
        PlayerData.Forget();
        host.Dispose();
    }

    /// <summary>
    /// Comparing the whole dictionary catches keys that should have been erased as well as wrong
    /// values.
    /// </summary>
    private Dictionary<string, int> StoredInts() => Store.Keys.ToDictionary(k => k, k => Store.GetInt(k, int.MinValue));

    [Fact]
    public void First_load_erases_everything_but_the_consent_answers_and_stores_zero_balances()
    {
        Store.SetInt("PrivacyPolicySet", 1);
        Store.SetInt("AdConsent", 0);
        Store.SetInt("quality", 2);
        Store.SetFloat("BlueColor", 228f);
        Store.SetString("PlayerName", "Ana");
        Store.SetInt("Level Claim0", 1);
        // This balance exists only in memory. With no stored Currency the load counts as a first
        // run, which must reset the field to 0 too.
        PlayerData.currency = 75;

        PlayerData.LoadCurrency();

        Assert.Equal(new Dictionary<string, int> { ["Currency"] = 0, ["Trophies"] = 0, ["PrivacyPolicySet"] = 1, ["AdConsent"] = 0 }, StoredInts());
        Assert.Equal(0, PlayerData.currency);
    }

    [Fact]
    public void The_wipe_keeps_pinned_values_and_starts_the_wallet_from_a_pinned_balance()
    {
        // Pinned values return after the wipe: Currency ends at 5000 instead of 0 and Level at 10,
        // while the unpinned XP is gone.
        Store.Pin("Currency", PreferenceValue.Of(5000));
        Store.Pin("Level", PreferenceValue.Of(10));
        Store.SetInt("XP", 40);

        PlayerData.ClearData();

        Assert.Equal(new Dictionary<string, int> { ["Currency"] = 5000, ["Trophies"] = 0, ["Level"] = 10 }, StoredInts());
        Assert.Equal(5000, PlayerData.currency);
    }

    [Fact]
    public void First_load_without_a_consent_answer_leaves_only_the_balances()
    {
        Store.SetInt("Level", 4);

        // Loading trophies alone triggers the wipe and stores both balances, so it does not matter
        // which balance is loaded first.
        PlayerData.LoadTrophies();

        Assert.Equal(new Dictionary<string, int> { ["Currency"] = 0, ["Trophies"] = 0 }, StoredInts());
    }

    [Fact]
    public void A_stored_balance_is_loaded_and_nothing_is_erased()
    {
        Store.SetInt("Currency", 1234);
        Store.SetInt("Trophies", 90);
        Store.SetInt("Level", 4);

        PlayerData.LoadCurrency();
        PlayerData.LoadTrophies();

        Assert.Equal((1234, 90), (PlayerData.currency, PlayerData.trophies));
        Assert.Equal(4, Store.GetInt("Level"));
    }

    /// <summary>
    /// A stored value wins over memory: 200 in memory and 500 stored, plus 100, gives 600. Without
    /// a key the sum starts from memory, 200 + 100 = 300. Results outside the int range stop at its
    /// ends instead of wrapping round.
    /// </summary>
    public static TheoryData<string, int, int?, int, int> AddCases => new()
    {
        // balance, in memory, stored by someone else (null: no key), amount, expected
        { "Currency", 200, 500, 100, 600 },
        { "Currency", 200, null, 100, 300 },
        { "Currency", 200, 500, -700, -200 },
        { "Trophies", 4480, 4480, 50, 4530 },
        { "Trophies", 10, 40, 10, 50 },
        { "Currency", 0, int.MaxValue, 1, int.MaxValue },
        { "Trophies", 0, int.MaxValue, 50, int.MaxValue },
        { "Currency", 0, int.MinValue + 5, -10, int.MinValue },
    };

    [Theory]
    [MemberData(nameof(AddCases))]
    public void Adding_starts_from_the_stored_balance_when_there_is_one(string balance, int inMemory, int? stored, int amount, int expected)
    {
        var wallet = Wallet.Of(balance);
        wallet.Field = inMemory;
        if (stored is { } s) Store.SetInt(balance, s);

        wallet.Add(amount);

        Assert.Equal(expected, wallet.Field);
        Assert.Equal(expected, Store.GetInt(balance, int.MinValue));
    }

    /// <summary>
    /// Deducting ignores the stored value and changes only a balance above zero: 30 - 50 gives -20,
    /// but 0 and -20 stay as they are. With 0 in memory and 70 stored, the 0 overwrites the 70. A
    /// negative amount adds, and 10 - int.MinValue stops at int.MaxValue, while 5 - int.MaxValue
    /// still fits as -2147483642.
    /// </summary>
    public static TheoryData<string, int, int?, int, int> DeductCases => new()
    {
        // balance, in memory, stored by someone else, amount, expected
        { "Currency", 200, 500, 100, 100 },
        { "Currency", 0, null, 50, 0 },
        { "Currency", 30, null, 50, -20 },
        { "Currency", -20, null, 10, -20 },
        { "Currency", 10, null, -5, 15 },
        { "Trophies", 0, 70, 50, 0 },
        { "Trophies", 30, null, 50, -20 },
        { "Currency", 10, null, int.MinValue, int.MaxValue },
        { "Trophies", 5, null, int.MaxValue, -2147483642 },
    };

    [Theory]
    [MemberData(nameof(DeductCases))]
    public void Deducting_works_on_the_in_memory_balance_with_no_floor_and_always_stores(string balance, int inMemory, int? stored, int amount, int expected)
    {
        var wallet = Wallet.Of(balance);
        wallet.Field = inMemory;
        if (stored is { } s) Store.SetInt(balance, s);

        wallet.Deduct(amount);

        Assert.Equal(expected, wallet.Field);
        Assert.Equal(expected, Store.GetInt(balance, int.MinValue));
    }

    public static TheoryData<PreferenceValue, int, bool> StoredBalances => new()
    {
        // what "Currency" holds, the balance read, whether the stored value is set aside
        { PreferenceValue.Of("500"), 500, false },
        { PreferenceValue.Of(500f), 500, false },
        { PreferenceValue.Of(500.5f), 0, true },
        { PreferenceValue.Of("lots"), 0, true },
    };

    [Theory]
    [MemberData(nameof(StoredBalances))]
    public void A_balance_stored_with_another_type_is_converted_when_exact_and_set_aside_otherwise(PreferenceValue stored, int read, bool setAside)
    {
        // The table holds only strings and floats, so whatever is not a string is written as a
        // float.
        if (stored.Type == PreferenceType.String) Store.SetString("Currency", stored.String!);
        else Store.SetFloat("Currency", stored.Float);
        Store.SetInt("Level", 4);

        PlayerData.LoadCurrency();

        Assert.Equal(read, PlayerData.currency);
        Assert.Equal(4, Store.GetInt("Level"));
        // The log wording tells the two outcomes apart: "holds" when the value is set aside,
        // "held" when it was converted.
        Assert.Equal(setAside, host.Engine.Log.Contains("\"Currency\" holds"));
        Assert.Equal(!setAside, host.Engine.Log.Contains("\"Currency\" held"));
        // Later saves work from the balance that was read: a converted 500 becomes 510, a value
        // set aside becomes 10.
        PlayerData.AddCurrency(10);
        Assert.Equal(read + 10, Store.GetInt("Currency"));
    }

    [Fact]
    public void Unlocking_twice_stores_one_flag_and_logs_each_call()
    {
        PlayerData.Unlock("Desert Buggy");
        // Taken after the first unlock, so an equal version later proves that the repeated unlock
        // changed nothing in the store, although it still logs.
        var version = Store.Version;
        PlayerData.Unlock("Desert Buggy");

        Assert.Equal(1, Store.GetInt("Desert Buggy"));
        Assert.Single(Store.Keys);
        Assert.Equal(version, Store.Version);
        Assert.Equal(2, host.Engine.Log.RecentLines.Count(l => l == "Get In"));
    }

    [Fact]
    public void Another_engine_is_a_new_run_and_the_same_engine_keeps_the_balances()
    {
        PlayerData.currency = 40;
        // Passing the same engine again must not reset the 40; only a different engine starts from
        // 0.
        PlayerData.Use(host.Engine);
        Assert.Equal(40, PlayerData.currency);

        using var other = TestHosts.Start();
        PlayerData.Use(other.Engine);
        Assert.Equal(0, PlayerData.currency);
        Assert.Same(other.Engine.Prefs, PlayerData.Store);
    }

    [Fact]
    public void Using_the_wallet_before_it_has_a_store_is_a_clear_error()
    {
        // Undoes the constructor's Use. Dispose calls Forget once more, so it has to tolerate a
        // wallet that is already detached.
        PlayerData.Forget();

        var error = Assert.Throws<InvalidOperationException>(() => PlayerData.AddCurrency(1));
        Assert.Contains("PlayerData.Use", error.Message);
    }

    /// <summary>Lets one table drive both balances.</summary>
    private sealed record Wallet(Func<int> Get, Action<int> Put, Action<int> Add, Action<int> Deduct)
    {
        public int Field { get => Get(); set => Put(value); }

        /// <summary>
        /// Any name other than "Currency" selects trophies. The lambdas read and write the static
        /// fields at call time, so Field shows the current balance.
        /// </summary>
        public static Wallet Of(string balance) => balance == "Currency"
            ? new(() => PlayerData.currency, v => PlayerData.currency = v, PlayerData.AddCurrency, PlayerData.DeductCurrency)
            : new(() => PlayerData.trophies, v => PlayerData.trophies = v, PlayerData.AddTrophies, PlayerData.DeductTrophies);
    }
}

/*
 * Pins down the preference keys: how they are spelled, what they read as when missing, and what
 * seeding writes. Spellings matter because values are saved under them, so a changed spelling
 * would lose what players have stored. Most tests give a key definition a fresh in-memory
 * PreferenceStore and then look at the store through literal key names, so a wrong name in the
 * definition shows up. No host or static wallet is involved.
 */
using System.Reflection;
using TurboGoal.Game.Progression;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Game.Tests.Progression;

public sealed class PrefKeysTests
{
    /// <summary>
    /// Parts are joined with no separator, and spaces inside a name are kept, as in
    /// "VehicleRim10Van 2". The index comes first in body part keys and after the prefix in the
    /// others that have one.
    /// </summary>
    public static TheoryData<string, string> CompositeSpellings => new()
    {
        { PrefKeys.LevelClaim(12).Key, "Level Claim12" },
        { PrefKeys.RpLevelClaim(0).Key, "RPLevel Claim0" },
        { PrefKeys.ClaimedButton(29).Key, "ClaimedButton29" },
        { PrefKeys.RpClaimedButton(7).Key, "RPClaimedButton7" },
        { PrefKeys.BodyPartSelected(3, BodyPartFamily.Spoiler).Key, "3SpoilerSelected" },
        { PrefKeys.BodyPartSelected(0, BodyPartFamily.SideSkirt).Key, "0SideSkirtSelected" },
        { PrefKeys.BodyPartSelected(12, BodyPartFamily.Wheel).Key, "12WheelSelected" },
        { PrefKeys.BodyColor(2, "Jeep").Key, "BodyColor2Jeep" },
        { PrefKeys.VehicleRim(10, "Van 2").Key, "VehicleRim10Van 2" },
        { PrefKeys.CurrentBodyColor("Jeep").Key, "CurrentBodyColorJeep" },
        { PrefKeys.CurrentRim("Jeep").Key, "CurrentRimJeep" },
        { PrefKeys.BestTime("Arena Night").Key, "BestTimeArena Night" },
        { PrefKeys.Unlocked("Flame Trail").Key, "Flame Trail" },
    };

    [Theory]
    [MemberData(nameof(CompositeSpellings))]
    public void Composite_keys_are_plain_concatenations(string built, string expected) => Assert.Equal(expected, built);

    /// <summary>
    /// These pairs are easily confused: "Level Claim1" is the start of "Level Claim10", and the key
    /// for body part 1 is the end of the key for body part 11. A lookup by prefix or suffix would
    /// mix them up.
    /// </summary>
    public static TheoryData<IntPref, IntPref> KeysThatMustNotCollide => new()
    {
        { PrefKeys.LevelClaim(1), PrefKeys.LevelClaim(10) },
        { PrefKeys.LevelClaim(3), PrefKeys.RpLevelClaim(3) },
        { PrefKeys.ClaimedButton(3), PrefKeys.RpClaimedButton(3) },
        { PrefKeys.BodyPartSelected(1, BodyPartFamily.FrontBumper), PrefKeys.BodyPartSelected(11, BodyPartFamily.FrontBumper) },
        { PrefKeys.BodyColor(1, "Jeep"), PrefKeys.VehicleRim(1, "Jeep") },
    };

    [Theory]
    [MemberData(nameof(KeysThatMustNotCollide))]
    public void Similar_composite_keys_keep_separate_values(IntPref first, IntPref second)
    {
        var store = new PreferenceStore();
        first.Raise(store);

        Assert.True(first.IsSet(store));
        Assert.False(second.IsSet(store));
        // A flag that is not set could still be stored as zero, so this also requires that the
        // second key was not written at all.
        Assert.False(second.Exists(store));
    }

    [Fact]
    public void Every_fixed_key_and_every_body_part_family_has_its_own_spelling()
    {
        // Reflection picks up newly added public fields without a change here. A field that is
        // none of the three key types throws, so it cannot slip past the check. Keys built by
        // methods are not fields and are covered by the other tests.
        var fixedKeys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => f.GetValue(null) switch
            {
                IntPref p => p.Key,
                FloatPref p => p.Key,
                StringPref p => p.Key,
                var other => throw new InvalidOperationException($"unexpected field {f.Name}: {other}"),
            })
            .ToList();
        // The index stays at 5, so the family name is the one thing that can make these keys
        // differ.
        var families = Enum.GetValues<BodyPartFamily>().Select(f => PrefKeys.BodyPartSelected(5, f).Key).ToList();

        Assert.Equal(fixedKeys.Count, fixedKeys.Distinct(StringComparer.Ordinal).Count());
        // The literal 7 ties the test to the number of families; adding one to the enum means
        // updating it.
        Assert.Equal(7, families.Distinct(StringComparer.Ordinal).Count());
        Assert.All(families, k => Assert.EndsWith("Selected", k));
    }

    [Fact]
    public void A_fresh_store_reads_the_defaults_and_seeding_writes_the_seed_values()
    {
        var store = new PreferenceStore();

        // Reading a missing key gives its default, which can differ from its seed: Quality reads 0
        // here but is seeded as 1 below.
        Assert.Equal((0, 100, 0, 1f, "--:--:--"), (PrefKeys.Quality.Get(store), PrefKeys.XpToGive.Get(store), PrefKeys.Currency.Get(store),
            PrefKeys.MasterVolume.Get(store), PrefKeys.BestTime("Arena").Get(store)));

        PrefKeys.Quality.SeedIfMissing(store);
        PrefKeys.XpToGive.SeedIfMissing(store);
        PrefKeys.Level.SeedIfMissing(store);
        PrefKeys.BlueColor.SeedIfMissing(store);
        PrefKeys.OrangeColor.SeedIfMissing(store);
        PrefKeys.MobileControlType.SeedIfMissing(store);

        Assert.Equal(1, store.GetInt("quality"));
        Assert.Equal(100, store.GetInt("XPtoGive"));
        Assert.True(store.HasKey("Level"));
        Assert.Equal(228f, store.GetFloat("BlueColor"));
        Assert.Equal(13f, store.GetFloat("OrangeColor"));
        Assert.Equal("Touch", store.GetString("MobileControlType"));
    }

    [Fact]
    public void Seeding_keeps_a_stored_value()
    {
        var store = new PreferenceStore();
        // Zero is also what Quality reads when missing, so seeding has to test for the key and not
        // for the value. The fallback of -1 below confirms that the key is still there.
        store.SetInt("quality", 0);
        store.SetFloat("BlueColor", 90f);

        PrefKeys.Quality.SeedIfMissing(store);
        PrefKeys.BlueColor.SeedIfMissing(store);

        Assert.Equal(0, store.GetInt("quality", -1));
        Assert.Equal(90f, store.GetFloat("BlueColor"));
    }

    [Fact]
    public void A_key_read_only_when_present_reports_missing_and_wrongly_typed_values()
    {
        var store = new PreferenceStore();
        Assert.False(PrefKeys.Opponents2.TryGet(store, out _));

        store.SetString("Opponents2", "three");
        Assert.False(PrefKeys.Opponents2.TryGet(store, out _));
        // The failed read also removes the wrongly typed value, so the key counts as missing until
        // an integer is stored.
        Assert.False(store.HasKey("Opponents2"));

        store.SetInt("Opponents2", 3);
        Assert.True(PrefKeys.Opponents2.TryGet(store, out var opponents));
        Assert.Equal(3, opponents);
        store.SetString("PlayerVehicle", "Jeep");
        Assert.True(PrefKeys.PlayerVehicle.TryGet(store, out var vehicle));
        Assert.Equal("Jeep", vehicle);
    }
}

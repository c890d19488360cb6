/*
 * Checks changing the keys of named actions and keeping those changes in preferences. Rig gives
 * every test fresh bindings with known defaults, three rebindable actions and two reserved keys,
 * Escape and W. Load returns how many stored entries it ignored, and an ignored entry leaves that
 * action's default in place.
 */
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Tests.Input;

public sealed class KeyRebindingTests
{
    private static (InputBindings Bindings, KeyRebinding Rebinding) Rig()
    {
        var bindings = new InputBindings();
        bindings.Bind("Jump").AddKeys(Key.Space).AddPad(GamepadButton.A);
        bindings.Bind("Boost").AddKeys(Key.LeftShift, Key.RightShift);
        bindings.Bind("Fly").AddKeys(Key.F);
        return (bindings, new KeyRebinding(bindings, ["Jump", "Boost", "Fly"], [Key.Escape, Key.W]));
    }

    /// <summary>
    /// An entry must match a key name exactly, including case: "7", "j" and the empty string are
    /// all refused and counted. Escape is a real key but reserved in Rig.
    /// </summary>
    [Theory]
    [InlineData("J", 0, Key.J)]
    [InlineData("7", 1, Key.Space)]
    [InlineData("", 1, Key.Space)]
    [InlineData("Escape", 1, Key.Space)]
    [InlineData("None", 1, Key.Space)]
    [InlineData("NotAKey", 1, Key.Space)]
    [InlineData("j", 1, Key.Space)]
    public void Stored_keys_are_applied_only_when_they_name_a_free_usable_key(string stored, int ignored, Key expected)
    {
        var (bindings, rebinding) = Rig();
        var prefs = new PreferenceStore();
        prefs.SetString(KeyRebinding.PrefPrefix + "Jump", stored);
        Assert.Equal(ignored, rebinding.Load(prefs));
        Assert.Equal([expected], bindings["Jump"].PositiveKeys);
        // Loading a key replaces the keyboard side only; the pad button stays bound.
        Assert.Equal([GamepadButton.A], bindings["Jump"].PositiveButtons);
    }

    [Fact]
    public void Two_stored_entries_naming_one_key_leave_it_with_the_first()
    {
        var (bindings, rebinding) = Rig();
        var prefs = new PreferenceStore();
        prefs.SetString(KeyRebinding.PrefPrefix + "Jump", "K");
        prefs.SetString(KeyRebinding.PrefPrefix + "Fly", "K");
        // Jump takes K first, so Fly's entry is the one ignored and Fly keeps F.
        Assert.Equal(1, rebinding.Load(prefs));
        Assert.Equal([Key.K], bindings["Jump"].PositiveKeys);
        Assert.Equal([Key.F], bindings["Fly"].PositiveKeys);
    }

    [Fact]
    public void A_rebind_swaps_with_the_holder_and_saves_every_action()
    {
        var (bindings, rebinding) = Rig();
        Assert.Equal(new RebindResult(RebindOutcome.Swapped, "Fly"), rebinding.Rebind("Jump", Key.F));
        Assert.Equal([Key.Space], bindings["Fly"].PositiveKeys);
        Assert.Equal(RebindOutcome.Reserved, rebinding.Rebind("Jump", Key.W).Outcome);
        var prefs = new PreferenceStore();
        rebinding.Save(prefs);
        // A second set with default bindings shows that the keys come from the preferences. While
        // Jump is loaded as F, Fly still has F as its default, and the swapped pair must come back
        // nonetheless.
        var (fresh, again) = Rig();
        again.Load(prefs);
        Assert.Equal([Key.F], fresh["Jump"].PositiveKeys);
        Assert.Equal([Key.Space], fresh["Fly"].PositiveKeys);
        // Boost kept two keys, so nothing was stored for it and its defaults stay.
        Assert.Equal([Key.LeftShift, Key.RightShift], fresh["Boost"].PositiveKeys);
    }
}

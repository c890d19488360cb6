/*
 * Exercises the preference store as the game's code meets it: write a value, then read it back
 * through a getter for the same or another type. Plain getters answer with a default when a key is
 * missing or its value has the wrong type. TryGetAs goes further and either rewrites the stored
 * value in the reader's type or moves it out of the store, to be collected with TakeSetAside. The
 * conversion table drives one theory that checks both outcomes, along with the log line that goes
 * with them. The last test carries non-finite volumes on into the audio system.
 */
using TurboGoal.Platform.Audio;
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Tests.Prefs;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_the_default()
    {
        var store = new PreferenceStore();
        store.SetFloat("MasterVolume", 0.5f);
        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal(100, store.GetInt("XPtoGive", 100));
        // The key holds the float 0.5, so the int getter falls back to the 7 passed in instead of
        // rounding or throwing.
        Assert.Equal(7, store.GetInt("MasterVolume", 7));
        Assert.Equal("", store.GetString("PlayerName"));
        // The mistyped GetInt above must leave the float where it was, so 0.5 comes back and not
        // the default 1.
        Assert.Equal(0.5f, store.GetFloat("MasterVolume", 1f));
        Assert.True(store.HasKey("MasterVolume"));
        // Keys are case-sensitive: the same letters in lower case name a different, absent key.
        Assert.False(store.HasKey("mastervolume"));
    }

    [Fact]
    public void Delete_all_removes_every_key_and_counts_as_a_change()
    {
        var store = new PreferenceStore();
        store.SetInt("Level Claim1", 1);
        store.SetInt("Level Claim10", 1);
        // Read after both writes, so that the rise checked below can come only from DeleteAll.
        var version = store.Version;
        store.DeleteAll();
        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("Level Claim1"));
        Assert.True(store.Version > version);
    }

    [Fact]
    public void Pinned_values_come_back_after_delete_all_and_nothing_else_does()
    {
        var store = new PreferenceStore();
        store.Pin("Level", PreferenceValue.Of(10));
        // Overwriting a pinned key is allowed, but the pin keeps its own value: after DeleteAll
        // the key reads 10, not 11.
        store.SetInt("Level", 11);
        store.SetInt("XP", 40);

        store.DeleteAll();

        Assert.Equal(10, store.GetInt("Level"));
        // The restored pin counts as a key, while XP, which was never pinned, is gone.
        Assert.Single(store.Keys);
    }

    /// <summary>
    /// Conversion is allowed only when nothing is lost. 500f becomes 500, but 500.5f has no int
    /// equal to it. 16777217 is 2^24 + 1, which a float would round to 16777216, and 2147483648 is
    /// one more than int.MaxValue. Non-finite floats are refused even when a float is asked for.
    /// </summary>
    public static TheoryData<string, PreferenceValue, PreferenceType, PreferenceValue?> Conversions => new()
    {
        // label, stored, the reader's type, what it reads (null: set aside)
        { "whole text to int", PreferenceValue.Of("500"), PreferenceType.Int, PreferenceValue.Of(500) },
        { "signed text to int", PreferenceValue.Of("-20"), PreferenceType.Int, PreferenceValue.Of(-20) },
        { "decimal text to int", PreferenceValue.Of("500.5"), PreferenceType.Int, null },
        { "words to int", PreferenceValue.Of("lots"), PreferenceType.Int, null },
        { "text past the int range", PreferenceValue.Of("2147483648"), PreferenceType.Int, null },
        { "whole float to int", PreferenceValue.Of(500f), PreferenceType.Int, PreferenceValue.Of(500) },
        { "fraction to int", PreferenceValue.Of(500.5f), PreferenceType.Int, null },
        { "float past the int range", PreferenceValue.Of(2147483648f), PreferenceType.Int, null },
        { "NaN to int", PreferenceValue.Of(float.NaN), PreferenceType.Int, null },
        { "small int to float", PreferenceValue.Of(7), PreferenceType.Float, PreferenceValue.Of(7f) },
        { "int a float cannot hold", PreferenceValue.Of(16777217), PreferenceType.Float, null },
        { "number text to float", PreferenceValue.Of("0.25"), PreferenceType.Float, PreferenceValue.Of(0.25f) },
        { "NaN text to float", PreferenceValue.Of("NaN"), PreferenceType.Float, null },
        { "NaN float", PreferenceValue.Of(float.NaN), PreferenceType.Float, null },
        { "infinite float", PreferenceValue.Of(float.NegativeInfinity), PreferenceType.Float, null },
        { "int to text", PreferenceValue.Of(5), PreferenceType.String, PreferenceValue.Of("5") },
        { "float to text", PreferenceValue.Of(0.1f), PreferenceType.String, PreferenceValue.Of("0.1") },
        { "text stays text", PreferenceValue.Of("Ada"), PreferenceType.String, PreferenceValue.Of("Ada") },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_typed_read_converts_exactly_or_sets_the_value_aside(string label, PreferenceValue stored, PreferenceType type, PreferenceValue? expected)
    {
        var log = new DebugLog { WriteToConsole = false };
        var store = new PreferenceStore(log);
        store.Set("Key", stored);

        var found = store.TryGetAs("Key", type, out var read);

        // A null expectation stands for a failed read, so HasValue has to agree with what TryGetAs
        // returned.
        Assert.True(expected.HasValue == found, label);
        if (expected is { } value)
        {
            Assert.Equal(value, read);
            // A successful read also replaces the stored value: after "500" is read as an int, the
            // store itself holds the int 500.
            Assert.Equal(value, store.TryGet("Key", out var kept) ? kept : default);
            // The log line is due only when the value changed. Text read as text, as in the last
            // row, leaves no such line.
            Assert.Equal(value != stored, log.Contains("\"Key\" held"));
        }
        else
        {
            // A value that cannot be converted leaves the store, yet is not lost: TakeSetAside
            // hands back the key with the value as first stored.
            Assert.False(store.HasKey("Key"));
            Assert.True(log.Contains("\"Key\" holds"), label);
            Assert.True(store.HasSetAside);
            Assert.Equal([new("Key", stored)], store.TakeSetAside());
        }
    }

    [Fact]
    public void A_value_named_in_the_log_is_quoted_escaped_and_cut_short()
    {
        var log = new DebugLog { WriteToConsole = false };
        var store = new PreferenceStore(log);
        // An escape character, quotes, a backslash and a line break come first, so they fall
        // inside the part that is kept; the 10,000 nines force the cut.
        store.SetString("Level", "\u001b[31m\"4\"\\\n" + new string('9', 10_000));

        Assert.False(store.TryGetAs("Level", PreferenceType.Int, out _));

        var line = Assert.Single(log.RecentLines);
        Assert.Contains("string:\"\\u001B[31m\\\"4\\\"\\\\\\n999", line);
        // The upper bound shows the long value was cut, the lower one that enough of it remains to
        // recognise.
        Assert.InRange(line.Length, 100, 250);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_volume_that_is_not_a_finite_number_never_reaches_the_sound_device(float stored)
    {
        var store = new PreferenceStore();
        store.SetFloat(SoundPlayer.MasterVolumeKey, stored);
        var audio = new AudioSystem();
        // A known level is set first, so a refused value can be told from one that was applied or
        // replaced by a default.
        audio.ListenerVolume = 0.25f;

        Assert.Equal(1f, store.GetFloat(SoundPlayer.MasterVolumeKey, 1f));
        // The raw value now skips the store, so the audio system has to refuse it by itself and
        // leave the device at 0.25.
        audio.ListenerVolume = stored;
        Assert.Equal(0.25f, audio.Backend.MasterVolume);
    }
}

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
        Assert.Equal(7, store.GetInt("MasterVolume", 7));
        Assert.Equal("", store.GetString("PlayerName"));
        Assert.Equal(0.5f, store.GetFloat("MasterVolume", 1f));
        Assert.True(store.HasKey("MasterVolume"));
        Assert.False(store.HasKey("mastervolume"));
    }

    [Fact]
    public void Delete_all_removes_every_key_and_counts_as_a_change()
    {
        var store = new PreferenceStore();
        store.SetInt("Level Claim1", 1);
        store.SetInt("Level Claim10", 1);
        var version = store.Version;
        store.DeleteAll();
        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("Level Claim1"));
        Assert.True(store.Version > version);
    }
}

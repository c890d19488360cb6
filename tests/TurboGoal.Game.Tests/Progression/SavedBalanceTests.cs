using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Tests.Progression;

/// <summary>A save whose coin balance cannot be read, started the way a player starts the game.</summary>
public sealed class SavedBalanceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("turbogoal-balance-").FullName;

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    public void Dispose()
    {
        PlayerData.Forget();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Everything but the balance: the consent answer, progress, the name and a bought stadium.</summary>
    private static readonly string[] OtherEntries =
    [
        "\"PrivacyPolicySet\": {\"type\": \"int\", \"value\": 1}",
        "\"Trophies\": {\"type\": \"int\", \"value\": 900}",
        "\"Level\": {\"type\": \"int\", \"value\": 7}",
        "\"XP\": {\"type\": \"int\", \"value\": 40}",
        "\"PlayerName\": {\"type\": \"string\", \"value\": \"Ada\"}",
        "\"Name\": {\"type\": \"int\", \"value\": 1}",
        "\"Day Arena\": {\"type\": \"int\", \"value\": 1}",
    ];

    /// <summary>The start-up scene, which goes on to the menu by itself once the consent question is answered.</summary>
    private GameHost StartGame()
    {
        var host = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions { PrefsPath = PrefsPath, LogToConsole = false });
        host.LoadScene(GameScenes.Startup);
        host.Run(1.5);
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
        return host;
    }

    private static void AssertProgressKept(GameHost host)
    {
        var prefs = host.Engine.Prefs;
        Assert.Equal((900, 7, 40, "Ada", 1, 1),
            (prefs.GetInt("Trophies"), prefs.GetInt("Level"), prefs.GetInt("XP"), prefs.GetString("PlayerName"), prefs.GetInt("Name"), prefs.GetInt("Day Arena")));
        Assert.Equal(0, PlayerData.currency);
        Assert.Equal(0, PrefKeys.Currency.Get(prefs, -1));
    }

    [Theory]
    [InlineData("{\"type\": \"int\", \"value\": \"1234\"}")]
    [InlineData("{\"type\": \"int\", \"value\": 1234.5}")]
    [InlineData("{\"type\": \"int\", \"value\": 3000000000}")]
    [InlineData("{\"type\": \"int\", \"value\": null}")]
    [InlineData("{\"type\": \"float\", \"value\": 500.5}")]
    public void A_balance_that_cannot_be_read_starts_at_zero_and_the_rest_of_the_save_is_kept(string currency)
    {
        File.WriteAllText(PrefsPath, "{\"version\": 1, \"values\": {\"Currency\": " + currency + ", " + string.Join(", ", OtherEntries) + "}}");

        using (var host = StartGame())
        {
            AssertProgressKept(host);
            Assert.Single(host.Engine.Log.RecentLines, l => l.Contains("coin balance"));
            Assert.True(host.PreferenceFile!.Flush());
        }
        Assert.Contains("\"Currency\"", File.ReadAllText(PrefsPath + ".bad"));

        // The balance went back to the file as 0, so the next start reads it and nothing is wiped either.
        PlayerData.Forget();
        using var next = StartGame();
        AssertProgressKept(next);
        Assert.DoesNotContain(next.Engine.Log.RecentLines, l => l.Contains("coin balance"));
    }

    [Fact]
    public void A_save_without_a_balance_keeps_what_it_holds_and_only_an_empty_one_is_a_first_run()
    {
        File.WriteAllText(PrefsPath, "{\"version\": 1, \"values\": {" + string.Join(", ", OtherEntries) + "}}");
        using (var host = StartGame())
        {
            AssertProgressKept(host);
            Assert.Single(host.Engine.Log.RecentLines, l => l.Contains("coin balance"));
        }

        // A file with no entries is a fresh install: the first-run wipe still clears what this run wrote before the menu.
        PlayerData.Forget();
        File.WriteAllText(PrefsPath, "{\"version\": 1, \"values\": {}}");
        using var fresh = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions { PrefsPath = PrefsPath, LogToConsole = false });
        fresh.Engine.Prefs.SetInt("XP", 40);
        fresh.LoadScene(GameScenes.MainMenu);
        fresh.Tick();
        var prefs = fresh.Engine.Prefs;
        Assert.False(prefs.HasKey("XP"));
        Assert.Equal((0, 0), (PrefKeys.Currency.Get(prefs, -1), PrefKeys.Trophies.Get(prefs, -1)));
        Assert.DoesNotContain(fresh.Engine.Log.RecentLines, l => l.Contains("coin balance"));
    }
}

using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Prefs;

namespace TurboGoal.Platform.Tests.Prefs;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-prefs-" + Guid.NewGuid().ToString("N"));
    private string PrefsPath => Path.Combine(folder, "prefs.json");

    private GameHost NewHost() => HostFixture.Start(_ => { }, new GameHostOptions { PrefsPath = PrefsPath, LogToConsole = false });

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_set_in_one_run_are_read_back_by_the_next()
    {
        using (var first = NewHost())
        {
            var prefs = first.Engine.Prefs;
            prefs.SetInt("Currency", -20);
            prefs.SetFloat("BlueColor", 228.5f);
            prefs.SetString("PlayerName", "Zoë \"the wall\"");
            first.Tick();
            Assert.True(File.Exists(PrefsPath));
            prefs.SetInt("Level", 4);
        }

        using var second = NewHost();
        var back = second.Engine.Prefs;
        Assert.Equal(-20, back.GetInt("Currency"));
        Assert.Equal(228.5f, back.GetFloat("BlueColor"));
        Assert.Equal("Zoë \"the wall\"", back.GetString("PlayerName"));
        Assert.Equal(4, back.GetInt("Level"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("wrong type")]
    public void A_damaged_file_is_kept_aside_and_the_game_starts_empty(string damage)
    {
        using (var first = NewHost())
        {
            first.Engine.Prefs.SetInt("Currency", 500);
            first.Engine.Prefs.SetString("PlayerName", "Ada");
        }
        var good = File.ReadAllText(PrefsPath);
        var bad = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => "\0\0\u0001not json",
            _ => good.Replace("\"int\"", "\"decimal\""),
        };
        File.WriteAllText(PrefsPath, bad);

        using var second = NewHost();
        Assert.Equal(0, second.Engine.Prefs.Count);
        Assert.Equal(bad, File.ReadAllText(PrefsPath + ".bad"));
        Assert.True(second.Engine.Log.Contains("is damaged"));
        second.Engine.Prefs.SetInt("Currency", 1);
        second.Tick();
        Assert.Equal(bad, File.ReadAllText(PrefsPath + ".bad"));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_values_stay_in_memory()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var host = HostFixture.Start(_ => { }, new GameHostOptions { PrefsPath = Path.Combine(blocked, "prefs.json"), LogToConsole = false });
        host.Engine.Prefs.SetInt("Trophies", 50);
        host.Tick();
        host.Tick();
        Assert.True(host.Engine.Log.Contains("Could not store preference value"));
        Assert.Equal(50, host.Engine.Prefs.GetInt("Trophies"));
    }

    [Fact]
    public void A_save_that_failed_during_play_is_tried_again_at_exit()
    {
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the folder should be");
        var path = Path.Combine(blocked, "prefs.json");
        using (var host = HostFixture.Start(_ => { }, new GameHostOptions { PrefsPath = path, LogToConsole = false }))
        {
            host.Engine.Prefs.SetInt("Trophies", 50);
            host.Tick();
            Assert.True(host.Engine.Log.Contains("Could not store preference value"));
            File.Delete(blocked);
        }

        using var next = HostFixture.Start(_ => { }, new GameHostOptions { PrefsPath = path, LogToConsole = false });
        Assert.Equal(50, next.Engine.Prefs.GetInt("Trophies"));
    }
}

using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Progression;

public sealed class CommandLinePrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("turbogoal-cmdline-prefs-").FullName;

    public void Dispose()
    {
        PlayerData.Forget();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Starts the game the way the launcher does: a fresh file, the --pref values, then the first scene.</summary>
    private GameHost Start(string scene, params string[] prefs)
    {
        var host = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions { PrefsPath = Path.Combine(folder, "prefs.json"), LogToConsole = false });
        foreach (var text in prefs)
        {
            Assert.True(PreferenceArgument.TryParse(text, out var pref, out var error), error);
            pref.ApplyTo(host.Engine.Prefs);
        }
        // A value written before the menu's first wallet load, which the first-run wipe erases.
        host.Engine.Prefs.SetInt("XP", 40);
        host.LoadScene(scene);
        return host;
    }

    [Theory]
    [InlineData(GameScenes.MainMenu)]
    [InlineData(GameScenes.Startup)]
    public void Values_given_on_the_command_line_survive_the_first_run_wipe(string firstScene)
    {
        using (var host = Start(firstScene, "Level=int:10", "PlayerName=Tester"))
        {
            var ui = new UiTestDriver(host);
            ui.Step(2);
            if (firstScene == GameScenes.Startup)
            {
                Assert.True(ui.Click("Accept"));
                ui.Step(60);
            }
            Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);

            // The wipe ran (the unpinned value is gone, the balances are stored) and the pinned values came back.
            var prefs = host.Engine.Prefs;
            Assert.False(prefs.HasKey("XP"));
            Assert.Equal(0, PrefKeys.Currency.Get(prefs, -1));
            Assert.Equal(10, PrefKeys.Level.Get(prefs));
            Assert.Equal("Tester", PrefKeys.PlayerName.Get(prefs));
        }

        // They were stored like any other value, so the next run starts from them, and nothing is wiped.
        PlayerData.Forget();
        using var next = Start(GameScenes.MainMenu);
        next.Tick();
        Assert.Equal((10, 40), (PrefKeys.Level.Get(next.Engine.Prefs), PrefKeys.Xp.Get(next.Engine.Prefs)));
    }
}

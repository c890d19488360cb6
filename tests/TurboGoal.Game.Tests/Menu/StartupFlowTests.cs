/*
 * Runs the real startup scene in a GameHost, from the consent question through the loading screen
 * to the main menu. Start builds a host on a preference file in the test's own folder, so a second
 * Start in the same test finds what the first one kept. Dispose clears the shared player data and
 * the folder afterwards. The last test checks on its own the arithmetic behind the loading bar.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

public sealed class StartupFlowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test row, so each row has its own folder and begins as
    /// a first start.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-startup-" + Guid.NewGuid().ToString("N"));

    private GameHost Start()
    {
        var host = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions
        {
            PrefsPath = Path.Combine(folder, "prefs.json"),
            LogToConsole = false,
        });
        host.LoadScene(GameScenes.Startup);
        return host;
    }

    public void Dispose()
    {
        // PlayerData is static and would otherwise carry this test's wallet into the next.
        PlayerData.Forget();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_start_asks_once_and_the_answer_opens_the_menu(bool accept)
    {
        // This host is disposed before the second starts, so what the second knows comes from the
        // file.
        using (var host = Start())
        {
            var ui = new UiTestDriver(host);
            ui.Step(120);
            Assert.Equal(GameScenes.Startup, host.Scene!.Name);
            Assert.True(ui.Find(StartupScene.ConsentPanel).ActiveInHierarchy);

            Assert.True(ui.Click(accept ? "Accept" : "Decline"));
            Assert.True(ui.Find(StartupScene.LoadingScreen).ActiveInHierarchy);
            ui.Step(60);

            Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
            Assert.Equal(accept, host.Engine.Services.Ads.HasUserConsent);
            Assert.Equal(!accept, host.Engine.Services.Ads.DoNotSell);
            // The menu's first wallet load erases a fresh store, but keeps the answer.
            Assert.Equal(1, PrefKeys.PrivacyPolicySet.Get(host.Engine.Prefs));
            // The fallback of -1 tells a stored 0 from a missing entry.
            Assert.Equal(0, PrefKeys.Currency.Get(host.Engine.Prefs, -1));
        }

        using var again = Start();
        again.RunFrames(2);
        Assert.False(again.Scene!.Objects.First(o => o.Name == StartupScene.ConsentPanel).ActiveInHierarchy);
        again.Run(1);
        Assert.Equal(GameScenes.MainMenu, again.Scene!.Name);
        // The kept answer stops the question, but is not passed to the new host's ad service.
        Assert.Null(again.Engine.Services.Ads.HasUserConsent);
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_as_the_menu_loads()
    {
        using var host = Start();
        var ui = new UiTestDriver(host);
        ui.Step();
        // Set before Accept is clicked, because that click starts the load it slows down.
        host.Engine.Scenes.MinimumAsyncLoadSeconds = 1;
        ui.Click("Accept");
        var slider = ui.Get<Slider>("Loading Slider");
        var percent = ui.Get<Text>("Loading Percent");
        ui.Step(29);
        // Half a second into a one-second load the engine reports 0.45, which the bar shows as half full.
        Assert.Equal(0.5f, slider.Value, 4);
        Assert.StartsWith("50", percent.Value);
        Assert.EndsWith("%", percent.Value);
        ui.Step(31);
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
    }

    /// <summary>
    /// The shown value is the engine's divided by 0.9 and capped at 1: 0.45 gives 0.5, 0.9 is
    /// already full and 1 stays at 1. The text is not rounded to whole percents.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.1f, 0.11111111f, "11.11111%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    public void Engine_progress_maps_to_the_bar_and_its_text(float engine, float shown, string text)
    {
        Assert.Equal(shown, LoadingBar.ShownProgress(engine), 5);
        Assert.Equal(text, LoadingBar.PercentText(LoadingBar.ShownProgress(engine)));
    }
}

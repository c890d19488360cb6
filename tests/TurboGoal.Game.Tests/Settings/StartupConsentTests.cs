/*
 * Runs the real startup scene up to the consent question, answers it, and reads the analytics file
 * to see what was recorded. The preferences path puts that file in a folder of the test's own,
 * which Dispose removes along with the static player data.
 */
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Services;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Settings;

public sealed class StartupConsentTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "turbogoal-consent-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        PlayerData.Forget();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Nothing_reaches_the_analytics_file_before_the_answer_nor_after_a_decline(bool accept, int lines)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions { PrefsPath = Path.Combine(folder, "prefs.json"), LogToConsole = false });
        host.LoadScene(GameScenes.Startup);
        var ui = new UiTestDriver(host);
        var file = Path.Combine(folder, JsonLinesAnalytics.FileName);
        ui.Step(120);
        // Analytics is already running here, so the missing file means events are held back, not
        // that the service never started.
        Assert.True(host.Engine.Services.Analytics.IsInitialized);
        Assert.False(File.Exists(file));

        Assert.True(ui.Click(accept ? "Accept" : "Decline"));
        ui.Step(60);
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
        host.Engine.Services.Events.NamedEvent("Casual Mode : Stadium 1 Complete");

        // No file counts as zero lines; after accepting, the single named event must be the only
        // line.
        Assert.Equal(lines, File.Exists(file) ? File.ReadAllLines(file).Length : 0);
    }
}

using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Menu;

[Collection(PlayerDataCollection.Name)]
public sealed class MainMenuTests : IDisposable
{
    private readonly GameHost host = new(GameScenes.CreateRegistry(), new GameHostOptions { LogToConsole = false });

    public void Dispose()
    {
        host.Dispose();
        PlayerData.Forget();
    }

    [Fact]
    public void Free_play_starts_from_the_menu_by_click_or_by_enter_and_its_pause_menu_goes_back()
    {
        host.LoadScene(GameScenes.MainMenu);
        var ui = new UiTestDriver(host);
        ui.Step();
        Assert.True(ui.Click("Free Play"));
        ui.Step(60);
        Assert.Equal(FreePlayScene.Name, host.Scene!.Name);

        // Escape pauses free play; its Main Menu button leaves.
        ui.PressKey(Key.Escape);
        Assert.True(ui.Click("Pause Main Menu"));
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);

        ui.PressKey(Key.Enter);
        ui.Step(60);
        Assert.Equal(FreePlayScene.Name, host.Scene!.Name);
    }

    [Fact]
    public void Quit_asks_the_host_to_stop()
    {
        host.LoadScene(GameScenes.MainMenu);
        var ui = new UiTestDriver(host);
        ui.Step();
        Assert.True(ui.Click("Quit"));
        Assert.True(host.Engine.QuitRequested);
    }
}

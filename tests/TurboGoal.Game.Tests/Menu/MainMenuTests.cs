/*
 * Follows two ways out of the main menu through real clicks: into free play and back through its
 * pause menu, and out of the game through the quit panel.
 */
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.FreePlay;
using TurboGoal.Game.Scenes.Menu;
using TurboGoal.Platform.Input;

namespace TurboGoal.Game.Tests.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void Free_play_starts_from_the_training_screen_and_its_pause_menu_goes_back_to_the_menu()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        menu.Manager.TrainingPanel();
        Assert.True(menu.Ui.Click(ComingScreens.FreePlayName));
        // The scene switch takes some frames after the click, so the test steps on before it reads
        // the scene name.
        menu.Ui.Step(60);
        Assert.Equal(FreePlayScene.Name, menu.Host.Scene!.Name);

        // Escape pauses free play; its Main Menu button leaves.
        menu.Ui.PressKey(Key.Escape);
        Assert.True(menu.Ui.Click("Pause Main Menu"));
        Assert.Equal(GameScenes.MainMenu, menu.Host.Scene!.Name);
    }

    [Fact]
    public void Quit_asks_the_host_to_stop()
    {
        using var menu = new MenuFixture(MenuFixture.Returning);
        Assert.True(menu.Ui.Click("Quit"));
        // The first click merely opens the panel; the stop request comes from confirming.
        Assert.True(menu.Ui.Click(QuitPanel.ConfirmName));
        Assert.True(menu.Host.Engine.QuitRequested);
    }
}

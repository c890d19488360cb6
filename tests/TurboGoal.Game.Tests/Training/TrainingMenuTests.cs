/*
 * Walks from the main menu into each practice and back out through the pause menu, using simulated
 * clicks and keys on a headless host. The stored mode is checked on the way, since other code
 * reads it to tell the practices apart.
 */
using TurboGoal.Game.Menu;
using TurboGoal.Game.Progression;
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.Training;
using TurboGoal.Game.Tests.Menu;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Input;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Training;

public sealed class TrainingMenuTests
{
    [Theory]
    [InlineData(AirTrainingScene.Name, "")]
    [InlineData(StrikerTrainingScene.Name, "Striker")]
    [InlineData(GoalieTrainingScene.Name, "Goalie")]
    public void The_training_screen_opens_each_practice_which_names_its_mode_and_pauses_back_to_the_menu(string scene, string mode)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(new RunSession()), new GameHostOptions { LogToConsole = false, Seed = 1 });
        MenuFixture.Returning(host.Engine.Prefs);
        // Blanking the mode first means a name found later was written by the practice, and the
        // air practice must leave it blank.
        PrefKeys.Mode.Set(host.Engine.Prefs, "");
        host.LoadScene(GameScenes.MainMenu);
        var ui = new UiTestDriver(host);
        ui.Step();
        MenuManager.instance!.TrainingPanel();
        Assert.True(ui.Click(scene));
        ui.Step(60);
        Assert.Equal(scene, host.Scene!.Name);
        Assert.Equal(mode, PrefKeys.Mode.Get(host.Engine.Prefs));

        ui.PressKey(Key.Escape);
        Assert.True(ui.Click("Pause Main Menu"));
        Assert.Equal(GameScenes.MainMenu, host.Scene!.Name);
    }
}

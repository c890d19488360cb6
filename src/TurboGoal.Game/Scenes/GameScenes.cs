using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Scenes;

/// <summary>Every scene of the game, by name.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string MainMenu = Menu.GameInitializer.MenuScene;

    /// <summary>The scene the game opens with when no other is asked for.</summary>
    public const string FirstScene = Startup;

    public static SceneRegistry CreateRegistry() => new SceneRegistry()
        .Register(Startup, StartupScene.Build)
        .Register(MainMenu, MainMenuScene.Build)
        .Register(FreePlayScene.Name, FreePlayScene.Build);
}

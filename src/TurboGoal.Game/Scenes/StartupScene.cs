using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Scenes;

/// <summary>The first scene: for now just the game's root object; consent and loading come with the menus.</summary>
public static class StartupScene
{
    public static void Build(Scene scene) => scene.CreateObject("Game Initializer");
}

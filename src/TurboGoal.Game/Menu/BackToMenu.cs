using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Menu;

/// <summary>The back key (Escape) leaves a play scene for the menu.</summary>
public sealed class BackToMenu : Component
{
    public string menuScene = GameInitializer.MenuScene;

    protected override void Update()
    {
        if (Input.BackKeyDown) Scenes.Load(menuScene);
    }
}

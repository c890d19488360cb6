using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Settings;

/// <summary>Developer tool: opens the pause menu on a named screen once the scene has started, for screenshots.</summary>
public sealed class DevPauseOpener : Component
{
    public PauseMenuController? pause;
    public string screen = "";

    protected override void Update()
    {
        if (pause is null) return;
        pause.Pause();
        switch (screen)
        {
            case "Settings": pause.OpenSettings(); break;
            case "Controls": pause.OpenControls(); break;
            case "Leave": pause.MainMenu(); break;
        }
        Enabled = false;
    }
}

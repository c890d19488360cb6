namespace TurboGoal.Game.Settings;

/// <summary>What the pause menu shows: nothing (playing), its own buttons, or one of its screens.</summary>
public enum PauseScreen
{
    None,
    Main,
    Settings,
    Controls,
    ConfirmLeave,
}

namespace TurboGoal.Game.Menu;

/// <summary>How hard the computer drivers play; the name is handed to the match as it is spelt here.</summary>
public enum AiDifficulty
{
    Custom,
    Easy,
    Meduim,
    Hard,
}

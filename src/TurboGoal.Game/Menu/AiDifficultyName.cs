namespace TurboGoal.Game.Menu;

/// <summary>A difficulty as the screens write it; the stored and handed-on name keeps its old spelling.</summary>
public static class AiDifficultyName
{
    public static string Shown(AiDifficulty difficulty) => difficulty switch
    {
        AiDifficulty.Easy => "Easy",
        AiDifficulty.Meduim => "Medium",
        AiDifficulty.Hard => "Hard",
        _ => "Custom",
    };
}

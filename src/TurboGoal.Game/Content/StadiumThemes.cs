namespace TurboGoal.Game.Content;

/// <summary>The stadium themes in menu order and the match scene each one is played in.</summary>
public static class StadiumThemes
{
    public const string NightScene = "Stadium Night";
    public const string DayScene = "Stadium Day";
    public const string NeonScene = "Stadium Neon";

    /// <summary>Every theme, in the order the menu offers them.</summary>
    public static IReadOnlyList<StadiumTheme> All { get; } = [StadiumTheme.Night, StadiumTheme.Day, StadiumTheme.Neon];

    public static string SceneName(StadiumTheme theme) => theme switch
    {
        StadiumTheme.Day => DayScene,
        StadiumTheme.Neon => NeonScene,
        _ => NightScene,
    };

    /// <summary>The theme whose match scene is <paramref name="sceneName"/>; false for any other scene.</summary>
    public static bool TryFromSceneName(string? sceneName, out StadiumTheme theme)
    {
        foreach (var t in All)
        {
            if (SceneName(t) != sceneName) continue;
            theme = t;
            return true;
        }
        theme = StadiumTheme.Night;
        return false;
    }
}

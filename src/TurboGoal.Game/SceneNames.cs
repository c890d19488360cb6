namespace TurboGoal.Game;

/// <summary>The names of the scenes that more than one subsystem loads or looks for.</summary>
public static class SceneNames
{
    public const string MainMenu = "Main Menu";

    /// <summary>Where a saved match is watched.</summary>
    public const string ReplayTheatre = "Replay Theatre";
}

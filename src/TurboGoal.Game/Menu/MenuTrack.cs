using TurboGoal.Game.Match;

namespace TurboGoal.Game.Menu;

/// <summary>One stadium entry of the menu: the scene it loads and the match settings it hands over.</summary>
public sealed class MenuTrack
{
    /// <summary>Also the preference key of the entry's unlock flag.</summary>
    public string name = string.Empty;
    public string trackLength = string.Empty;
    public string sceneName = string.Empty;
    /// <summary>The stadium's label in the match's analytics.</summary>
    public string levelName = string.Empty;
    /// <summary>The entry's picture: a colour swatch drawn by the track screen.</summary>
    public Platform.Core.Color? image;
    public RaceType raceType = RaceType.Circuit;
    public AiDifficulty aiDifficulty = AiDifficulty.Easy;
    public int laps = 1;
    /// <summary>Computer team-mates on the player's side.</summary>
    public int playerAiCount;
    /// <summary>Computer opponents.</summary>
    public int aiCount = 1;
    public int price;
    public bool unlocked = true;
}

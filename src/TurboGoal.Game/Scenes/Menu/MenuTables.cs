using TurboGoal.Game.Match;
using TurboGoal.Game.Menu;
using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Scenes.Menu;

/// <summary>The menu's cars and stadium entries.</summary>
public static class MenuTables
{
    public const string NightStadium = "Stadium Night";
    public const string DayStadium = "Stadium Day";
    public const string NeonStadium = "Stadium Neon";

    /// <summary>The car the match spawns for the player, by the name its scene registers it under.</summary>
    public const string PlayerCarResource = "Player Car";

    public static MenuTrack[] Tracks() =>
    [
        Track("Night Arena", NightStadium, "Floodlights under a starry sky", new Color(0.12f, 0.2f, 0.5f), 0),
        Track("Day Arena", DayStadium, "Sunshine and a packed crowd", new Color(0.25f, 0.55f, 0.9f), DayPrice),
        Track("Neon Arena", NeonStadium, "Glowing lines, loud colours", new Color(0.55f, 0.2f, 0.75f), NeonPrice),
    ];

    /// <summary>Six and twelve wins' coins: the first stadium comes with the game, the others are saved up for.</summary>
    public const int DayPrice = 3000;
    public const int NeonPrice = 6000;

    private static MenuTrack Track(string name, string scene, string line, Color picture, int price) => new()
    {
        name = name,
        sceneName = scene,
        levelName = scene,
        trackLength = line,
        image = picture,
        raceType = RaceType.Circuit,
        aiDifficulty = AiDifficulty.Easy,
        laps = 1,
        playerAiCount = 0,
        aiCount = 1,
        price = price,
        unlocked = price == 0,
    };
}

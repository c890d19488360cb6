using System.Globalization;

namespace TurboGoal.Game.Progression;

/// <summary>
/// Every key the game keeps in the preference store, with its type, the value a reader assumes when
/// it is missing and, for seeded keys, the value written when it is found missing. Components read
/// and write the store only through these, so each key's spelling and type live here and nowhere else.
/// Composite keys are plain concatenations with no separator; numbers are written in invariant decimal.
/// </summary>
public static class PrefKeys
{
    // Wallet and unlocks.
    public static readonly IntPref Currency = new("Currency");
    public static readonly IntPref Trophies = new("Trophies");
    /// <summary>The balance of the stadium and ball carousel, apart from the wallet.</summary>
    public static readonly IntPref Coins = new("Coins");

    /// <summary>The unlock flag of a vehicle, track, wheel, prop, boost trail, decal, stadium or ball: its configured name.</summary>
    public static IntPref Unlocked(string itemName) => new(itemName);

    // Experience and the level-reward pass.
    /// <summary>0..<see cref="XP.Levels"/>; the last means every level of the table is complete.</summary>
    public static readonly IntPref Level = new("Level", 0, Seed: 0, Min: 0, Max: XP.Levels);
    public static readonly IntPref Xp = new("XP", 0, Seed: 0);
    public static readonly IntPref XpToGive = new("XPtoGive", 100, Seed: 100);
    /// <summary>Bookkeeping of the stand-alone experience bar; written, never read.</summary>
    public static readonly IntPref CurrentXp = new("CurrentXP");
    public static readonly FloatPref MaxValue = new("MaxValue");
    public static readonly IntPref S = new("s");

    /// <summary>1 once level <paramref name="level"/> (from 0) is completed: its free-track reward may be claimed.</summary>
    public static IntPref LevelClaim(int level) => level is >= 0 and < XP.Levels ? LevelClaims[level] : new("Level Claim" + Decimal(level));
    /// <summary>1 once level <paramref name="level"/> is completed: its premium-track reward may be claimed.</summary>
    public static IntPref RpLevelClaim(int level) => level is >= 0 and < XP.Levels ? RpLevelClaims[level] : new("RPLevel Claim" + Decimal(level));

    // The table's claim keys, made once: a level-up at a match's end then writes without making its keys.
    private static readonly IntPref[] LevelClaims = ClaimKeys("Level Claim");
    private static readonly IntPref[] RpLevelClaims = ClaimKeys("RPLevel Claim");

    private static IntPref[] ClaimKeys(string prefix)
    {
        var keys = new IntPref[XP.Levels];
        for (var i = 0; i < keys.Length; i++) keys[i] = new IntPref(prefix + Decimal(i));
        return keys;
    }
    /// <summary>1 once free-track reward <paramref name="index"/> (0..29) has been claimed.</summary>
    public static IntPref ClaimedButton(int index) => new("ClaimedButton" + Decimal(index));
    /// <summary>1 once premium-track reward <paramref name="index"/> (0..29) has been claimed.</summary>
    public static IntPref RpClaimedButton(int index) => new("RPClaimedButton" + Decimal(index));

    // Match kind and scene kind.
    /// <summary>"Casual" or "Ranked", chosen in the menu.</summary>
    public static readonly StringPref GameMode = new("GameMode");
    /// <summary>The running scene's kind: "Casual", "FreePlay", "Striker", "Goalie" (and "Menu", compared but never written).</summary>
    public static readonly StringPref Mode = new("Mode");
    public static readonly IntPref MatchNum = new("MatchNum");

    // Hand-off from the menu to the match scene; all but the stadium are read only when present (TryGet).
    public static readonly StringPref PlayerVehicle = new("PlayerVehicle");
    public static readonly StringPref RaceType = new("RaceType");
    public static readonly StringPref AiDifficulty = new("AiDifficulty");
    /// <summary>Computer team-mates on the player's side (0..2).</summary>
    public static readonly IntPref Opponents = new("Opponents");
    /// <summary>Computer opponents (1..3).</summary>
    public static readonly IntPref Opponents2 = new("Opponents2");
    public static readonly IntPref Laps = new("Laps");
    public static readonly IntPref SelectedStadium = new("SelectedStadium", 0, Seed: 0);

    /// <summary>A track's best time text; nothing writes it, so readers show the default.</summary>
    public static StringPref BestTime(string sceneName) => new("BestTime" + sceneName, "--:--:--");

    // Garage.
    public static readonly IntPref Wheels = new("wheels");
    public static readonly IntPref WheelIndex = new("WheelIndex");
    public static readonly IntPref Props = new("Props");
    public static readonly IntPref CarSelected = new("CarSelected");
    public static readonly IntPref SelectedBall = new("selectedBall");
    /// <summary>"OrangeStadium" (written) or "BlueStadium" (compared, never written).</summary>
    public static readonly StringPref StadiumColor = new("StadiumColor");
    /// <summary>Team hues in degrees, 0..360.</summary>
    public static readonly FloatPref BlueColor = new("BlueColor", 0f, Seed: 228f);
    public static readonly FloatPref OrangeColor = new("OrangeColor", 0f, Seed: 13f);
    public static readonly IntPref Blue = new("blue");
    public static readonly IntPref Orange = new("Orange");
    /// <summary>Index of the decal on the player's car; -1 (the default) for none.</summary>
    public static readonly IntPref SelectedDecal = new("SelectedDecal", -1);
    /// <summary>Index of the player's boost trail; 0 is the stock flame.</summary>
    public static readonly IntPref SelectedBoost = new("SelectedBoost");
    /// <summary>Index of the chosen menu car; read only when present.</summary>
    public static readonly IntPref SelectedVehicle = new("SelectedVehicle");

    /// <summary>The chosen variant of one tuning family of car <paramref name="car"/>: "3SpoilerSelected" for car 3's spoiler.</summary>
    public static IntPref BodyPartSelected(int car, BodyPartFamily family) => new(Decimal(car) + family switch
    {
        BodyPartFamily.FrontBumper => "FrontBumperSelected",
        BodyPartFamily.RearBumper => "RearBumperSelected",
        BodyPartFamily.SideSkirt => "SideSkirtSelected",
        BodyPartFamily.Hood => "HoodSelected",
        BodyPartFamily.Roof => "RoofSelected",
        BodyPartFamily.Spoiler => "SpoilerSelected",
        BodyPartFamily.Wheel => "WheelSelected",
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Unknown body-part family."),
    });

    /// <summary>1 once body colour <paramref name="id"/> is owned for that car.</summary>
    public static IntPref BodyColor(int id, string vehicleName) => new("BodyColor" + Decimal(id) + vehicleName);
    /// <summary>1 once rim <paramref name="id"/> is owned for that car.</summary>
    public static IntPref VehicleRim(int id, string vehicleName) => new("VehicleRim" + Decimal(id) + vehicleName);
    /// <summary>Table index of the body colour applied to that car; read only when present.</summary>
    public static IntPref CurrentBodyColor(string vehicleName) => new("CurrentBodyColor" + vehicleName);
    /// <summary>Table index of the rim applied to that car; read only when present.</summary>
    public static IntPref CurrentRim(string vehicleName) => new("CurrentRim" + vehicleName);

    // Player, settings and start-up.
    /// <summary>The player's display name; readers show the fallback name for the empty default.</summary>
    public static readonly StringPref PlayerName = new("PlayerName");
    /// <summary>1 once the player has confirmed a name.</summary>
    public static readonly IntPref Name = new("Name", 0, Seed: 0);
    public static readonly IntPref Avatar = new("Avatar", 0, Seed: 0);
    /// <summary>Present once the consent question has been answered (the value written is 1).</summary>
    public static readonly IntPref PrivacyPolicySet = new("PrivacyPolicySet");
    /// <summary>The answer to the consent question: 1 personalised ads and analytics allowed, 0 declined; read only when present.</summary>
    public static readonly IntPref AdConsent = new("AdConsent");
    /// <summary>1 once the player has answered the rating prompt (rated or declined): it is not asked again.</summary>
    public static readonly IntPref RatingAnswered = new("RatingAnswered");
    /// <summary>0 "Low", 1 "Medium", 2 "High".</summary>
    public static readonly IntPref Quality = new("quality", 0, Seed: 1);
    /// <summary>0 touch screen, 1 steering wheel.</summary>
    public static readonly IntPref Controller = new("Controller");
    /// <summary>"Touch" or "Tilt".</summary>
    public static readonly StringPref MobileControlType = new("MobileControlType", "", Seed: "Touch");
    /// <summary>Quality level chosen in the menu's dropdown; read only when present.</summary>
    public static readonly IntPref GraphicLevel = new("GraphicLevel");
    public static readonly FloatPref MasterVolume = new("MasterVolume", 1f);
    // The player's camera: the chase camera's distance and height behind the car in tenths of a metre,
    // the field of view in degrees, whether the chase camera keeps the ball in the picture, and whether
    // play starts on the ball camera.
    public static readonly IntPref CameraDistance = new("CameraDistance", 85, Min: 50, Max: 150);
    public static readonly IntPref CameraHeight = new("CameraHeight", 32, Min: 10, Max: 70);
    public static readonly IntPref CameraFieldOfView = new("CameraFieldOfView", 70, Min: 50, Max: 110);
    public static readonly IntPref CameraFramesBall = new("CameraFramesBall", 1, Min: 0, Max: 1);
    public static readonly IntPref BallCameraAtStart = new("BallCameraAtStart", 0, Min: 0, Max: 1);
    /// <summary>"True" or "False".</summary>
    public static readonly StringPref AutoAcceleration = new("AutoAcceleration");
    // Both switches are seeded before they are read; a reader that comes first sees them on as well.
    public static readonly IntPref MusicSound = new("MusicSound", 1, Seed: 1);
    public static readonly IntPref SfxSound = new("SFXSound", 1, Seed: 1);
    /// <summary>Balance of the developer cheat; nothing else reads it.</summary>
    public static readonly IntPref Money = new("Money");

    // The tournament: its progress outlives the run, so a cup can be played over several sittings.
    /// <summary>Rounds won in the running tournament, 0..<see cref="TournamentProgress.RoundCount"/>.</summary>
    public static readonly IntPref TournamentWins = new("TournamentWins", 0, Min: 0, Max: TournamentProgress.RoundCount);
    /// <summary>1 once the running tournament is lost: it ended at the round after the won ones.</summary>
    public static readonly IntPref TournamentLost = new("TournamentLost");
    /// <summary>
    /// Hand-off: the round (from 1) the launched match is played for, 0 for an ordinary match. Still set
    /// when the menu comes back, it opens the menu on the tournament.
    /// </summary>
    public static readonly IntPref TournamentMatch = new("TournamentMatch");
    /// <summary>The goals of each side in round <paramref name="round"/> (from 0), kept to show on the bracket.</summary>
    public static IntPref TournamentFor(int round) => new("TournamentFor" + Decimal(round), 0, Min: 0, Max: 99);
    public static IntPref TournamentAgainst(int round) => new("TournamentAgainst" + Decimal(round), 0, Min: 0, Max: 99);

    private static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}

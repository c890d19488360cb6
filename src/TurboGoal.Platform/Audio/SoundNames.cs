namespace TurboGoal.Platform.Audio;

/// <summary>The names clips are known by. The effect names are played by name, so they stand exactly as written (note "GameWin ").</summary>
public static class SoundNames
{
    public const string Warning = "Warning";
    public const string GameWin = "GameWin ";
    public const string GameLose = "Game Lose";
    public const string OnGoal = "On Goal";
    public const string GoalSound = "Goal Sound";
    public const string BallHit = "BallHit";
    public const string FullPickUp = "FullPickUp";
    public const string PickUp = "PickUp";
    public const string Button = "Button";

    public const string Countdown = "Countdown";
    public const string Start = "Start";
    public const string EngineHum = "Engine Hum";
    public const string Boost = "Boost";
    public const string Fly = "Fly";
    public const string Music = "Music";

    /// <summary>The effects in the shared sound player's list, played by name as 2D sounds.</summary>
    public static readonly IReadOnlyList<string> NamedEffects =
        [Warning, GameWin, GameLose, OnGoal, GoalSound, BallHit, FullPickUp, PickUp, Button];

    /// <summary>Every clip the game makes, effects and loops alike.</summary>
    public static readonly IReadOnlyList<string> All =
        [.. NamedEffects, Countdown, Start, EngineHum, Boost, Fly, Music];
}

namespace TurboGoal.Game.Ai;

/// <summary>
/// How well a computer car plays, one set per difficulty: how late it sees the ball, how fast it
/// drives, how far off its aim is, how well it reads the ball's path and holds its position.
/// </summary>
public sealed record AiSkill
{
    public const int Easy = 1;
    public const int Medium = 2;
    public const int Hard = 3;

    public required string Name { get; init; }

    /// <summary>The car acts on where the ball was this long ago, seconds.</summary>
    public required float ReactionSeconds { get; init; }

    /// <summary>Cap on the throttle, 0..1. Only a full throttle gets the driving aid's extra torque.</summary>
    public required float MaxThrottle { get; init; }

    /// <summary>Top speed of a computer car, km/h.</summary>
    public required float TopSpeed { get; init; }

    /// <summary>Largest error of the line it lines the ball up on, degrees either way.</summary>
    public required float AimErrorDegrees { get; init; }

    /// <summary>How much of the ball's travel it reads ahead, 0..1.</summary>
    public required float Anticipation { get; init; }

    /// <summary>How far from its spot a support or defending car may drift before it moves, metres.</summary>
    public required float PositionSlack { get; init; }

    /// <summary>Scale of the striker's shot speed.</summary>
    public required float ShotPower { get; init; }

    /// <summary>Backs into a spot behind it so it keeps facing play, instead of turning its back on the ball.</summary>
    public required bool BacksIntoPosition { get; init; }

    /// <summary>Boosts towards its point when this far from it and lined up, metres.</summary>
    public required float BoostDistance { get; init; }

    /// <summary>Boosts into the ball it is lined up on to strike it hard.</summary>
    public required bool BoostsIntoStrike { get; init; }

    /// <summary>Boost meter refilled per second, 0..1 a second (a full meter lasts 5 s).</summary>
    public required float BoostRegen { get; init; }

    /// <summary>Highest ball centre it jumps for, metres; above a single jump's reach it double-jumps.</summary>
    public required float JumpReach { get; init; }

    /// <summary>The car dealt the keeper's role minds its goal; a beginner's team all run after the ball.</summary>
    public required bool KeepsGoal { get; init; }

    /// <summary>
    /// Share of kickoffs the car dealt the ball races for, all gas and all boost; at the others it stays on
    /// its goal line and meets what comes through, as a cautious player does.
    /// </summary>
    public required float KickoffRaceShare { get; init; }

    public static readonly AiSkill EasySkill = new()
    {
        Name = "Easy", ReactionSeconds = 0.9f, MaxThrottle = 0.7f, TopSpeed = 95f,
        AimErrorDegrees = 30f, Anticipation = 0.05f, PositionSlack = 12f, ShotPower = 0.5f, BacksIntoPosition = false,
        BoostDistance = 60f, BoostsIntoStrike = false, BoostRegen = 0.02f, JumpReach = 4.2f, KickoffRaceShare = 0.5f, KeepsGoal = false,
    };

    public static readonly AiSkill MediumSkill = new()
    {
        Name = "Medium", ReactionSeconds = 0.55f, MaxThrottle = 0.85f, TopSpeed = 125f,
        AimErrorDegrees = 20f, Anticipation = 0.3f, PositionSlack = 7f, ShotPower = 0.8f, BacksIntoPosition = true,
        BoostDistance = 45f, BoostsIntoStrike = true, BoostRegen = 0.03f, JumpReach = 4.5f, KickoffRaceShare = 0.5f, KeepsGoal = true,
    };

    public static readonly AiSkill HardSkill = new()
    {
        Name = "Hard", ReactionSeconds = 0.1f, MaxThrottle = 1f, TopSpeed = 170f,
        AimErrorDegrees = 3f, Anticipation = 1f, PositionSlack = 2.5f, ShotPower = 1.1f, BacksIntoPosition = true,
        BoostDistance = 16f, BoostsIntoStrike = true, BoostRegen = 0.08f, JumpReach = 8f, KickoffRaceShare = 0.7f, KeepsGoal = true,
    };

    /// <summary>1 Easy, 2 Medium, 3 Hard; anything else reads as Medium.</summary>
    public static AiSkill For(int difficulty) => difficulty switch
    {
        Easy => EasySkill,
        Hard => HardSkill,
        _ => MediumSkill,
    };
}

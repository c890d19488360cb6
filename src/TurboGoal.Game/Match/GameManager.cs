using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Match;

/// <summary>
/// The match manager's registration and its two match-state flags, which the car components read.
/// The score, the clock and the result screen are added here by the match itself; until then a scene
/// (or a test) sets the flags directly.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The registered manager of the running match: the first live one.</summary>
    public static GameManager? Instance;

    /// <summary>Overtime is running.</summary>
    public bool Tie;

    /// <summary>The match is over, after a win or a loss alike; never cleared within a scene.</summary>
    public bool gamewin;

    /// <summary>The registered manager, unless it went with its scene.</summary>
    public static GameManager? Live => Instance is { IsDestroyed: false } manager ? manager : null;

    protected override void Awake()
    {
        if (Live is not null) return;
        Instance = this;
    }
}

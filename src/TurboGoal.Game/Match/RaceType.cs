namespace TurboGoal.Game.Match;

/// <summary>The race flow's kinds of event; a stadium entry hands its kind's name to the match.</summary>
public enum RaceType
{
    Circuit,
    LapKnockout,
    TimeTrial,
    SpeedTrap,
    Checkpoints,
    Elimination,
    Drift,
}

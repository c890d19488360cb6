namespace TurboGoal.Game.Progression;

/// <summary>What a tournament match's result did to the cup.</summary>
public enum TournamentOutcome
{
    /// <summary>Not a round still to play (an ordinary match, or one already counted): nothing changed.</summary>
    None,
    /// <summary>The round was won and the next one is open.</summary>
    Advanced,
    /// <summary>The final was won: the cup is over and its prize paid.</summary>
    Champion,
    /// <summary>The round was lost: the cup is over.</summary>
    KnockedOut,
}

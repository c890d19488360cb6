namespace TurboGoal.Game.Ai;

/// <summary>What a computer car does for its team until the roles are dealt again.</summary>
public enum AiRole
{
    /// <summary>Goes for the ball and plays it towards the other goal.</summary>
    Attack,

    /// <summary>Waits behind play and to one side, for the loose ball.</summary>
    Support,

    /// <summary>Keeps between the ball and its own goal and clears what comes near.</summary>
    Defend,
}

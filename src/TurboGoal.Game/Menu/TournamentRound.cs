using TurboGoal.Game.Progression;

namespace TurboGoal.Game.Menu;

/// <summary>One round of the tournament: its name, the team sizes and how hard the rivals play.</summary>
public sealed record TournamentRound(string Name, int Mates, int Rivals, AiDifficulty Difficulty)
{
    /// <summary>The cup's rounds in order, each a little harder than the last.</summary>
    public static readonly TournamentRound[] All =
    [
        new(TournamentProgress.RoundNames[0], 0, 1, AiDifficulty.Easy),
        new(TournamentProgress.RoundNames[1], 1, 2, AiDifficulty.Meduim),
        new(TournamentProgress.RoundNames[2], 2, 3, AiDifficulty.Hard),
    ];

    /// <summary>"1 v 1", "2 v 2", "3 v 3".</summary>
    public string Format => $"{Mates + 1} v {Rivals}";

    /// <summary>The difficulty as a player reads it (the stored name keeps its old spelling).</summary>
    public string DifficultyName => AiDifficultyName.Shown(Difficulty);
}

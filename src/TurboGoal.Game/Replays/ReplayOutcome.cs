namespace TurboGoal.Game.Replays;

/// <summary>
/// How a recorded match ended, and the proof of how it got there: a hash of every body's pose and
/// velocity after every frame. A re-run that ends with a different one is not the match that was played.
/// </summary>
public sealed record ReplayOutcome
{
    public required int Score1 { get; init; }
    public required int Score2 { get; init; }
    public required int Replays { get; init; }
    public required IReadOnlyList<ReplayGoal> Goals { get; init; }
    public required int Frames { get; init; }
    public required ulong StateHash { get; init; }
    /// <summary>"win", "loss", or "left" when the player left before the end.</summary>
    public required string Result { get; init; }
    public required IReadOnlyList<string> BlueTeam { get; init; }
    public required IReadOnlyList<string> OrangeTeam { get; init; }

    /// <summary>The same match: score, replays, goal times and the pose hash agree.</summary>
    public bool Matches(ReplayOutcome other) =>
        Score1 == other.Score1 && Score2 == other.Score2 && Replays == other.Replays && Frames == other.Frames
        && StateHash == other.StateHash && Goals.SequenceEqual(other.Goals);
}

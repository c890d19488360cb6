namespace TurboGoal.Game.Replays;

/// <summary>A goal: seconds of play since the kickoff of the match, and the side that scored (1 blue, 2 orange).</summary>
public readonly record struct ReplayGoal(double Seconds, int Side);

namespace TurboGoal.Desktop.Window;

/// <summary>What a window run drew: frames and their average rate over the wall-clock time.</summary>
public sealed record WindowRunResult(int Frames, double AverageFps);

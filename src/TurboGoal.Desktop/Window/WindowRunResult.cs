using TurboGoal.Platform.Rendering;

namespace TurboGoal.Desktop.Window;

/// <summary>What a window run drew: frames and their average rate over the wall-clock time, and the passes when they were timed.</summary>
public sealed record WindowRunResult(int Frames, double AverageFps)
{
    public FrameStats? Passes { get; init; }

    /// <summary>Milliseconds from the process's start until the first frame was drawn.</summary>
    public double? FirstFrameMs { get; init; }
}

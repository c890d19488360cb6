using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Timing;

/// <summary>A running routine. Several copies of one routine may run side by side.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait?> body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait?> Body { get; }
    internal Wait? Current { get; set; }
    internal double ResumeAt { get; set; }
    internal int StartedFrame { get; set; }
}

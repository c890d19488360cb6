using TurboGoal.Platform.Core;

namespace TurboGoal.Platform.Timing;

/// <summary>What the scheduler keeps of one running routine; reused, with a new generation, once it has ended.</summary>
internal sealed class RoutineState
{
    public Component? Owner;
    public IEnumerator<Wait?>? Body;
    public Wait? Current;
    public double ResumeAt;
    public int StartedFrame;
    public bool IsRunning;
    public int Generation;
}

namespace TurboGoal.Platform.Timing;

/// <summary>A clock's whole state between two frames: the settings, the step accumulator and the times.</summary>
public readonly record struct ClockState(
    float TimeScale, float FixedDeltaTime, float MaximumDeltaTime, int MaxStepsPerFrame, double Accumulator,
    float FrameDelta, float UnscaledFrameDelta, double Time, double UnscaledTime, double FixedTime, int FrameCount, long PhysicsSteps);

namespace TurboGoal.Platform.Timing;

/// <summary>
/// Frame and physics time. The host feeds it real or fixed frame times; scaled time stops at a
/// time scale of 0, unscaled time goes on. Inside a physics step <see cref="DeltaTime"/> is the step length.
/// </summary>
public sealed class Clock
{
    /// <summary>Tolerance for "has this time been reached", so sums of 1/60 s land where they should.</summary>
    public const double Epsilon = 1e-6;

    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;
    private double accumulator;
    private float frameDelta;
    private float unscaledFrameDelta;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            timeScale = value;
        }
    }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (value <= 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The physics step must be positive.");
            fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame counted, in real seconds; a longer stall drops the rest.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Physics steps a frame may run at most, so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    public bool InFixedStep { get; internal set; }
    public float DeltaTime => InFixedStep ? fixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime => unscaledFrameDelta;
    public double TimeAsDouble { get; private set; }
    public float Time => (float)TimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public long PhysicsSteps { get; private set; }

    /// <summary>
    /// How far the frame has run into the next physics step, 0..1: the share of a step that the frame's
    /// time has passed the last step by. Drawing interpolates poses between steps with it.
    /// </summary>
    public float StepFraction => (float)Math.Clamp(accumulator / fixedDeltaTime, 0.0, 1.0);

    /// <summary>Starts a frame and returns how many physics steps it runs.</summary>
    /// <summary>Everything the next frames depend on, so that a run started later can go on exactly as this one.</summary>
    public ClockState Capture() => new(timeScale, fixedDeltaTime, MaximumDeltaTime, MaxStepsPerFrame, accumulator, frameDelta, unscaledFrameDelta,
        TimeAsDouble, UnscaledTimeAsDouble, FixedTime, FrameCount, PhysicsSteps);

    /// <summary>Puts the clock where <see cref="Capture"/> found another one; only between frames.</summary>
    public void Restore(ClockState state)
    {
        TimeScale = state.TimeScale;
        FixedDeltaTime = state.FixedDeltaTime;
        MaximumDeltaTime = state.MaximumDeltaTime;
        MaxStepsPerFrame = state.MaxStepsPerFrame;
        accumulator = state.Accumulator;
        frameDelta = state.FrameDelta;
        unscaledFrameDelta = state.UnscaledFrameDelta;
        TimeAsDouble = state.Time;
        UnscaledTimeAsDouble = state.UnscaledTime;
        FixedTime = state.FixedTime;
        FrameCount = state.FrameCount;
        PhysicsSteps = state.PhysicsSteps;
    }

    internal int BeginFrame(float frameSeconds)
    {
        if (frameSeconds < 0f || float.IsNaN(frameSeconds)) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame cannot last a negative time.");
        var real = Math.Min(frameSeconds, MaximumDeltaTime);
        unscaledFrameDelta = real;
        frameDelta = real * timeScale;
        FrameCount++;
        UnscaledTimeAsDouble += real;
        TimeAsDouble += frameDelta;
        accumulator += frameDelta;
        var steps = 0;
        while (accumulator + Epsilon >= fixedDeltaTime && steps < MaxStepsPerFrame)
        {
            accumulator -= fixedDeltaTime;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator > fixedDeltaTime) accumulator = 0;
        return steps;
    }

    internal void BeginFixedStep() => InFixedStep = true;

    internal void EndFixedStep()
    {
        InFixedStep = false;
        FixedTime += fixedDeltaTime;
        PhysicsSteps++;
    }
}

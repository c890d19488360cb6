namespace TurboGoal.Platform.Hosting;

/// <summary>The time a <see cref="FramePacer"/> reads and the way it waits; the window's is the real one, a test's is simulated.</summary>
public interface IPacerClock
{
    /// <summary>Seconds since some fixed moment.</summary>
    double Now { get; }

    void Sleep(double seconds);
}

namespace TurboGoal.Platform.Services;

/// <summary>The progression-event service: a level started, completed or failed, named by up to two texts.</summary>
public interface IProgressionAnalytics
{
    /// <summary>Starts the service; later calls are ignored.</summary>
    void Initialize();

    void ProgressionEvent(ProgressionStatus status, string level1, string? level2 = null);
}

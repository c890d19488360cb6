namespace TurboGoal.Platform.Services;

/// <summary>The named-event service: one free-text event name per call.</summary>
public interface IEventAnalytics
{
    void NamedEvent(string name);
}

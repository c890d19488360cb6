using TurboGoal.Platform.Core;

namespace TurboGoal.Game.Ads;

/// <summary>Starts the progression-event service; the named-event service needs no start.</summary>
public sealed class AnalyticsInitializer : Component
{
    protected override void Start() => Services.Progression.Initialize();
}

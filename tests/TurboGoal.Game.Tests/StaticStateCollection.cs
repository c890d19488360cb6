namespace TurboGoal.Game.Tests;

/// <summary>
/// Tests of components that publish themselves in static fields (the match manager, the shock-wave
/// zones) run one at a time, so one test's registration never stands in for another's.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static registrations";
}

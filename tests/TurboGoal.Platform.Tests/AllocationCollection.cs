namespace TurboGoal.Platform.Tests;

/// <summary>
/// The tests that count the bytes a piece of the engine allocates run on their own, after the tests
/// that run side by side: under a full run on a loaded machine the other test threads keep the runtime
/// loading types and compiling methods, and once in a few runs a measured window was charged a few
/// hundred bytes that no quiet run shows.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}

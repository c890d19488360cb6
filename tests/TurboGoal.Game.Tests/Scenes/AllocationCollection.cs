namespace TurboGoal.Game.Tests.Scenes;

/// <summary>
/// The frame-by-frame allocation counts run on their own, after the tests that run side by side. The
/// game's frames are the same whatever else runs, but in the first seconds of a full run the other
/// test threads keep the runtime busy loading types and compiling methods, and once in a few runs
/// a single frame of a measured window was charged a few kilobytes that no frame shows when the
/// process is quiet.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}

namespace TurboGoal.Game.Tests;

/// <summary>
/// Tests that go through the static wallet, including any that load the menu (its wake points the
/// wallet at that host's store), run one at a time and never beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayerDataCollection
{
    public const string Name = "PlayerData";
}

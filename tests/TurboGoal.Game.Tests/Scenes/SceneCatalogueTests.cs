using TurboGoal.Game.Scenes;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Tests.Scenes;

[Collection(PlayerDataCollection.Name)]
public sealed class SceneCatalogueTests : IDisposable
{
    public void Dispose() => TurboGoal.Game.Progression.PlayerData.Forget();

    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.CreateRegistry().Names) data.Add(name);
        return data;
    }

    [Fact]
    public void The_game_opens_in_a_registered_scene()
    {
        Assert.Contains(GameScenes.FirstScene, GameScenes.CreateRegistry().Names);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_builds_and_runs_for_a_few_seconds_headless(string name)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(), new GameHostOptions { LogToConsole = false });
        host.LoadScene(name);
        host.Run(3);
        Assert.NotNull(host.Scene);
        Assert.DoesNotContain(host.Engine.Log.RecentLines, line => line.StartsWith("Error:", StringComparison.Ordinal));
    }
}

using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Platform.Tests;

/// <summary>Builds a one-scene host the way the game does, quiet and in memory.</summary>
public static class HostFixture
{
    public const string SceneName = "Test";

    public static GameHost Start(Action<Scene> build, GameHostOptions? options = null)
    {
        var registry = new SceneRegistry().Register(SceneName, build);
        var host = new GameHost(registry, options ?? new GameHostOptions { LogToConsole = false });
        host.LoadScene(SceneName);
        return host;
    }
}

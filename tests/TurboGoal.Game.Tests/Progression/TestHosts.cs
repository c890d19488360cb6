using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Game.Tests.Progression;

/// <summary>Headless hosts for the progression tests: an empty scene, or one built by the caller.</summary>
internal static class TestHosts
{
    public static GameHost Start(Action<Scene>? build = null, string? prefsPath = null)
    {
        var scenes = new SceneRegistry().Register("Test", scene => build?.Invoke(scene));
        var host = new GameHost(scenes, new GameHostOptions { LogToConsole = false, PrefsPath = prefsPath });
        host.LoadScene("Test");
        return host;
    }
}

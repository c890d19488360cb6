/*
 * Checks the scene registry and the scenes built from it: the opening scene exists, check scenes
 * need the developer tools, and each scene runs without logged errors and shows known icons. The
 * two theories take their cases from the registry, so a newly registered scene is tested with no
 * change here. Each case gets its own host, and since xUnit makes a new instance per case, Dispose
 * clears the player data after each one.
 */
using TurboGoal.Game.Scenes;
using TurboGoal.Game.Scenes.RenderCheck;
using System.Reflection;
using TurboGoal.Platform.Hosting;
using TurboGoal.Platform.Ui;

namespace TurboGoal.Game.Tests.Scenes;

public sealed class SceneCatalogueTests : IDisposable
{
    private static readonly RunSession DevRun = new() { DevTools = true };

    public void Dispose() => TurboGoal.Game.Progression.PlayerData.Forget();

    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.CreateRegistry(DevRun).Names) data.Add(name);
        return data;
    }

    [Fact]
    public void The_game_opens_in_a_registered_scene()
    {
        Assert.Contains(GameScenes.FirstScene, GameScenes.CreateRegistry().Names);
    }

    [Fact]
    public void Check_scenes_are_listed_only_with_the_developer_tools()
    {
        Assert.DoesNotContain(RenderCheckScene.Name, GameScenes.CreateRegistry().Names);
        Assert.Contains(RenderCheckScene.Name, GameScenes.CreateRegistry(DevRun).Names);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_scene_builds_and_runs_for_a_few_seconds_headless(string name)
    {
        using var host = new GameHost(GameScenes.CreateRegistry(DevRun), new GameHostOptions { LogToConsole = false });
        host.LoadScene(name);
        host.Run(3);
        Assert.NotNull(host.Scene);
        // Finishing without an exception is not enough: an error line in the engine's log also
        // fails the scene.
        Assert.DoesNotContain(host.Engine.Log.RecentLines, line => line.StartsWith("Error:", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_icon_a_scene_shows_is_one_the_desktop_draws(string name)
    {
        // IsLiteral keeps the constants and drops other static fields, so a new icon constant is
        // accepted as soon as it is declared. The cast needs each public constant there to be a
        // string.
        var known = typeof(IconNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToHashSet();
        using var host = new GameHost(GameScenes.CreateRegistry(DevRun), new GameHostOptions { LogToConsole = false });
        host.LoadScene(name);
        host.Run(1);
        // Objects without an Image give null, which the pattern drops together with images of
        // other shapes. A scene with no icons passes, as its list is empty.
        var icons = host.Scene!.Objects
            .Select(o => o.GetComponent<Image>())
            .Where(i => i is { Shape: SpriteShape.Icon })
            .Select(i => (i!.GameObject.Name, i.IconName))
            .ToList();
        Assert.All(icons, icon => Assert.True(known.Contains(icon.IconName), $"'{icon.Name}' shows an unknown icon '{icon.IconName}'"));
    }
}

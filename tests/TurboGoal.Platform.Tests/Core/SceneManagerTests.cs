/*
 * Switches a host between two small registered scenes and checks when the change takes effect.
 * Host.LoadScene puts the first scene in place at once, while Load and LoadAsync on the scene
 * manager need ticks to do their work. A scene name that isn't registered leaves the current scene
 * running.
 */
using TurboGoal.Platform.Core;
using TurboGoal.Platform.Hosting;

namespace TurboGoal.Platform.Tests.Core;

public sealed class SceneManagerTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// Static, so it outlives the scene and adds up over tests; compare it with a value read
        /// beforehand, not with a fixed number.
        /// </summary>
        public static int Destroyed;
        protected override void OnDestroy() => Destroyed++;
    }

    private static GameHost TwoScenes()
    {
        var registry = new SceneRegistry()
            .Register("Menu", scene => scene.CreateObject("Menu Root").AddComponent<Counter>())
            .Register("Stadium", scene => scene.CreateObject("Ball").Tag = "FootBall");
        var host = new GameHost(registry, new GameHostOptions { LogToConsole = false });
        host.LoadScene("Menu");
        return host;
    }

    [Fact]
    public void Load_switches_at_the_end_of_the_frame_and_destroys_the_old_scene()
    {
        using var host = TwoScenes();
        var menu = host.Scene!;
        var before = Counter.Destroyed;
        host.Engine.Scenes.Load("Stadium");
        // The request alone changes nothing; the old scene stays current until the tick.
        Assert.Same(menu, host.Scene);
        host.Tick();
        Assert.Equal("Stadium", host.Scene!.Name);
        Assert.True(menu.IsUnloaded);
        Assert.True(Counter.Destroyed > before);
        Assert.NotNull(host.Scene.FindWithTag("FootBall"));
    }

    [Fact]
    public void An_async_load_reports_progress_up_to_nine_tenths_then_switches()
    {
        using var host = TwoScenes();
        var operation = host.Engine.Scenes.LoadAsync("Stadium");
        var seen = new List<float>();
        // The limit of 200 frames turns a load that never finishes into a failed assertion instead
        // of an endless loop.
        while (!operation.IsDone && seen.Count < 200)
        {
            host.Tick();
            seen.Add(operation.Progress);
        }
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal("Stadium", host.Scene!.Name);
        Assert.Contains(seen, p => p is > 0.2f and < 0.8f);
        // Equal to its own sorted copy means that progress never went backwards.
        Assert.Equal(seen.OrderBy(p => p), seen);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_game_stays_where_it_is()
    {
        using var host = TwoScenes();
        host.Engine.Scenes.Load("Nowhere");
        var operation = host.Engine.Scenes.LoadAsync("Nowhere either");
        host.RunFrames(60);
        Assert.Equal("Menu", host.Scene!.Name);
        Assert.False(operation.IsDone);
        Assert.True(host.Engine.Log.Contains("Scene 'Nowhere' couldn't be loaded"));
        // The host's direct load throws for an unknown name, whereas the scene manager logs it and
        // its async operation stays undone.
        Assert.Throws<ArgumentException>(() => host.LoadScene("Nowhere"));
    }
}

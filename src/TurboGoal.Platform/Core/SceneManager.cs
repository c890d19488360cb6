namespace TurboGoal.Platform.Core;

/// <summary>Loads one scene at a time; a switch always happens at the end of a frame.</summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private string? pendingLoad;
    private SceneLoadOperation? asyncLoad;

    internal SceneManager(Engine engine, SceneRegistry registry)
    {
        this.engine = engine;
        Registry = registry;
    }

    public SceneRegistry Registry { get; }
    public Scene? ActiveScene { get; private set; }

    /// <summary>How long an asynchronous load takes at least, in unscaled seconds, so its bar can be seen.</summary>
    public double MinimumAsyncLoadSeconds { get; set; } = 0.5;

    public event Action<Scene>? SceneLoaded;

    /// <summary>Switches to <paramref name="name"/> at the end of this frame. An unknown name is logged and ignored.</summary>
    public void Load(string name)
    {
        if (!Registry.Contains(name))
        {
            engine.Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered.");
            return;
        }
        pendingLoad = name;
    }

    /// <summary>
    /// Starts preparing <paramref name="name"/>; the switch happens on a later frame. An unknown name is
    /// logged and gives an operation that never completes.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var canLoad = Registry.Contains(name);
        if (!canLoad) engine.Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered.");
        var operation = new SceneLoadOperation(name, canLoad);
        if (canLoad) asyncLoad = operation;
        return operation;
    }

    /// <summary>Replaces the current scene at once. Only the host calls this, outside a frame.</summary>
    internal void LoadImmediately(string name)
    {
        if (!Registry.TryGet(name, out var build))
            throw new ArgumentException($"No scene named '{name}' is registered. Known scenes: {string.Join(", ", Registry.Names)}.", nameof(name));
        ActiveScene?.Unload();
        var scene = new Scene(name, engine);
        ActiveScene = scene;
        scene.DeferAwake(() =>
        {
            build(scene);
            // Containers measure their children as built, before any entrance or pulse starts to resize them.
            engine.Ui.ArrangeLayouts(scene);
        });
        SceneLoaded?.Invoke(scene);
    }

    internal void AdvanceAsync(double unscaledDelta)
    {
        if (asyncLoad is null) return;
        asyncLoad.ElapsedSeconds += unscaledDelta;
        var fraction = MinimumAsyncLoadSeconds <= 0 ? 1.0 : Math.Min(1.0, asyncLoad.ElapsedSeconds / MinimumAsyncLoadSeconds);
        asyncLoad.Progress = (float)(0.9 * fraction);
    }

    internal void EndOfFrame()
    {
        if (asyncLoad is { } operation && operation.Progress >= 0.9f && pendingLoad is null)
        {
            asyncLoad = null;
            LoadImmediately(operation.SceneName);
            operation.Complete();
            return;
        }
        if (pendingLoad is null) return;
        var name = pendingLoad;
        pendingLoad = null;
        asyncLoad = null;
        LoadImmediately(name);
    }
}

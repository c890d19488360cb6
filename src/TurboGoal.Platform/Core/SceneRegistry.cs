namespace TurboGoal.Platform.Core;

/// <summary>The named scene builders the game knows, in registration order.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly List<string> names = new();

    public IReadOnlyList<string> Names => names;

    public SceneRegistry Register(string name, Action<Scene> build)
    {
        // Adding to the dictionary first means a rejected duplicate leaves both collections
        // unchanged.
        if (!builders.TryAdd(name, build))
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        names.Add(name);
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>A registry of just these scenes: a run that must stay in them loads nothing else.</summary>
    public SceneRegistry Only(params string[] kept)
    {
        var only = new SceneRegistry();
        foreach (var name in kept)
            if (builders.TryGetValue(name, out var build)) only.Register(name, build);
        return only;
    }

    internal bool TryGet(string name, out Action<Scene> build) => builders.TryGetValue(name, out build!);
}

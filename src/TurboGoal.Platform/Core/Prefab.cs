namespace TurboGoal.Platform.Core;

/// <summary>A named factory for an object tree; instantiating or cloning it runs the factory again.</summary>
public sealed class Prefab
{
    private readonly Func<Scene, GameObject> build;

    public Prefab(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal GameObject Build(Scene scene) => build(scene);

    public override string ToString() => $"Prefab '{Name}'";
}

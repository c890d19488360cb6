namespace TurboGoal.Platform.Core;

/// <summary>
/// An asynchronous scene load. <see cref="Progress"/> climbs to 0.9 while the scene is prepared and
/// reads 1 once the switch has happened, the way loading screens expect.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool canLoad)
    {
        SceneName = sceneName;
        CanLoad = canLoad;
    }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;

    internal bool CanLoad { get; }
    internal double ElapsedSeconds { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

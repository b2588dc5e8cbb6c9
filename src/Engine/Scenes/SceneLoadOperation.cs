namespace Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 and holds there until activation is allowed;
/// the replacement happens on a later frame, then <see cref="IsDone"/> is set and Completed fires once.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        var handlers = Completed;
        Completed = null;
        EngineHost.Guard(() => handlers?.Invoke(this), "scene load completion");
    }
}

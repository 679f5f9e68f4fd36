namespace Engine.Scenes;

/// <summary>The progress of an additive asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 until loaded, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    public Scene? Scene { get; internal set; }

    public Exception? Error { get; internal set; }
}

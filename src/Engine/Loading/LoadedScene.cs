using Engine.Scenes;

namespace Engine.Loading;

/// <summary>A scene whose objects and components exist but whose lifecycle has not begun.</summary>
public sealed class LoadedScene
{
    internal LoadedScene(SceneRuntime runtime, Scene scene, List<Component> components)
    {
        Runtime = runtime;
        Scene = scene;
        Components = components;
    }

    public SceneRuntime Runtime { get; }

    public Scene Scene { get; }

    public IReadOnlyList<Component> Components { get; }

    /// <summary>Marks the scene loaded and creates every component, then enables the active ones.</summary>
    public void Activate()
    {
        Scene.IsLoaded = true;
        Runtime.Lifecycle.CreateAll(Components);
    }
}

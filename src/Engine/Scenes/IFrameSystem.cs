namespace Engine.Scenes;

/// <summary>A runtime-wide step that runs every frame after the starts and before the updates (input, for one).</summary>
public interface IFrameSystem
{
    void BeforeUpdate(SceneRuntime runtime);
}

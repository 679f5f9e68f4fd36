using Engine.Scenes;

namespace Kelvo.Scenes;

/// <summary>One entry of an additive load: which scene, what to show meanwhile, and whether to load it at all.</summary>
public sealed class AdditiveScene : Component
{
    public string SceneName = string.Empty;

    public string LoadingText = string.Empty;

    public bool Trigger;
}

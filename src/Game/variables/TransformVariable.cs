using Engine.Scenes;

namespace DeucesWild.Variables;

/// <summary>A shared reference to a scene object.</summary>
public sealed class TransformVariable : ScriptableVariable<SceneObject?>
{
    public SceneObject? value;

    public override void SetDefault() => _SetDefault(ref value);
}

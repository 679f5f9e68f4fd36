using Engine.Scenes;

namespace Kelvo;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class PersistenceMarker : Component
{
    protected override void OnCreated() => Runtime.KeepAcrossLoads(SceneObject);
}

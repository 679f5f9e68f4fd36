using Engine.Scenes;

namespace DeucesWild.Variables;

/// <summary>Runs its wired calls whenever its <see cref="GameEvent"/> is raised, while it is enabled.</summary>
public sealed class GameEventListener : Component
{
    [EditorField]
    private GameEvent? gameEvent;

    [EditorField]
    private CallList response = new();

    public void OnEventRaised() => response.Invoke();

    protected override void OnEnabled() => gameEvent?.RegisterListener(OnEventRaised);

    protected override void OnDisabled() => gameEvent?.UnregisterListener(OnEventRaised);
}

using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Kelvo.Common;

namespace DeucesWild.Settings;

/// <summary>Preselects the applied card back whenever its screen opens, and commits the chosen one.</summary>
public sealed class DeckSettingSelect : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    private bool _initialized;

    public bool IsInitialized => _initialized;

    public void Save() => EventDeck.Save.Raise();

    // Every enabling, the first included, like the settings screen it sits on.
    protected override void OnEnabled()
    {
        EventDeck.Select.Raise(new ParamSelectDeck(EnumDefaultHelper.ConvertOrDefault(gameStateVariable?.CardBack ?? 0, DeckType.LotusOne)));
        _initialized = true;
    }
}

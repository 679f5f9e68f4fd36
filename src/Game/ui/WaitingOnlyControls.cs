using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// Controls that only act between rounds (the bet's) look it: every button on this object and under
/// it shows its disabled tint while <see cref="BetWindow"/> is shut, so a press that would do nothing
/// is not offered. The lowering control is greyed at the lowest bet too, for the same reason.
/// </summary>
public sealed class WaitingOnlyControls : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private Button? lowerButton;

    private Button[] _buttons = [];
    private (bool Open, bool AtLowest)? _shown;

    protected override void Start() => _buttons = SceneObject.GetComponentsInChildren<Button>().ToArray();

    protected override void Update()
    {
        var open = BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable);
        var atLowest = gameStateVariable is { } state && state.Bet <= state.LowestBet;
        if (_shown == (open, atLowest))
        {
            return;
        }

        _shown = (open, atLowest);
        foreach (var button in _buttons)
        {
            button.Interactable = open && !(atLowest && button == lowerButton);
        }
    }
}

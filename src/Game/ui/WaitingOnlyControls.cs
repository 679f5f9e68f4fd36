using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// Controls that only act between rounds (the bet's) look it: every button on this object and under
/// it shows its disabled tint while <see cref="BetWindow"/> is shut, so a press that would do nothing
/// is not offered. The lowering control is greyed at the lowest bet too, and the raising one
/// wherever a step up would be refused (at the highest bet), for the same reason.
/// </summary>
public sealed class WaitingOnlyControls : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private Button? lowerButton;

    [EditorField]
    private Button? raiseButton;

    /// <summary>Says whether a step up would be taken.</summary>
    [EditorField]
    private GameBetManager? betSteps;

    private Button[] _buttons = [];
    private (bool Open, bool AtLowest, bool AtHighest)? _shown;

    protected override void Start() => _buttons = SceneObject.GetComponentsInChildren<Button>().ToArray();

    protected override void Update()
    {
        var open = BetWindow.IsOpen(Runtime.Services.Settings, gameStateVariable);
        var atLowest = gameStateVariable is { } state && BetLimits.AtLowest(state);
        var atHighest = gameStateVariable is { } game && betSteps is { } steps && steps.RaisedBet(game) is null;
        if (_shown == (open, atLowest, atHighest))
        {
            return;
        }

        _shown = (open, atLowest, atHighest);
        foreach (var button in _buttons)
        {
            button.Interactable = open && !(atLowest && button == lowerButton) && !(atHighest && button == raiseButton);
        }
    }
}

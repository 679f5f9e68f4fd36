using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// Controls that only act between rounds (the bet's) look it: every button on this object and under
/// it shows its disabled tint while <see cref="BetWindow"/> is shut, so a press that would do nothing
/// is not offered.
/// </summary>
public sealed class WaitingOnlyControls : Component
{
    private Button[] _buttons = [];
    private bool? _open;

    protected override void Start() => _buttons = SceneObject.GetComponentsInChildren<Button>().ToArray();

    protected override void Update()
    {
        var open = BetWindow.IsOpen(Runtime.Services.Settings);
        if (open == _open)
        {
            return;
        }

        _open = open;
        foreach (var button in _buttons)
        {
            button.Interactable = open;
        }
    }
}

using DeucesWild.Events;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>Asks for the click sound whenever the button on the same object is clicked.</summary>
public sealed class ButtonTapSoundTrigger : Component
{
    private Button? _button;

    public void Tap() => EventExtra.ButtonSound.Raise();

    // At creation rather than the first frame: a button inside a closed window is clicked before its
    // own first frame when the window opens and is used at once.
    protected override void OnCreated()
    {
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(Tap);
    }

    protected override void OnDestroyed() => _button?.OnClick.RemoveListener(Tap);
}

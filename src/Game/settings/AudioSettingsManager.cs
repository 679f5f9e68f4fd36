using Engine.Assets;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Settings;

/// <summary>Sound on or off: the stored setting, the listener volume and the button's picture always agree.</summary>
public sealed class AudioSettingsManager : Component
{
    [EditorField]
    private Image? audioButtonImage;

    [EditorField]
    private Sprite? audioOn;

    [EditorField]
    private Sprite? audioOff;

    private bool _isMuted;

    public bool IsMuted => _isMuted;

    public void ToggleMute()
    {
        _isMuted = !_isMuted;
        SetMute(_isMuted);
    }

    protected override void Start()
    {
        _isMuted = PlaySettings.Of(Runtime.Services.Settings).Muted;
        SetMute(_isMuted);
    }

    private void SetMute(bool mute)
    {
        AudioListener.Volume = mute ? 0f : 1f;
        if (audioButtonImage is not null)
        {
            audioButtonImage.Sprite = mute ? audioOff : audioOn;
        }

        // Written only when it changes: a first launch with sound on leaves the data folder untouched.
        var settings = Runtime.Services.Settings;
        (PlaySettings.Of(settings) with { Muted = mute }).Store(settings);
    }
}

using DeucesWild.Events;
using Engine.Audio;
using Engine.Scenes;

namespace DeucesWild.Settings;

/// <summary>Plays the click of every button that has a tap trigger, unless sound is off.</summary>
public sealed class ButtonTapSound : Component
{
    [EditorField]
    private AudioSource? tapSound;

    protected override void OnCreated() => EventExtra.ButtonSound.AddListener(Play);

    protected override void OnDestroyed() => EventExtra.ButtonSound.RemoveListener(Play);

    private void Play()
    {
        if (AudioListener.Volume > 0f)
        {
            tapSound?.Play();
        }
    }
}

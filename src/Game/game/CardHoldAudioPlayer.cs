/*
 * Answers hold-sound requests from the component's creation to its destruction, staying silent at
 * zero volume.
 */
using DeucesWild.Events;
using Engine.Audio;
using Engine.Scenes;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>The tap sound of holding or releasing a card.</summary>
public sealed class CardHoldAudioPlayer : Component
{
    [EditorField]
    private AudioSource? holdSound;

    /// <summary>
    /// The event's parameter goes unread.
    /// </summary>
    public void PlayHoldSound(EventParameter param)
    {
        if (AudioListener.Volume != 0f)
        {
            holdSound?.Play();
        }
    }

    protected override void OnCreated() => EventCards.CardHoldSoundRequest.AddListener(PlayHoldSound);

    /// <summary>
    /// Without this the event would keep calling the destroyed component.
    /// </summary>
    protected override void OnDestroyed() => EventCards.CardHoldSoundRequest.RemoveListener(PlayHoldSound);
}

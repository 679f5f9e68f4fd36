/*
 * Turns a CardHands value, passed as an integer, into a sound unless the volume is zero.
 */
using DeucesWild.Cards;
using Engine.Audio;
using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>The win or lose sound of an evaluated hand.</summary>
public sealed class CardHandAudioPlayer : Component
{
    [EditorField]
    private AudioSource? soundLose;

    [EditorField]
    private AudioSource? soundWin;

    /// <summary>
    /// Only Untagged counts as a loss; any other integer plays soundWin.
    /// </summary>
    public void Play(int hand)
    {
        if (AudioListener.Volume == 0f)
        {
            return;
        }

        (hand == (int)CardHands.Untagged ? soundLose : soundWin)?.Play();
    }
}

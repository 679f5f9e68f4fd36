using Engine.Audio;
using Engine.Scenes;

namespace DeucesWild.Game;

/// <summary>Plays one of its sounds, picked at random, unless sound is off.</summary>
public sealed class RandomAudioPlayer : Component
{
    [EditorField]
    private AudioSource?[] audioSources = [];

    public void Play()
    {
        if (AudioListener.Volume == 0f || audioSources.Length == 0)
        {
            return;
        }

        // An entry left empty in the scene plays nothing.
        audioSources[Runtime.Services.Random.Range(0, audioSources.Length)]?.Play();
    }
}

using Engine.Assets;

namespace Engine.Audio;

/// <summary>Output for a machine without a sound device: nothing is heard and nothing fails.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(AudioSource source, AudioClip clip, float volume)
    {
    }

    public void Stop(AudioSource source)
    {
    }

    public bool IsPlaying(AudioSource source) => false;

    public void Forget(AudioSource source)
    {
    }
}

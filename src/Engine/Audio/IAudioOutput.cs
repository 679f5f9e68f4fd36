using Engine.Assets;

namespace Engine.Audio;

/// <summary>The backend's sound output. Each source plays one sound at a time; playing again restarts it.</summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> for <paramref name="source"/> from its beginning at <paramref name="volume"/>.</summary>
    void Play(AudioSource source, AudioClip clip, float volume);

    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    /// <summary>The source is gone: stop it and free what the output kept for it.</summary>
    void Forget(AudioSource source);
}

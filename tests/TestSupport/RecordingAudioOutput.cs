using Engine.Assets;

namespace Engine.Audio;

/// <summary>The headless output: remembers every sound started, so tests can assert what was heard.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly HashSet<AudioSource> _playing = [];

    public List<PlayedSound> Played { get; } = [];

    public void Play(AudioSource source, AudioClip clip, float volume)
    {
        Played.Add(new PlayedSound(clip, source.SceneObject.Path, volume, source.Runtime.Clock.FrameCount));
        _playing.Add(source);
    }

    public void Stop(AudioSource source) => _playing.Remove(source);

    /// <summary>A recorded sound has no length: it plays until stopped or restarted.</summary>
    public bool IsPlaying(AudioSource source) => _playing.Contains(source);

    public void Forget(AudioSource source) => _playing.Remove(source);
}

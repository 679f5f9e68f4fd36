using Engine.Assets;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays one clip from its start at its volume times the listener volume. With the listener volume
/// at 0 nothing starts at all.
/// </summary>
public sealed class AudioSource : Component
{
    [EditorField]
    private AudioClip? clip;

    [EditorField]
    private float volume = 1f;

    public AudioClip? Clip
    {
        get => clip;
        set => clip = value;
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool IsPlaying => SceneObject is not null && Runtime.Services.Audio.IsPlaying(this);

    /// <summary>Starts the clip from its beginning, cutting short this source's previous sound.</summary>
    public void Play()
    {
        if (clip is null || IsDestroyed)
        {
            return;
        }

        var heard = Math.Clamp(volume, 0f, 1f) * AudioListener.Volume;
        if (heard <= 0f)
        {
            return;
        }

        Runtime.Services.Audio.Play(this, clip, heard);
    }

    public void Stop() => Runtime.Services.Audio.Stop(this);

    protected internal override void OnDestroyed() => Runtime.Services.Audio.Forget(this);
}

/*
 * Plays clips through two caches: decoded sounds by full path, and one voice (an alias of a sound)
 * per source. Play asks Voice for the source's alias, which is made on first use from the sound
 * that Clip loads or finds cached. Stop, IsPlaying and Forget look only at the voices, so a source
 * that has none is ignored or counts as not playing. A voice lasts until Forget, a change of clip
 * or Dispose.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Services;
using Raylib_cs;

namespace DeucesWild.Desktop;

/// <summary>
/// Sounds through the audio device. Each clip is decoded once; each source plays through its own
/// alias of it, so two sources of one clip do not cut each other short. The listener volume is the
/// device's master volume.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>
    /// A null value records a failed load, so the file is tried, and warned about, only once.
    /// </summary>
    private readonly Dictionary<string, Sound?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, (string Clip, Sound Alias)> _voices = [];
    private readonly EngineLog _log;
    /// <summary>
    /// NaN equals no ordinary volume, so the first Update passes the listener's volume to the
    /// device.
    /// </summary>
    private float _volume = float.NaN;

    public RaylibAudioOutput(EngineLog log) => _log = log;

    public void Play(AudioSource source, AudioClip clip, float volume)
    {
        if (Voice(source, clip) is not { } voice)
        {
            return;
        }

        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            Raylib.StopSound(voice.Alias);
        }
    }

    public bool IsPlaying(AudioSource source) => _voices.TryGetValue(source, out var voice) && Raylib.IsSoundPlaying(voice.Alias);

    public void Forget(AudioSource source)
    {
        if (_voices.Remove(source, out var voice))
        {
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
    }

    /// <summary>Called once per frame; the device hears of the volume only when it changed.</summary>
    public void Update()
    {
        if (AudioListener.Volume.Equals(_volume))
        {
            return;
        }

        _volume = AudioListener.Volume;
        Raylib.SetMasterVolume(_volume);
    }

    public void Dispose()
    {
        // Aliases share the sample data of their sound, so they go before the sounds that own it.
        foreach (var voice in _voices.Values)
        {
            Raylib.UnloadSoundAlias(voice.Alias);
        }

        foreach (var sound in _clips.Values)
        {
            if (sound is { } s)
            {
                Raylib.UnloadSound(s);
            }
        }

        _voices.Clear();
        _clips.Clear();
    }

    private Sound? Voice(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip.FullPath)
            {
                return voice.Alias;
            }

            // A source has one voice, so a new clip stops and unloads the old alias, even if the
            // new clip then fails to load.
            Forget(source);
        }

        if (Clip(clip) is not { } sound)
        {
            return null;
        }

        var alias = Raylib.LoadSoundAlias(sound);
        _voices[source] = (clip.FullPath, alias);
        return alias;
    }

    private Sound? Clip(AudioClip clip)
    {
        if (_clips.TryGetValue(clip.FullPath, out var cached))
        {
            return cached;
        }

        Sound? result = Raylib.LoadSound(clip.FullPath);
        if (!Raylib.IsSoundValid(result.Value))
        {
            _log.Warning($"sound '{clip.Path}' could not be loaded; it stays silent");
            result = null;
        }

        _clips[clip.FullPath] = result;
        return result;
    }
}

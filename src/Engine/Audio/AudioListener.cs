namespace Engine.Audio;

/// <summary>
/// The one global listener volume, from 0 to 1. The game's sound setting keeps it at 0 while sound
/// is off; every source is heard at its own volume times this one.
/// </summary>
public static class AudioListener
{
    private static float _volume = 1f;

    public static float Volume
    {
        get => Volatile.Read(ref _volume);
        set
        {
            var v = float.IsNaN(value) ? 0f : value;
            if (v < 0f)
            {
                v = 0f;
            }
            else if (v > 1f)
            {
                v = 1f;
            }

            Volatile.Write(ref _volume, v);
        }
    }
}

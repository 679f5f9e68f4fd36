using Engine.Services;

namespace DeucesWild.Game;

/// <summary>
/// The stored settings while practice lasts: a change holds at once but stays in memory, because
/// practice writes nothing into the data folder. Leaving practice writes what changed; a relaunch in
/// the middle of it finds the settings as they were, as it finds the game.
/// </summary>
internal sealed class PracticeSettings(IStoredSettings stored) : IStoredSettings
{
    /// <summary>The settings of the real game, written again once practice is left.</summary>
    public IStoredSettings Stored { get; } = stored;

    public int GetInt(string key, int defaultValue) => Stored.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Stored.SetInt(key, value);

    public bool HasKey(string key) => Stored.HasKey(key);

    /// <summary>Left pending: the stored settings write it with the next flush after practice.</summary>
    public void Flush()
    {
    }
}

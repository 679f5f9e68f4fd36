namespace DeucesWild.Data;

/// <summary>
/// Where the game-over screen keeps its records ("HighScore"). The save store provides it through the
/// engine's services; without one the records are simply not kept.
/// </summary>
public interface IHighScoreStore
{
    /// <summary>The saved records, or null when there are none or the file cannot be read.</summary>
    HighScoreModel? Load();

    /// <summary>Writes the records; a failure is swallowed, never thrown.</summary>
    void Save(HighScoreModel records);
}

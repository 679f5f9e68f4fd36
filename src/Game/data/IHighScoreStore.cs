namespace DeucesWild.Data;

/// <summary>
/// Where the game-over screen keeps its records ("HighScore"). The save store provides it through the
/// engine's services; without one the records are simply not kept.
/// </summary>
public interface IHighScoreStore
{
    /// <summary>The records kept (a copy); null or zeros when there are none or the file cannot be read.</summary>
    HighScoreModel? Load();

    /// <summary>Keeps the records and writes them at once; a failure is swallowed, never thrown.</summary>
    void Save(HighScoreModel records);

    /// <summary>Starts the records again from zero; the game's next save writes them, with the statistics.</summary>
    void Clear();
}

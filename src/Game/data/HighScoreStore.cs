namespace DeucesWild.Data;

/// <summary>
/// The records of the game-over screen, kept in the save store under "HighScore". They are one of the
/// round's records, read once per run: clearing them leaves the write to the game's next save, in the
/// same journaled change as the statistics, while the game-over screen's merge is written at once.
/// </summary>
public sealed class HighScoreStore : IHighScoreStore
{
    private readonly RoundRecords _records;

    internal HighScoreStore(RoundRecords records) => _records = records;

    private HighScoreModel Live => _records.Open<HighScoreModel>(Constants.KEY_HIGHSCORE);

    public HighScoreModel? Load()
    {
        var copy = new HighScoreModel();
        copy.CopyFrom(Live);
        return copy;
    }

    public void Save(HighScoreModel records)
    {
        Live.CopyFrom(records);
        _records.WriteAlone(Constants.KEY_HIGHSCORE);
    }

    public void Clear() => Live.CopyFrom(new HighScoreModel());
}

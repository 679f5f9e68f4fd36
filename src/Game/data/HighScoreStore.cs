namespace DeucesWild.Data;

/// <summary>The records of the game-over screen, kept in the save store under "HighScore".</summary>
public sealed class HighScoreStore : IHighScoreStore
{
    private readonly SaveStore _store;

    public HighScoreStore(SaveStore store) => _store = store;

    public HighScoreModel? Load() =>
        _store.Exists(Constants.KEY_HIGHSCORE) ? _store.Load<HighScoreModel>(Constants.KEY_HIGHSCORE) : null;

    public void Save(HighScoreModel records) => _store.Save(Constants.KEY_HIGHSCORE, records);
}

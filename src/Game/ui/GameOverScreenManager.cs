using DeucesWild.Data;
using DeucesWild.Game;
using Engine.Scenes;

namespace DeucesWild.Ui;

/// <summary>
/// The screen shown when the balance is used up, with the records of the game that just ended. The
/// values are those of the moment it was shown; the game state is reset only when the player restarts.
/// </summary>
public sealed class GameOverScreenManager : Component
{
    [EditorField]
    private SceneObject? gameOverScreen;

    [EditorField]
    private HighScoreTextDisplay? rounds;

    [EditorField]
    private HighScoreTextDisplay? highestBalance;

    [EditorField]
    private HighScoreTextDisplay? highestWinnings;

    [EditorField]
    private HighScoreTextDisplay? TotalWinnings;

    [EditorField]
    private GameStateVariable? gameStateVariable;

    // What the screen showed, so that records merged after a restart still merge the ended game.
    private HighScoreModel? _shown;

    public void Show()
    {
        gameOverScreen?.SetActive(true);
        _shown = Current();
        if (_shown is null)
        {
            return;
        }

        rounds?.UpdateDisplay(_shown.Rounds);
        highestBalance?.UpdateDisplay(_shown.HighestBalance);
        highestWinnings?.UpdateDisplay(_shown.HighestWinnings);
        TotalWinnings?.UpdateDisplay(_shown.TotalWinnings);

        // Kept now, before either restart clears the game's records.
        SaveScores();
    }

    public void Hide() => gameOverScreen?.SetActive(false);

    /// <summary>
    /// Merges the shown records (the current ones if the screen was never shown) into the saved best
    /// records, keeping the larger of each; nothing happens while no record store is installed.
    /// </summary>
    public void SaveScores()
    {
        var store = Runtime.Services.Get<IHighScoreStore>();
        var current = _shown ?? Current();
        if (store is null || current is null)
        {
            return;
        }

        var saved = store.Load() ?? new HighScoreModel();
        saved.TotalWinnings = Math.Max(saved.TotalWinnings, current.TotalWinnings);
        saved.HighestWinnings = Math.Max(saved.HighestWinnings, current.HighestWinnings);
        saved.HighestBalance = Math.Max(saved.HighestBalance, current.HighestBalance);
        saved.Rounds = Math.Max(saved.Rounds, current.Rounds);
        store.Save(saved);
    }

    private HighScoreModel? Current() => gameStateVariable is not { } state
        ? null
        : new HighScoreModel
        {
            Rounds = state.Rounds,
            HighestBalance = state.HighestBalance,
            HighestWinnings = state.HighestWinnings,
            TotalWinnings = state.TotalWinnings,
        };
}

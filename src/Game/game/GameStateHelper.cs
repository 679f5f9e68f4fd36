using DeucesWild.Events;

namespace DeucesWild.Game;

/// <summary>The round state. Every change is announced, so nobody polls it.</summary>
public static class GameStateHelper
{
    public static GameStates CurrentGameState { get; private set; } = GameStates.Waiting;

    /// <summary>
    /// Sets the state, then announces it, also when it did not change: listeners already see the new
    /// state, and <see cref="EventGame.StartNewGame"/> or <see cref="EventGame.RoundEnd"/> follow the
    /// general announcement.
    /// </summary>
    /// <summary>Back to <see cref="GameStates.Waiting"/> without a word: nobody is listening at a fresh start.</summary>
    internal static void Reset() => CurrentGameState = GameStates.Waiting;

    public static void SetGameState(GameStates state)
    {
        CurrentGameState = state;
        EventGame.GameStateChanged.Raise(new GameStateEventParameter(state));
        switch (state)
        {
            case GameStates.RoundEnded:
                EventGame.RoundEnd.Raise();
                break;
            case GameStates.Waiting:
                EventGame.StartNewGame.Raise();
                break;
        }
    }
}

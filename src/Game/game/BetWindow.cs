using DeucesWild.Settings;
using Engine.Services;

namespace DeucesWild.Game;

/// <summary>
/// When the bet may change: between rounds. With "next hand in one press" a finished round counts as
/// between rounds too, because the next press deals at once and would otherwise leave no moment at
/// all in which the bet could be set. A finished round that left less than the lowest bet is not a
/// moment to bet: the next press shows the game-over screen, and a stake could only be set to nothing.
/// Nor is a double dealt and waiting for its pick.
/// </summary>
public static class BetWindow
{
    public static bool IsOpen(IStoredSettings settings, GameStateVariable? game) =>
        IsOpen(GameStateHelper.CurrentGameState, settings, game);

    public static bool IsOpen(GameStates state, IStoredSettings settings, GameStateVariable? game) => state switch
    {
        GameStates.Waiting => true,
        GameStates.RoundEnded => PlaySettings.Of(settings).NextHandInOnePress && game is { } g && g.Balance >= BetLimits.Lowest(g) && string.IsNullOrEmpty(g.DoubleCards),
        _ => false,
    };
}

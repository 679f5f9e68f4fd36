using DeucesWild.Settings;
using Engine.Services;

namespace DeucesWild.Game;

/// <summary>
/// When the bet may change: between rounds. With "next hand in one press" a finished round counts as
/// between rounds too, because the next press deals at once and would otherwise leave no moment at
/// all in which the bet could be set.
/// </summary>
public static class BetWindow
{
    public static bool IsOpen(IStoredSettings settings) => IsOpen(GameStateHelper.CurrentGameState, settings);

    public static bool IsOpen(GameStates state, IStoredSettings settings) => state switch
    {
        GameStates.Waiting => true,
        GameStates.RoundEnded => NextHandSetting.IsOn(settings),
        _ => false,
    };
}

using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>
/// Coin amounts changed. The payloads are empty: listeners read the amounts from the one game state.
/// </summary>
public static class EventCoins
{
    public static ParameterEvent CoinsBalanceChanged { get; } = new();

    public static ParameterEvent CoinsWinningsChanged { get; } = new();

    public static ParameterEvent CoinsBetChanged { get; } = new();

    public static ParameterEvent CoinsBetIncrementChanged { get; } = new();
}

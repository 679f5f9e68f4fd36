namespace DeucesWild.Strategy;

/// <summary>
/// Where a session of perfect play ends: the chance of going broke on the way, and the balance after
/// the last hand (coins; a broke player keeps what was too little to bet). Percentiles are the lowest
/// balance reached by that share of sessions.
/// </summary>
/// <param name="RuinChance">The chance the balance stops covering a bet within the hands played.</param>
/// <param name="DroppedMass">The probability left out at the far ends of the balances, too small to change any figure.</param>
public sealed record SessionOutcome(
    long Bankroll,
    long Bet,
    int Hands,
    double RuinChance,
    long Low10,
    long Median,
    long High90,
    double ExpectedBalance,
    double DroppedMass);

using Kelvo.Common;

namespace DeucesWild.Game;

/// <summary>
/// The bet and its step: the lowest and highest bet a control may set, what a step up or down, a typed
/// bet and a shrunken balance make of the bet, a new game's bet, and the step itself. The bet controls
/// ask here and write nothing themselves, so + and −, the number pad and the round controller keep to
/// the same limits.
/// </summary>
public static class BetLimits
{
    /// <summary>The smallest bet step; a saved game with a smaller one is loaded with this.</summary>
    public const long LowestStep = 50;

    /// <summary>A new game's bet when the bet step is a multiple of it.</summary>
    private const long RoundBet = 100;

    /// <summary>
    /// The lowest bet any control may set now: the table's smallest bet, or the whole balance when less is
    /// left, and never below one coin.
    /// </summary>
    public static long Lowest(GameStateVariable state) => Math.Max(1, Math.Min(state.MinimumBet, state.Balance));

    /// <summary>
    /// The highest bet a control may set on each hand: what the balance covers on every hand, so the deal
    /// can take it. Never under the lowest bet, which stays the floor of every control (a deal short of
    /// the total is then refused), nor over the balance; with one hand it is the balance.
    /// </summary>
    public static long Highest(GameStateVariable state) => Math.Min(state.Balance, Math.Max(Lowest(state), CoveredOnEveryHand(state)));

    /// <summary>The largest bet the balance holds on every hand of the round, lowest bet or not.</summary>
    public static long CoveredOnEveryHand(GameStateVariable state) => state.Balance / RoundRules.ValidHands(state.Hands);

    /// <summary>Whether the bet is at the lowest, where a step down does nothing.</summary>
    public static bool AtLowest(GameStateVariable state) => state.Bet <= Lowest(state);

    /// <summary>
    /// The bet one step up sets, or null when the step is refused. It never lowers the bet: a bet already
    /// at or above what the balance covers on every hand (or <paramref name="limit"/>) stays. A step past
    /// the balance goes all in, unless that is past the limit. With less than the lowest bet left there is
    /// nothing to stake.
    /// </summary>
    public static long? Raised(GameStateVariable state, long limit)
    {
        var top = Highest(state);
        if (state.Bet >= limit || state.Bet >= top || state.Balance < Lowest(state))
        {
            return null;
        }

        var candidate = Saturating.Add(state.Bet, state.BetIncrement);
        if (candidate > top)
        {
            if (top > limit)
            {
                return null;
            }

            candidate = top;
        }
        else if (candidate > limit)
        {
            candidate = limit;
        }

        return candidate > state.Bet ? candidate : null;
    }

    /// <summary>One step up (<see cref="Raised"/>); whether the bet changed.</summary>
    public static bool Raise(GameStateVariable state, long limit) => Set(state, Raised(state, limit));

    /// <summary>One step down, never under the lowest bet whatever the step; whether the bet changed, which it does not at the lowest.</summary>
    public static bool Lower(GameStateVariable state)
    {
        var lowest = Lowest(state);
        var candidate = Saturating.Subtract(state.Bet, state.BetIncrement);
        return Set(state, candidate >= lowest ? candidate : state.Bet > lowest ? lowest : null);
    }

    /// <summary>The pad's range of bets: the lowest and the highest, held to the 32-bit range it types in.</summary>
    public static (int Lowest, int Highest) TypedRange(GameStateVariable state) =>
        ((int)Math.Min(Lowest(state), int.MaxValue), (int)Math.Clamp(Highest(state), 0, int.MaxValue));

    /// <summary>
    /// A bet typed on the pad: above the highest it is the highest; one under the lowest, or over the
    /// balance, is refused. Whether the bet was set.
    /// </summary>
    public static bool Type(GameStateVariable state, int typed)
    {
        long candidate = Math.Min(TypedRange(state).Highest, typed);
        return Set(state, candidate >= Lowest(state) && candidate <= state.Balance ? candidate : null);
    }

    /// <summary>Between rounds a bet the balance no longer holds comes down to the whole balance; whether it did.</summary>
    public static bool FitToBalance(GameStateVariable state) => state.Balance < state.Bet && Set(state, state.Balance);

    /// <summary>A new game's bet: a round hundred when the step is a multiple of it, else the starting bet.</summary>
    public static void NewGame(GameStateVariable state) => state.Bet = state.BetIncrement % RoundBet == 0 ? RoundBet : state.StartingBet;

    /// <summary>A step typed on the pad, brought within the range the pad offers.</summary>
    public static int TypedStep(int typed, int lowest, int highest) => typed < lowest ? lowest : typed > highest ? highest : typed;

    /// <summary>Puts <paramref name="step"/> in force for + and −.</summary>
    public static void SetStep(GameStateVariable state, long step) => state.BetIncrement = step;

    private static bool Set(GameStateVariable state, long? bet)
    {
        if (bet is not { } value)
        {
            return false;
        }

        state.Bet = value;
        return true;
    }
}

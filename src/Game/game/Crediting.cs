using Kelvo.Common;

namespace DeucesWild.Game;

/// <summary>
/// Money going into the balance: a round's win, an amount taken from double-up, a stake settled at load.
/// The highest balance of the game follows it here, and nowhere else.
/// </summary>
public static class Crediting
{
    /// <summary>
    /// Adds <paramref name="amount"/> to the balance, held at the largest amount, and raises the game's
    /// highest balance to it. A paid round whose win stays at stake credits nothing and still weighs the
    /// balance left after its bet.
    /// </summary>
    public static void Credit(GameStateVariable state, long amount)
    {
        state.Balance = Saturating.Add(state.Balance, amount);
        if (state.Balance > state.HighestBalance)
        {
            state.HighestBalance = state.Balance;
        }
    }
}

using DeucesWild.Game;
using Kelvo.Common;

namespace DeucesWild.Doubling;

/// <summary>
/// What a loaded game does with the double-up it was saved in. A double dealt and not yet picked comes
/// back as it was (its cards are in the save), so a relaunch can neither escape a double already
/// started nor play it twice. Any other amount at stake goes into the balance at once, as if taken.
/// A round saved before it was paid is paid again by the load, which offers its win afresh, so a stake
/// saved with it is dropped.
/// </summary>
public static class DoubleUpLoad
{
    private const int DealtCards = 5;
    private const int DeckSize = 52;

    /// <summary>Settles the loaded <paramref name="state"/> of round <paramref name="round"/>; the amount it put into the balance.</summary>
    public static long Settle(GameStateVariable state, GameStates round)
    {
        if (state.DoubleStake == 0 && state.DoublesPlayed == 0 && string.IsNullOrEmpty(state.DoubleCards))
        {
            // No double-up: the file is loaded as written, also one of before double-up.
            return 0;
        }

        if (state.DoubleStake > 0 && round == GameStates.RoundEnded && state.DoublesPlayed is >= 0 and < DoubleSeries.MostDoubles
            && IsDealt(state.GetDoubleCardsIntArray()))
        {
            return 0;
        }

        var taken = round == GameStates.SecondDraw ? 0 : DoubleSeries.Of(state).Take();
        if (taken > 0)
        {
            Crediting.Credit(state, taken);
            state.TakenAtLoad = Saturating.Add(state.TakenAtLoad, taken);
        }

        DoubleSeries.Drop(state);
        state.DoubleCards = string.Empty;
        return taken;
    }

    /// <summary>Five different cards of the deck: the dealer's and the four to pick from.</summary>
    public static bool IsDealt(int[] ids) =>
        ids.Length == DealtCards && ids.All(id => id is >= 1 and <= DeckSize) && ids.Distinct().Count() == DealtCards;
}

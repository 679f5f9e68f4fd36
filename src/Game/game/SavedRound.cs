using DeucesWild.Cards;
using DeucesWild.Events;
using Engine.Services;

namespace DeucesWild.Game;

/// <summary>
/// Puts an interrupted round back on the table from the saved game: the main hand face up with its
/// holds, and the extra hands of a drawn round on their rows.
/// </summary>
internal sealed class SavedRound(GameStateVariable state, CardDrawManager deck, MainHand main, ExtraHandsOnTable extra)
{
    /// <summary>
    /// Restores the round; false when none was in play, or when the save could not hold it and the
    /// round was called off with its bet returned.
    /// </summary>
    public bool Restore(int extraCount, EngineLog log)
    {
        if (GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            return false;
        }

        var profiles = deck.FindCardsByID(state.GetCardsIntArray());
        // A paid round's rows only show what was paid: any trouble with them leaves them empty, never
        // returns a bet.
        var hands = GameStateHelper.CurrentGameState switch
        {
            GameStates.SecondDraw => RoundRules.ParseExtraHands(state.ExtraHands, extraCount),
            GameStates.RoundEnded => RoundRules.ParseExtraHands(state.ExtraHands, extraCount) ?? [],
            _ => [],
        };
        if (profiles.Length != main.Cards.Count || profiles.DistinctBy(p => p.CardID).Count() != profiles.Length || hands is null)
        {
            // Only a damaged save lacks a full table or repeats a card of the one deck: the round cannot
            // go on, so it counts as never started, its bet back in the balance and its round uncounted,
            // as the statistics never saw it. So does a round on several hands whose extra hands are lost.
            log.Warning("The saved cards could not be restored; the round starts afresh and its bet is returned.");
            RoundRules.ReturnBet(state);
            state.Cards = null;
            state.HeldCards = null;
            state.SavedGameState = (int)GameStates.Waiting;
            GameStateHelper.SetGameState(GameStates.Waiting);
            EventCoins.CoinsBalanceChanged.Raise();
            EventData.SaveDataRequest.Raise();
            return false;
        }

        // None saved (a quit during the reveal, or an older save) leaves the deuces held by the rule.
        main.Restore(profiles, string.IsNullOrEmpty(state.HeldCards) ? null : state.GetHeldCardsHashSet());
        extra.Deal(hands, main.HeldMask(), faceUp: true);
        return true;
    }
}

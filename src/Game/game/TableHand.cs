using DeucesWild.Cards;

namespace DeucesWild.Game;

/// <summary>The result of the cards shown on the five table positions.</summary>
internal static class TableHand
{
    /// <exception cref="ArgumentException">Not exactly five positions, or one without a card.</exception>
    public static CardHands Evaluate(IReadOnlyList<CardDisplay> cards) =>
        new CardEvaluator(cards.Select(c => c.CardDisplayProfile ?? throw new ArgumentException("a table position holds no card", nameof(cards))).ToArray()).EvaluateHand();
}

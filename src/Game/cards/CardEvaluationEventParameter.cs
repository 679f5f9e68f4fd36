using Kelvo.Events;

namespace DeucesWild.Cards;

/// <summary>The hand of the round just evaluated, carried to the round controller.</summary>
public sealed class CardEvaluationEventParameter : EventParameter
{
    public CardEvaluationEventParameter(CardHands hand) => Hand = hand;

    /// <summary>The main hand's final hand.</summary>
    public CardHands Hand { get; }

    /// <summary>Every hand of the round, the main hand first; empty means <see cref="Hand"/> alone.</summary>
    public IReadOnlyList<CardHands> Hands { get; init; } = [];
}

using Kelvo.Events;

namespace DeucesWild.Cards;

/// <summary>The hand of the round just evaluated, carried to the round controller.</summary>
public sealed class CardEvaluationEventParameter : EventParameter
{
    public CardEvaluationEventParameter(CardHands hand) => Hand = hand;

    public CardHands Hand { get; }
}

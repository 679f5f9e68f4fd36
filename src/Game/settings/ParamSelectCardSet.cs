using Kelvo.Events;

namespace DeucesWild.Settings;

/// <summary>A face set chosen for preview.</summary>
public sealed class ParamSelectCardSet(CardSets cardSet) : EventParameter
{
    public CardSets CardSet { get; } = cardSet;
}

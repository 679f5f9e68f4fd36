using Kelvo.Events;

namespace DeucesWild.Settings;

/// <summary>A card back chosen for preview.</summary>
public sealed class ParamSelectDeck(DeckType deckType) : EventParameter
{
    public DeckType DeckType { get; } = deckType;
}

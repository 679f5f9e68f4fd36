/*
 * Fits the generic chooser row to card face sets: the base class handles selecting and saving,
 * while the overrides supply the value, the EventCardSet events and the payloads.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Assets;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Settings;

/// <summary>One face set in the face-set chooser.</summary>
public sealed class CardSetItem : ChooserItem<CardSetProfile, CardSets>
{
    private CardSets _cardSet;

    public CardSets CardSet => _cardSet;

    protected override CardSets Value => _cardSet;

    protected override ParameterEvent SelectEvent => EventCardSet.Select;

    protected override ParameterEvent SaveEvent => EventCardSet.Save;

    protected override ParameterEvent ChangedEvent => EventCardSet.Changed;

    protected override Sprite? Fill(CardSetProfile item)
    {
        // Must be set before the base refreshes the indicators, which compare Value with the set
        // in use.
        _cardSet = item.CardSet;
        return item.Sprite;
    }

    protected override EventParameter Choice(CardSets value) => new ParamSelectCardSet(value);

    /// <summary>
    /// Null for another payload type, on which the base leaves the selection unchanged.
    /// </summary>
    protected override CardSets? Chosen(EventParameter param) => param.IsParameterOfType<ParamSelectCardSet>()?.CardSet;

    protected override CardSets UsedValue(GameStateVariable state) => EnumDefaultHelper.ConvertOrDefault(state.CardSet, CardSets.Tessaline);
}

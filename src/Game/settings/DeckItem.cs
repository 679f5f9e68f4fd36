/*
 * Supplies the card-back specifics that the shared chooser row asks for: the deck events, the
 * wrapping and unwrapping of a choice, and the design in use read from the game state.
 */
using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Assets;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Settings;

/// <summary>One design in the card-back chooser.</summary>
public sealed class DeckItem : ChooserItem<DeckProfile, DeckType>
{
    private DeckType _deckType;

    public DeckType DeckType => _deckType;

    protected override DeckType Value => _deckType;

    protected override ParameterEvent SelectEvent => EventDeck.Select;

    protected override ParameterEvent SaveEvent => EventDeck.Save;

    protected override ParameterEvent ChangedEvent => EventDeck.Changed;

    /// <summary>
    /// Remembers the design so that Value can identify this row afterwards; the returned picture is
    /// null when the profile has none.
    /// </summary>
    protected override Sprite? Fill(DeckProfile item)
    {
        _deckType = item.DeckType;
        return item.Sprite;
    }

    protected override EventParameter Choice(DeckType value) => new ParamSelectDeck(value);

    /// <summary>
    /// Null means no deck choice was carried, which stays distinct from LotusOne, whose value is 0.
    /// </summary>
    protected override DeckType? Chosen(EventParameter param) => param.IsParameterOfType<ParamSelectDeck>()?.DeckType;

    /// <summary>
    /// Uses the same LotusOne fallback as DeckSettingSelect, so the row marked in use and the
    /// preselected one agree.
    /// </summary>
    protected override DeckType UsedValue(GameStateVariable state) => EnumDefaultHelper.ConvertOrDefault(state.CardBack, DeckType.LotusOne);
}

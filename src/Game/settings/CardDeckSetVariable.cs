using Engine.Assets;

namespace DeucesWild.Settings;

/// <summary>The catalogue of card backs, feeding both the back table and the back chooser's list.</summary>
public sealed class CardDeckSetVariable : DataAsset
{
    public List<DeckProfile> DeckProfiles = [];
}

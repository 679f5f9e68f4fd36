using Engine.Scenes;

namespace DeucesWild.Settings;

/// <summary>The card-back chooser: one row per design of the catalogue, in its order.</summary>
public sealed class DeckListing : ChooserListing<DeckProfile, DeckItem>
{
    [EditorField]
    private CardDeckSetVariable? cardDeckSetVariable;

    protected override IReadOnlyList<DeckProfile> Items => cardDeckSetVariable?.DeckProfiles ?? [];

    protected override float InitialSize => 0f;

    protected override string RowName(DeckProfile item) => item.DeckType.ToString();

    protected override bool IsChosen(DeckItem row) => row.IsSelected;
}

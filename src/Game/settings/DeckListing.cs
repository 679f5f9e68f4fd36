using Engine.Scenes;
using Engine.Ui;
using Kelvo.Listing;

namespace DeucesWild.Settings;

/// <summary>The card-back chooser: one row per design of the catalogue, in its order.</summary>
public sealed class DeckListing : ListingManager<DeckProfile>
{
    [EditorField]
    private ScrollView? scrollRect;

    [EditorField]
    private CardDeckSetVariable? cardDeckSetVariable;

    [EditorField]
    private float minimumSize;

    [EditorField]
    private DeckItem? listingTemplate;

    protected override IReadOnlyList<DeckProfile> Items => cardDeckSetVariable?.DeckProfiles ?? [];

    protected override float InitialSize => 0f;

    protected override float MinimumSize => minimumSize;

    protected override float CellSize => gridContainer?.CellSize.X ?? 0f;

    protected override float CellSpacing => gridContainer?.Spacing.X ?? 0f;

    protected override void ListItem(DeckProfile item)
    {
        if (ChooserRows.Add(listingTemplate, body) is { } row)
        {
            // Named after its value, so each row can be told apart by its path.
            row.SceneObject.Name = item.DeckType.ToString();
            row.UpdateDisplay(item);
        }
    }

    protected override void Finally(float size)
    {
    }

    // Built with the scene rather than at the first frame, so the rows exist and listen before the
    // settings screen first announces its choice.
    protected override void OnCreated()
    {
        UpdateDisplay();
    }

    // A reopened chooser starts at the row of the current choice, however far down it lies.
    protected override void OnEnabled() =>
        ChooserRows.Reveal(scrollRect, gridContainer, body?.Children.FirstOrDefault(r => r.GetComponent<DeckItem>() is { IsSelected: true }));
}

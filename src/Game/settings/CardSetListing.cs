using Engine.Scenes;
using Engine.Ui;
using Kelvo.Listing;

namespace DeucesWild.Settings;

/// <summary>The face-set chooser: one row per entry of the face table, duplicates included.</summary>
public sealed class CardSetListing : ListingManager<CardSetProfile>
{
    [EditorField]
    private ScrollView? scrollRect;

    [EditorField]
    private float initialSize;

    [EditorField]
    private float minimumSize;

    [EditorField]
    private CardSetItem? listingTemplate;

    protected override IReadOnlyList<CardSetProfile> Items =>
        (CardSpritesAssetDatabase.instance?.AssetCollection ?? [])
            .Select(entry => new CardSetProfile(entry.Key, entry.Value?.ShowcaseImage))
            .ToList();

    protected override float InitialSize => initialSize;

    protected override float MinimumSize => minimumSize;

    protected override float CellSize => gridContainer?.CellSize.X ?? 0f;

    protected override float CellSpacing => gridContainer?.Spacing.X ?? 0f;

    protected override void ListItem(CardSetProfile item)
    {
        if (ChooserRows.Add(listingTemplate, body) is { } row)
        {
            // Named after its value, so each row can be told apart by its path.
            row.SceneObject.Name = item.CardSet.ToString();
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
        ChooserRows.Reveal(scrollRect, gridContainer, body?.Children.FirstOrDefault(r => r.GetComponent<CardSetItem>() is { IsSelected: true }));
}

/*
 * Supplies the face-set table as profiles; the base copies its template for a listed profile,
 * names the copy through RowName and finds the row to scroll to through IsChosen.
 */
using Engine.Scenes;

namespace DeucesWild.Settings;

/// <summary>The face-set chooser: one row per entry of the face table, duplicates included.</summary>
public sealed class CardSetListing : ChooserListing<CardSetProfile, CardSetItem>
{
    [EditorField]
    private float initialSize;

    /// <summary>
    /// Rebuilt on each read; without a table the list is empty.
    /// </summary>
    protected override IReadOnlyList<CardSetProfile> Items =>
        (CardSpritesAssetDatabase.instance?.AssetCollection ?? [])
            .Select(entry => new CardSetProfile(entry.Key, entry.Value?.ShowcaseImage))
            .ToList();

    protected override float InitialSize => initialSize;

    protected override string RowName(CardSetProfile item) => item.CardSet.ToString();

    protected override bool IsChosen(CardSetItem row) => row.IsSelected;
}

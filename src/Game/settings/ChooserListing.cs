using Engine.Scenes;
using Engine.Ui;
using Kelvo.Listing;

namespace DeucesWild.Settings;

/// <summary>
/// A chooser's list: rows copied from a hidden template into the grid of a scroll view, built with
/// the scene so that they listen before the settings screen first announces its choice.
/// </summary>
public abstract class ChooserListing<TProfile, TItem> : ListingManager<TProfile>
    where TItem : ListingItem<TProfile>
{
    [EditorField]
    private ScrollView? scrollRect;

    [EditorField]
    private float minimumSize;

    [EditorField]
    private TItem? listingTemplate;

    /// <summary>The chooser window's keyboard focus, put on the chosen row as the window opens.</summary>
    [EditorField]
    private FocusGroup? focusGroup;

    protected override float MinimumSize => minimumSize;

    protected override float CellSize => gridContainer?.CellSize.X ?? 0f;

    protected override float CellSpacing => gridContainer?.Spacing.X ?? 0f;

    /// <summary>The row's object name, so that each row can be told apart by its path.</summary>
    protected abstract string RowName(TProfile item);

    /// <summary>Whether a row holds the current choice.</summary>
    protected abstract bool IsChosen(TItem row);

    protected override void ListItem(TProfile item)
    {
        if (listingTemplate is null || body is null)
        {
            return;
        }

        var copy = Runtime.Instantiate(listingTemplate.SceneObject, body);
        copy.Name = RowName(item);
        copy.SetActive(true);
        copy.GetComponent<TItem>()?.UpdateDisplay(item);
    }

    protected override void Finally(float size)
    {
    }

    protected override void OnCreated() => UpdateDisplay();

    // A reopened chooser starts at the row of the current choice, however far down it lies.
    protected override void OnEnabled()
    {
        if (scrollRect?.Content is not { } content || body?.Children.FirstOrDefault(r => r.GetComponent<TItem>() is { } row && IsChosen(row)) is not { } chosen)
        {
            return;
        }

        gridContainer?.Arrange();
        content.Rect = content.Rect with { Y = -chosen.Rect.Y };
        scrollRect.ClampContent();
        if (chosen.GetComponent<Button>() is { } row)
        {
            focusGroup?.Focus(row);
        }
    }
}

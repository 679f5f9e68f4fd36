using Engine.Scenes;
using Engine.Ui;

namespace Kelvo.Listing;

/// <summary>
/// Turns a list of records into rows under <see cref="body"/> and works out how long the content must
/// be for them. It keeps no record of its rows: building again adds a second set.
/// </summary>
public abstract class ListingManager<T> : Component
{
    [EditorField]
    protected SceneObject? body;

    [EditorField]
    protected GridLayout? gridContainer;

    protected abstract IReadOnlyList<T> Items { get; }

    protected abstract float InitialSize { get; }

    protected abstract float MinimumSize { get; }

    protected abstract float CellSize { get; }

    protected abstract float CellSpacing { get; }

    public virtual void UpdateDisplay()
    {
        var size = InitialSize;
        var items = Items;
        for (var i = 0; i < items.Count; i++)
        {
            // Read on every pass: a row may change the layout it is measured by.
            size += CellSize + CellSpacing;
            ListItem(items[i]);
        }

        if (size < MinimumSize)
        {
            size = MinimumSize;
        }

        Finally(size);
    }

    protected abstract void ListItem(T item);

    protected abstract void Finally(float size);
}

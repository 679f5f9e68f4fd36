using Engine.Scenes;

namespace Kelvo.Listing;

/// <summary>One row of a <see cref="ListingManager{T}"/>, filled from one record.</summary>
public abstract class ListingItem<T> : Component
{
    public abstract void UpdateDisplay(T item);
}

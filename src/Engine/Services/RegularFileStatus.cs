namespace Engine.Services;

/// <summary>What a bounded read of a file found.</summary>
public enum RegularFileStatus
{
    /// <summary>Nothing of that name.</summary>
    Missing,

    /// <summary>A regular file within the size bound; its bytes were read.</summary>
    Read,

    /// <summary>Something is there but it was not read: a folder, link, pipe, device, empty or oversized file, or a read error.</summary>
    Unreadable,
}

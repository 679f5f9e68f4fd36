namespace Engine.Services;

/// <summary>Opens an address in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Hands the address to the browser; <paramref name="failed"/> runs when it could not be opened,
    /// on any thread and possibly after this returns (the browser's starter reports late).
    /// </summary>
    void Open(Uri address, Action failed);
}

namespace Engine.Services;

/// <summary>Opens an address in the user's browser.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}

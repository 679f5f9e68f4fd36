using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>Opens the game's page in the app store.</summary>
public sealed class RateUs : Component
{
    public void Rate()
    {
        if (StorePage(AppConfiguration.Of(Runtime).StoreAddress, Runtime.Services.ApplicationId) is { } page)
        {
            Runtime.Services.UrlOpener.Open(page);
        }
    }

    /// <summary>The store's "details" page with the identifier as its one query value; none without a web address.</summary>
    public static Uri? StorePage(string storeAddress, string applicationId)
    {
        if (!Uri.TryCreate(storeAddress, UriKind.Absolute, out var store) || store.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(applicationId))
        {
            return null;
        }

        return new UriBuilder(store) { Query = "id=" + Uri.EscapeDataString(applicationId), Fragment = string.Empty }.Uri;
    }
}

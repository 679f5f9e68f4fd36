using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>Opens the game's page in the app store; with a page opener, a page that cannot open is told.</summary>
public sealed class RateUs : Component
{
    [EditorField]
    private WebPageOpener? pageOpener;

    public void Rate()
    {
        var configured = AppConfiguration.Of(Runtime).StoreAddress;
        var page = StorePage(configured, Runtime.Services.ApplicationId);
        if (pageOpener is not null)
        {
            pageOpener.Open(page, configured);
        }
        else if (page is not null)
        {
            Runtime.Services.UrlOpener.Open(page, static () => { });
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

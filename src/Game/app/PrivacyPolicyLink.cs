using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>Opens the configured privacy policy in the system browser; with a page opener, a page that cannot open is told.</summary>
public sealed class PrivacyPolicyLink : Component
{
    [EditorField]
    private WebPageOpener? pageOpener;

    public void OpenLink()
    {
        var configured = AppConfiguration.Of(Runtime).PrivacyPolicyAddress;
        var page = Uri.TryCreate(configured, UriKind.Absolute, out var address) ? address : null;
        if (pageOpener is not null)
        {
            pageOpener.Open(page, configured);
        }
        else if (page is not null)
        {
            Runtime.Services.UrlOpener.Open(page, static () => { });
        }
    }
}

using Engine.Scenes;

namespace DeucesWild.App;

/// <summary>Opens the configured privacy policy in the system browser.</summary>
public sealed class PrivacyPolicyLink : Component
{
    public void OpenLink()
    {
        if (Uri.TryCreate(AppConfiguration.Of(Runtime).PrivacyPolicyAddress, UriKind.Absolute, out var address))
        {
            Runtime.Services.UrlOpener.Open(address);
        }
    }
}

using System.Globalization;
using Engine.Scenes;
using Kelvo.Messaging;

namespace DeucesWild.App;

/// <summary>
/// Opens the links' pages in the browser and, when one cannot be opened (no usable address, a
/// placeholder, no browser, a starter that gave up), tells the player in a message box instead of
/// doing nothing.
/// </summary>
public sealed class WebPageOpener : Component
{
    [EditorField]
    private MessageType messageType = MessageType.A;

    [EditorField]
    private string title = string.Empty;

    /// <summary>The text shown; {0} is the address, or what was configured in its place.</summary>
    [EditorField]
    private string advice = "{0}";

    /// <summary>Opens <paramref name="page"/>; without one, <paramref name="configured"/> is what the message names.</summary>
    public void Open(Uri? page, string configured)
    {
        if (page is null || IsPlaceholder(page))
        {
            Tell(page?.AbsoluteUri ?? configured);
            return;
        }

        // The failure may be reported from the browser starter's thread, after this frame.
        var main = Runtime.MainThread;
        Runtime.Services.UrlOpener.Open(page, () => main.Post(() => Tell(page.AbsoluteUri)));
    }

    /// <summary>Names reserved for examples and for names that must not resolve lead to no page anywhere.</summary>
    public static bool IsPlaceholder(Uri page) =>
        page.Host.Split('.')[^1] is "example" or "invalid";

    private void Tell(string address)
    {
        var shown = string.IsNullOrWhiteSpace(address) ? "(no address)" : address;
        Message.Send.Raise(new MessageEventParameter(title, string.Format(CultureInfo.InvariantCulture, advice, shown), messageType) { Tag = "link-failure" });
    }
}

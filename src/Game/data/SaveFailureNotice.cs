using System.Globalization;
using Engine.Scenes;
using Kelvo.Messaging;

namespace DeucesWild.Data;

/// <summary>
/// Tells the player in a message box when the game could not be saved: the folder, the reason and
/// what to do. Each kind of failure is told once per run; play goes on either way.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    [EditorField]
    private MessageType messageType = MessageType.A;

    [EditorField]
    private string title = string.Empty;

    /// <summary>The text shown; {0} is the folder, {1} the reason.</summary>
    [EditorField]
    private string advice = "{0}: {1}";

    private SaveStore? _store;

    protected override void OnCreated()
    {
        _store = SaveServices.Store(Runtime);
        _store.SaveFailed += Tell;
    }

    protected override void OnDestroyed()
    {
        if (_store is not null)
        {
            _store.SaveFailed -= Tell;
        }
    }

    private void Tell(SaveFailure failure)
    {
        var text = string.Format(CultureInfo.InvariantCulture, advice, failure.Folder, failure.Reason);
        Message.Send.Raise(new MessageEventParameter(title, text, messageType) { Tag = "save-failure" });
    }
}

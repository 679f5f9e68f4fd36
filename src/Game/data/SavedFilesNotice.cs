using System.Collections;
using System.Globalization;
using Engine.Scenes;
using Engine.Timing;
using Kelvo.Messaging;

namespace DeucesWild.Data;

/// <summary>
/// Tells the player in a message box what happened to saved files the game could not use: which ones
/// were kept aside, what they held and where the copies are; or that the save key opens none of them,
/// so they are left as they are and this game is not saved. Each is told once per run.
/// </summary>
public sealed class SavedFilesNotice : Component
{
    [EditorField]
    private MessageType messageType = MessageType.A;

    [EditorField]
    private string title = string.Empty;

    /// <summary>The text for files kept aside; {0} is what they held, {1} the folder, {2} the names of the copies.</summary>
    [EditorField]
    private string advice = "{0} ({1}: {2})";

    /// <summary>The text for one file kept aside, in the singular; the same placeholders.</summary>
    [EditorField]
    private string adviceOne = "{0} ({1}: {2})";

    [EditorField]
    private string keyTitle = string.Empty;

    /// <summary>The text for a key that opens none of the files; {0} is the folder.</summary>
    [EditorField]
    private string keyAdvice = "{0}";

    /// <summary>What each file holds, in the player's words; a file without one is named as it is.</summary>
    [EditorField]
    private SavedFileLabel[] labels = [];

    private SaveStore? _store;
    private bool _ready;

    protected override void OnCreated()
    {
        _store = SaveServices.Store(Runtime);
        _store.FileKeptAside += Tell;
    }

    // The message boxes listen from their own first frame on, so the news of the start-up waits a frame.
    protected override void Start() => StartSequence(TellAfterAFrame());

    protected override void OnDestroyed()
    {
        if (_store is not null)
        {
            _store.FileKeptAside -= Tell;
        }
    }

    private IEnumerator TellAfterAFrame()
    {
        yield return Wait.Frames(1);
        _ready = true;
        if (_store?.TakeKeyMismatch() == true)
        {
            var text = string.Format(CultureInfo.InvariantCulture, keyAdvice, _store.DataFolder);
            Message.Send.Raise(new MessageEventParameter(keyTitle, text, messageType) { Tag = "saved-files" });
        }

        Tell();
    }

    private void Tell()
    {
        if (_store is null || !_ready)
        {
            return;
        }

        var kept = _store.TakeKeptAside();
        if (kept.Count == 0)
        {
            return;
        }

        var lost = string.Join("; ", kept.Select(k => LabelOf(k.Identifier)).Distinct());
        var copies = string.Join(", ", kept.Select(k => Path.GetFileName(k.Copy)));
        var text = string.Format(CultureInfo.InvariantCulture, kept.Count == 1 ? adviceOne : advice, Capitalized(lost), _store.DataFolder, copies);
        Message.Send.Raise(new MessageEventParameter(title, text, messageType) { Tag = "saved-files" });
    }

    private string LabelOf(string identifier) =>
        labels.FirstOrDefault(l => l.File == identifier)?.Label is { Length: > 0 } label ? label : "\"" + identifier + "\"";

    private static string Capitalized(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}

using Kelvo.Events;

namespace Kelvo.Messaging;

/// <summary>The payload of <see cref="Message.Send"/>: what to show, in which kind of box, and who hears the answer.</summary>
public class MessageEventParameter : EventParameter
{
    private static Action<MessageResponse>? _doNothing;

    public MessageEventParameter(MessageType messageType)
        : this("Message Box", "Hello", DoNothing, messageType)
    {
    }

    public MessageEventParameter(string title, string message, MessageType messageType)
        : this(title, message, DoNothing, messageType)
    {
    }

    public MessageEventParameter(string title, string message, Action<MessageResponse>? callback, MessageType messageType)
    {
        ID = Constants.UNTAGGED;
        Tag = Constants.UNTAGGED;
        Title = title;
        Message = message;
        ButtonTexts = [];
        AutoClose = true;
        Callback = callback!;
        MessageType = messageType;
    }

    public string ID { get; set; }

    public string Title { get; set; }

    public string Message { get; set; }

    public Dictionary<MessageResponse, string> ButtonTexts { get; set; }

    public bool AutoClose { get; set; }

    public string Tag { get; set; }

    public MessageType MessageType { get; set; }

    /// <summary>Hears the pressed button; absent only when the four-argument constructor was given none.</summary>
    public Action<MessageResponse> Callback { get; set; }

    /// <summary>One shared handler for messages that need no answer.</summary>
    private static Action<MessageResponse> DoNothing => _doNothing ??= static _ => { };
}

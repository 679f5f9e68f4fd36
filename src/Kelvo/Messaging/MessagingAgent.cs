using Engine.Scenes;
using Kelvo.Events;

namespace Kelvo.Messaging;

/// <summary>One shown message box: closes itself on a button, on <see cref="Message.ExitAll"/> or by its id or tag.</summary>
public abstract class MessagingAgent : Component
{
    protected bool _called;

    protected string _id = Constants.UNTAGGED;

    private bool _listening;

    public Dictionary<MessageResponse, string> ButtonTexts = [];

    public bool AutoClose { get; set; }

    public string Tag { get; set; } = Constants.UNTAGGED;

    /// <summary>Called once the box is shown; set by code only.</summary>
    public Action? OnMessageBoxReady { get; set; }

    public Action<MessageResponse>? Callback { get; set; }

    public virtual void Close() => SceneObject.Destroy();

    public virtual void ConditionalClose()
    {
        if (AutoClose)
        {
            Close();
        }
    }

    public virtual void CloseByID(EventParameter param)
    {
        if (param.IsParameterOfType<StringEventParameter>() is { } p && string.Equals(p.Value, _id, StringComparison.Ordinal))
        {
            Close();
        }
    }

    public virtual void CloseByTag(EventParameter param)
    {
        if (param.IsParameterOfType<StringEventParameter>() is { } p && string.Equals(p.Value, Tag, StringComparison.Ordinal))
        {
            Close();
        }
    }

    public abstract void UpdateDisplay(string id, string title, string message);

    protected override void OnCreated()
    {
        AutoClose = true;
        ButtonTexts = [];
    }

    /// <summary>
    /// A box never given a message is a template (or a spare copy): it hides and stays out of the
    /// close events, so closing every box cannot take the template and leave later messages blank.
    /// </summary>
    protected override void Start()
    {
        if (!_called)
        {
            SceneObject.SetActive(false);
            return;
        }

        Message.ExitAll.AddListener(Close);
        Message.ExitByID.AddListener(CloseByID);
        Message.ExitByTag.AddListener(CloseByTag);
        _listening = true;
    }

    protected override void OnDestroyed()
    {
        if (!_listening)
        {
            return;
        }

        Message.ExitAll.RemoveListener(Close);
        Message.ExitByID.RemoveListener(CloseByID);
        Message.ExitByTag.RemoveListener(CloseByTag);
    }
}

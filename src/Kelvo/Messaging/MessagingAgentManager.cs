/*
 * Listens to Message.Send from Start until destruction and leaves the filtering of messages to the
 * derived class. That class calls GetAgent with the payload, which copies the template and applies
 * the payload's settings. The caller still has to set the callback and call UpdateDisplay, or the
 * copy hides itself in its Start.
 */
using Engine.Scenes;
using Kelvo.Events;

namespace Kelvo.Messaging;

/// <summary>Shows the messages of one <see cref="MessageType"/>, each in a fresh copy of its template box.</summary>
public abstract class MessagingAgentManager : Component
{
    [EditorField]
    protected MessagingAgent? messageBox;

    [EditorField]
    protected SceneObject? container;

    [EditorField]
    protected MessageType messageType;

    public virtual MessagingAgent? GetAgent()
    {
        // A destroyed template can still be referenced, so the null check alone is not enough.
        if (messageBox is null || messageBox.SceneObject.IsDestroyed)
        {
            Runtime.Services.Log.Info("Cannot Find Available Message Agent... " + SceneObject.Name);
            return null;
        }

        var copy = Runtime.Instantiate(messageBox.SceneObject, container ?? SceneObject);
        return copy.GetComponent<MessagingAgent>();
    }

    public virtual MessagingAgent? GetAgent(MessageEventParameter? p)
    {
        if (p is null)
        {
            return null;
        }

        var agent = GetAgent();
        if (agent is null)
        {
            Runtime.Services.Log.Info("Message Agent Missing...");
            return null;
        }

        agent.AutoClose = p.AutoClose;
        agent.Tag = p.Tag;
        // Shares the payload's dictionary; the labels must be here before UpdateDisplay reads
        // them.
        agent.ButtonTexts = p.ButtonTexts;
        return agent;
    }

    public abstract void ReceiveMessage(EventParameter param);

    protected override void Start() => Message.Send.AddListener(ReceiveMessage);

    protected override void OnDestroyed() => Message.Send.RemoveListener(ReceiveMessage);
}

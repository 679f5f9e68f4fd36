/*
 * Answers a sent message only if its payload and message type fit this manager, lets the base
 * class copy and configure a box, then passes on the callback and the texts.
 */
using Kelvo.Events;

namespace Kelvo.Messaging;

/// <summary>Shows each message of its kind in a new <see cref="MessageBox"/>.</summary>
public sealed class MessageBoxManager : MessagingAgentManager
{
    public override void ReceiveMessage(EventParameter param)
    {
        var p = param.IsParameterOfType<MessageEventParameter>();
        if (p is null || p.MessageType != messageType)
        {
            return;
        }

        var agent = GetAgent(p);
        if (agent is null)
        {
            return;
        }

        agent.Callback = p.Callback;
        agent.UpdateDisplay(p.ID, p.Title, p.Message);
    }
}

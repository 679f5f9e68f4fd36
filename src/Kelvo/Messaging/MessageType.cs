namespace Kelvo.Messaging;

/// <summary>The kinds of message box; each manager answers one.</summary>
public enum MessageType
{
    A = 0,
    B = 1,
    C = 2,
    D = 3,
    E = 4,
}

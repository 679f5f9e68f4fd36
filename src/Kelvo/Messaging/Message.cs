using Kelvo.Events;

namespace Kelvo.Messaging;

/// <summary>Events of the message boxes.</summary>
public static class Message
{
    /// <summary>Shows a message box; carries a MessageEventParameter.</summary>
    public static ParameterEvent Send { get; } = new();

    /// <summary>Closes every open message box.</summary>
    public static ActionEvent ExitAll { get; } = new();

    /// <summary>Closes the message boxes of one id, given as a <see cref="StringEventParameter"/>.</summary>
    public static ParameterEvent ExitByID { get; } = new();

    /// <summary>Closes the message boxes of one tag, given as a <see cref="StringEventParameter"/>.</summary>
    public static ParameterEvent ExitByTag { get; } = new();
}

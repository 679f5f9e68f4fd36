using Kelvo.Events;

namespace Kelvo.Utils.UILogging;

/// <summary>The on-screen log.</summary>
public static class UILogger
{
    /// <summary>One log line, as a <see cref="StringEventParameter"/>.</summary>
    public static ParameterEvent Write { get; } = new();
}

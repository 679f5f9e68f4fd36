using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>The card back chooser.</summary>
public static class EventDeck
{
    /// <summary>A card back was chosen for preview; carries a ParamSelectDeck.</summary>
    public static ParameterEvent Select { get; } = new();

    /// <summary>The chooser commits its selected row; empty payload.</summary>
    public static ParameterEvent Save { get; } = new();

    /// <summary>The committed card back, as an <see cref="IntEventParameter"/>.</summary>
    public static ParameterEvent Changed { get; } = new();
}

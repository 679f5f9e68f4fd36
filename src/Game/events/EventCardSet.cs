using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>The card face chooser.</summary>
public static class EventCardSet
{
    /// <summary>A face set was chosen for preview; carries a ParamSelectCardSet.</summary>
    public static ParameterEvent Select { get; } = new();

    /// <summary>The chooser commits its selected row; empty payload.</summary>
    public static ParameterEvent Save { get; } = new();

    /// <summary>The committed face set, as an <see cref="IntEventParameter"/>.</summary>
    public static ParameterEvent Changed { get; } = new();
}

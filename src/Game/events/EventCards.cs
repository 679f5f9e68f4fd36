using Kelvo.Events;

namespace DeucesWild.Events;

/// <summary>The cards on the table.</summary>
public static class EventCards
{
    /// <summary>A card's hold mark flipped and a sound was asked for; empty payload.</summary>
    public static ParameterEvent CardHoldSoundRequest { get; } = new();

    /// <summary>The last card of a deal or draw is face up; empty payload.</summary>
    public static ParameterEvent CardsRevealed { get; } = new();

    /// <summary>The final hand was classified; carries a CardEvaluationEventParameter.</summary>
    public static ParameterEvent CardsEvaluated { get; } = new();

    /// <summary>The stored flip speed changed.</summary>
    public static ActionEvent CardFlipSpeedChanged { get; } = new();

    /// <summary>Nothing raises or hears it.</summary>
    public static ActionEvent CardSetChanged { get; } = new();

    /// <summary>Nothing raises or hears it.</summary>
    public static ParameterEvent CardSetSelectionChanged { get; } = new();
}

using Engine.Assets;

namespace DeucesWild.Settings;

/// <summary>One card back design as authored in the catalogue.</summary>
public sealed class DeckProfile
{
    /// <summary>A free label for whoever edits the catalogue; the game never reads it.</summary>
    public string ID { get; set; } = string.Empty;

    public DeckType DeckType { get; set; }

    public Sprite? Sprite { get; set; }
}

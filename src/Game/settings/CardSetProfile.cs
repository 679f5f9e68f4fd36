using Engine.Assets;

namespace DeucesWild.Settings;

/// <summary>One row of the face-set chooser.</summary>
public sealed class CardSetProfile(CardSets cardSet, Sprite? sprite)
{
    public CardSets CardSet { get; } = cardSet;

    public Sprite? Sprite { get; } = sprite;
}

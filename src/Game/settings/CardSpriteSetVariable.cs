using Engine.Assets;

namespace DeucesWild.Settings;

/// <summary>One face set: a showcase card and thirteen faces per suit, element i being card number i + 1.</summary>
public sealed class CardSpriteSetVariable : DataAsset
{
    public Sprite? ShowcaseImage;

    public Sprite[] Diamonds = [];

    public Sprite[] Hearts = [];

    public Sprite[] Spades = [];

    public Sprite[] Clubs = [];

    /// <summary>The deuces without their WILD mark, by <see cref="Cards.CardSuits"/> value, for double-up, where nothing is wild.</summary>
    public Sprite[] PlainDeuces = [];
}

using DeucesWild.Cards;
using DeucesWild.Game;
using Engine.Assets;
using Engine.Scenes;
using Kelvo.Common;

namespace DeucesWild.Settings;

/// <summary>Holds the face set in use and gives each card its face picture.</summary>
public sealed class CardSpriteManager : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    /// <summary>A set these faces always come from, whatever the player chose (cards too small for any other).</summary>
    [EditorField]
    private CardSets? onlySet;

    private CardSpriteSetVariable? _cardSpriteSet;

    public void GetUsedCardSet(int cardSet)
    {
        var set = EnumDefaultHelper.ConvertOrDefault(cardSet, CardSets.Tessaline);
        _cardSpriteSet = CardSpritesAssetDatabase.instance?.GetAsset(set);
    }

    /// <summary>The face of one card in the set in use; none when the set or its picture is missing.</summary>
    public Sprite? GetCardSprite(CardSuits suit, int cardNumber)
    {
        if (_cardSpriteSet is null)
        {
            return null;
        }

        var faces = suit switch
        {
            CardSuits.Diamonds => _cardSpriteSet.Diamonds,
            CardSuits.Hearts => _cardSpriteSet.Hearts,
            CardSuits.Clubs => _cardSpriteSet.Clubs,
            CardSuits.Spades => _cardSpriteSet.Spades,
            _ => null,
        };
        if (faces is null)
        {
            return _cardSpriteSet.Spades.Length > 0 ? _cardSpriteSet.Spades[0] : null;
        }

        var index = cardNumber - 1;
        return index >= 0 && index < faces.Length ? faces[index] : null;
    }

    /// <summary>
    /// The face of one card where nothing is wild: a deuce without its WILD mark, any other card as
    /// <see cref="GetCardSprite"/> gives it (so also a deuce of a set that has no plain one).
    /// </summary>
    public Sprite? GetPlainCardSprite(CardSuits suit, int cardNumber) =>
        cardNumber == 2 && _cardSpriteSet?.PlainDeuces.ElementAtOrDefault((int)suit) is { } plain ? plain : GetCardSprite(suit, cardNumber);

    protected override void OnCreated() => GetUsedCardSet(onlySet is { } only ? (int)only : gameStateVariable?.CardSet ?? 0);
}

using DeucesWild.Settings;
using Kelvo.Common;

namespace DeucesWild.Game;

/// <summary>
/// Dresses a group of cards in the chosen back and face set, for the table's cards and their rows of
/// extra hands as for the double's.
/// </summary>
internal sealed class CardLook(IReadOnlyList<CardDisplay> cards, IReadOnlyList<HandRow> rows, CardSpriteManager? faces)
{
    /// <summary>Puts the back on every card, face up or down; a design missing from the table keeps the back the cards show.</summary>
    public void ShowBack(int back)
    {
        var picture = DeckSpritesAssetDatabase.instance?.GetAsset(EnumDefaultHelper.ConvertOrDefault(back, DeckType.LotusOne));
        if (picture is null)
        {
            return;
        }

        foreach (var card in cards)
        {
            card.SetCardDeckImage(picture);
        }

        foreach (var row in rows)
        {
            row.SetBack(picture);
        }
    }

    /// <summary>Chooses the face set the cards' faces come from from now on.</summary>
    public void UseFaceSet(int set) => faces?.GetUsedCardSet(set);

    /// <summary>Redraws the faces of the cards dealt, from the face set in use.</summary>
    public void ReloadFaces()
    {
        if (faces is null)
        {
            return;
        }

        foreach (var card in cards)
        {
            card.ClaimCardSprite(faces);
        }

        foreach (var row in rows)
        {
            row.ReloadFaces(faces);
        }
    }
}

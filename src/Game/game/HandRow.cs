using DeucesWild.Cards;
using DeucesWild.Settings;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Game;

/// <summary>
/// One extra hand of a round on several hands: five small cards that get the held cards and their
/// own replacements at the draw, and the hand's win under them.
/// </summary>
public sealed class HandRow : Component
{
    [EditorField]
    private CardDisplay[] cards = [];

    [EditorField]
    private Text? winText;

    [EditorField]
    private SceneObject? winPlate;

    public IReadOnlyList<CardDisplay> Cards => cards;

    /// <summary>True once the row's final cards face up.</summary>
    public bool IsShown => cards.Length > 0 && cards.All(c => c.IsShown);

    /// <summary>Puts the hand's final cards on the row: the held places face up, the drawn ones face down until the row fills in.</summary>
    public void Deal(CardProfile[] hand, int heldMask, CardSpriteManager? faces)
    {
        for (var i = 0; i < cards.Length && i < hand.Length; i++)
        {
            // Restored at start-up before the card's own start, which must not clear it again.
            cards[i].InitializeOutside = true;
            cards[i].HideCard();
            cards[i].CardDisplayProfile = hand[i];
            if (faces is not null)
            {
                cards[i].ClaimCardSprite(faces);
            }

            if ((heldMask & (1 << i)) != 0)
            {
                cards[i].ShowCard();
            }
        }

        ShowWin(null);
    }

    public void Show()
    {
        foreach (var card in cards)
        {
            if (card.CardDisplayProfile is not null)
            {
                card.ShowCard();
            }
        }
    }

    public void Clear()
    {
        foreach (var card in cards)
        {
            card.Reset();
        }

        ShowWin(null);
    }

    /// <summary>The hand's win on the row; none hides it.</summary>
    public void ShowWin(string? text)
    {
        if (winText is not null)
        {
            winText.Value = text ?? string.Empty;
        }

        winPlate?.SetActive(text is not null);
    }

    public void ReloadFaces(CardSpriteManager faces)
    {
        foreach (var card in cards)
        {
            card.ClaimCardSprite(faces);
        }
    }

    public void SetBack(Sprite picture)
    {
        foreach (var card in cards)
        {
            card.SetCardDeckImage(picture);
        }
    }
}

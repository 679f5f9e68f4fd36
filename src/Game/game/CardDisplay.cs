using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Settings;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>One table position: a card back, a card face and a hold mark.</summary>
public sealed class CardDisplay : Component
{
    [EditorField]
    private Image? deckImage;

    [EditorField]
    private Image? cardImage;

    [EditorField]
    private SceneObject? holdIndicator;

    /// <summary>A card of a game where nothing is wild (double-up): a deuce shows without its WILD mark.</summary>
    [EditorField]
    private bool plainDeuces;

    private bool _isShown;

    public bool IsHeld { get; private set; }

    /// <summary>Set by the table restore so that the card's own start-up reset is skipped.</summary>
    public bool InitializeOutside { get; set; }

    public CardProfile? CardDisplayProfile { get; set; }

    public bool IsShown => _isShown;

    /// <summary>Raised each time the face turns up, for presentation that follows the card.</summary>
    public event Action? FaceShown;

    /// <summary>Raised when the player's hold (or a deuce's own) changes, so the round's saved holds follow.</summary>
    public event Action? HoldChanged;

    /// <summary>Bound to a tap on the card.</summary>
    public void ToggleHoldCardUI() => ToggleHoldCard(true);

    public void ToggleHoldCard(bool playSound)
    {
        if (!_isShown || GameStateHelper.CurrentGameState != GameStates.FirstDraw)
        {
            return;
        }

        IsHeld = !IsHeld;
        holdIndicator?.SetActive(IsHeld);
        HoldChanged?.Invoke();
        if (playSound)
        {
            EventCards.CardHoldSoundRequest.Raise();
        }
    }

    /// <summary>Shows or hides the hold mark only.</summary>
    public void HoldCard(bool hold) => holdIndicator?.SetActive(hold);

    /// <summary>Puts back a saved hold, mark and all, so that the draw keeps the card.</summary>
    public void RestoreHold(bool hold)
    {
        IsHeld = hold;
        holdIndicator?.SetActive(hold);
    }

    public void ShowCard()
    {
        SetFaceUp(true);
        _isShown = true;
        FaceShown?.Invoke();
        if (CardDisplayProfile?.CardNumber == 2)
        {
            // Deuces are wild: a dealt deuce is held as it turns up.
            ToggleHoldCard(false);
        }
    }

    public void HideCard()
    {
        if (!_isShown)
        {
            return;
        }

        SetFaceUp(false);
        _isShown = false;
    }

    public void ClaimCardSprite(CardSpriteManager cardSpriteManager)
    {
        if (cardImage is not null && CardDisplayProfile is { } card)
        {
            cardImage.Sprite = plainDeuces
                ? cardSpriteManager.GetPlainCardSprite(card.CardSuit, card.CardNumber)
                : cardSpriteManager.GetCardSprite(card.CardSuit, card.CardNumber);
        }
    }

    public void SetCardDeckImage(Sprite? image)
    {
        if (deckImage is not null)
        {
            deckImage.Sprite = image;
        }
    }

    public void Reset()
    {
        IsHeld = false;
        HideCard();
        CardDisplayProfile = null;
        holdIndicator?.SetActive(false);
    }

    protected override void OnCreated() => EventGame.StartNewGame.AddListener(ResetRequest);

    protected override void Start()
    {
        if (!InitializeOutside)
        {
            Reset();
        }
    }

    protected override void OnDestroyed() => EventGame.StartNewGame.RemoveListener(ResetRequest);

    private void ResetRequest(EventParameter param) => Reset();

    private void SetFaceUp(bool faceUp)
    {
        deckImage?.SceneObject.SetActive(!faceUp);
        cardImage?.SceneObject.SetActive(faceUp);
    }
}

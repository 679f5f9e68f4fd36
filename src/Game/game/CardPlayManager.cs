using System.Collections;
using System.Text;
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Settings;
using Engine.Scenes;
using Engine.Timing;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>
/// Puts cards on the five table positions: draws them, records the table, turns them up one by one
/// and has the final hand evaluated; also restores an interrupted round and follows the chosen
/// card back, face set and flip speed.
/// </summary>
public sealed class CardPlayManager : Component
{
    private const int TableSize = 5;

    [EditorField(Required = true)]
    private CardDrawManager cardDrawManager = null!;

    [EditorField]
    private CardSpriteManager? cardSpriteManager;

    [EditorField]
    private CardDisplay[] cards = [];

    [EditorField]
    private RandomAudioPlayer? cardFlipSounds;

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    private float _flipWait;
    private float _flipSoundOffset;
    private bool _revealing;

    public IReadOnlyList<CardDisplay> Cards => cards;

    public void DrawCards()
    {
        var held = GetHeldCardsCount();
        HideCards();
        var drawn = cardDrawManager.DrawUniqueCards(TableSize - held);
        var next = 0;
        var table = new StringBuilder();
        foreach (var card in cards)
        {
            if (!card.IsHeld && next < drawn.Count)
            {
                card.CardDisplayProfile = drawn[next++];
                if (cardSpriteManager is not null)
                {
                    card.ClaimCardSprite(cardSpriteManager);
                }
            }

            table.Append(Constants.SPLITTER_CHAR).Append(card.CardDisplayProfile?.CardID ?? 0);
        }

        gameStateVariable.HeldCards = GetHeldCardsIndexAsString();
        gameStateVariable.Cards = table.ToString(1, table.Length - 1);
        gameStateVariable.SavedGameState = (int)GameStateHelper.CurrentGameState;
        EventData.SaveDataRequest.Raise();
        _revealing = true;
        StartSequence(RevealCards());
    }

    public void HideCards()
    {
        // A reveal still running belongs to the table being cleared.
        StopAllSequences();
        _revealing = false;
        foreach (var card in cards)
        {
            if (!card.IsHeld)
            {
                card.HideCard();
            }
        }
    }

    public int GetHeldCardsCount() => cards.Count(c => c.IsHeld);

    public void GetFlipSpeed()
    {
        (_flipWait, _flipSoundOffset) = (CardFlipSpeed)(gameStateVariable.FlipSpeed) switch
        {
            CardFlipSpeed.Fast => (0.08f, 0.1f),
            CardFlipSpeed.Instant => (0f, 0f),
            _ => (0.25f, 0.05f),
        };
    }

    public void DeckChanged(int deckType)
    {
        var type = EnumDefaultHelper.ConvertOrDefault(deckType, DeckType.LotusOne);
        var picture = DeckSpritesAssetDatabase.instance?.GetAsset(type);
        if (picture is null)
        {
            // A design missing from the table keeps the back the cards already show.
            return;
        }

        foreach (var card in cards)
        {
            card.SetCardDeckImage(picture);
        }
    }

    protected override void OnCreated()
    {
        EventDeck.Changed.AddListener(DeckChanged);
        EventCardSet.Changed.AddListener(CardSetChanged);
        EventCards.CardFlipSpeedChanged.AddListener(GetFlipSpeed);
    }

    protected override void Start()
    {
        foreach (var card in cards)
        {
            card.HoldChanged += RecordHolds;
        }

        DeckChanged(gameStateVariable.CardBack);
        GetFlipSpeed();
        LoadState();
    }

    protected override void OnDestroyed()
    {
        foreach (var card in cards)
        {
            card.HoldChanged -= RecordHolds;
        }

        EventDeck.Changed.RemoveListener(DeckChanged);
        EventCardSet.Changed.RemoveListener(CardSetChanged);
        EventCards.CardFlipSpeedChanged.RemoveListener(GetFlipSpeed);
    }

    private IEnumerator RevealCards()
    {
        if (_flipWait == 0f)
        {
            cardFlipSounds?.Play();
        }

        foreach (var card in cards)
        {
            if (card.IsHeld)
            {
                continue;
            }

            // Read the timing afresh for every card, so a speed change applies from the next wait on.
            if (_flipWait > 0f)
            {
                yield return Wait.Seconds(_flipWait);
                cardFlipSounds?.Play();
                yield return Wait.Seconds(_flipSoundOffset);
            }

            card.ShowCard();
        }

        _revealing = false;
        RecordHolds();
        EventCards.CardsRevealed.Raise();
        Evaluate();
    }

    private void Evaluate()
    {
        if (GameStateHelper.CurrentGameState != GameStates.SecondDraw)
        {
            return;
        }

        var hand = new CardEvaluator(cards).EvaluateHand();
        EventCards.CardsEvaluated.Raise(new CardEvaluationEventParameter(hand));
    }

    private void LoadState()
    {
        if (GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            return;
        }

        var profiles = cardDrawManager.FindCardsByID(gameStateVariable.GetCardsIntArray());
        if (profiles.Length != cards.Length || profiles.DistinctBy(p => p.CardID).Count() != profiles.Length)
        {
            // Only a damaged save lacks a full table or repeats a card of the one deck: the round cannot
            // go on, so it counts as never started, its bet back in the balance and its round uncounted,
            // as the statistics never saw it.
            Runtime.Services.Log.Warning("The saved cards could not be restored; the round starts afresh and its bet is returned.");
            RoundRules.ReturnBet(gameStateVariable);
            gameStateVariable.Cards = null;
            gameStateVariable.HeldCards = null;
            gameStateVariable.SavedGameState = (int)GameStates.Waiting;
            GameStateHelper.SetGameState(GameStates.Waiting);
            EventCoins.CoinsBalanceChanged.Raise();
            EventData.SaveDataRequest.Raise();
            return;
        }

        // None saved (a quit during the reveal, or an older save) leaves the deuces held by the rule.
        var chosen = !string.IsNullOrEmpty(gameStateVariable.HeldCards);
        var held = gameStateVariable.GetHeldCardsHashSet();
        for (var i = 0; i < profiles.Length && i < cards.Length; i++)
        {
            var card = cards[i];
            card.InitializeOutside = true;
            card.CardDisplayProfile = profiles[i];
            if (cardSpriteManager is not null)
            {
                card.ClaimCardSprite(cardSpriteManager);
            }

            card.ShowCard();
            if (chosen)
            {
                // The saved holds are the player's, including a deuce let go.
                card.RestoreHold(held.Contains(i));
            }
        }

        RecordHolds();
        Evaluate();
    }

    private void CardSetChanged(EventParameter param)
    {
        if (ParameterExtensions.IsParameterOfType<IntEventParameter>(param) is not { } set || set.Value == gameStateVariable.CardSet)
        {
            return;
        }

        gameStateVariable.CardSet = set.Value;
        cardSpriteManager?.GetUsedCardSet(set.Value);
        ReloadCardSprites();
    }

    private void ReloadCardSprites()
    {
        if (GameStateHelper.CurrentGameState == GameStates.Waiting || cardSpriteManager is null)
        {
            return;
        }

        foreach (var card in cards)
        {
            card.ClaimCardSprite(cardSpriteManager);
        }
    }

    private void DeckChanged(EventParameter param)
    {
        if (ParameterExtensions.IsParameterOfType<IntEventParameter>(param) is not { } deck || deck.Value == gameStateVariable.CardBack)
        {
            return;
        }

        gameStateVariable.CardBack = deck.Value;
        DeckChanged(deck.Value);
    }

    /// <summary>Holds chosen mid-round are part of the saved game: a layout switch or a relaunch keeps them.</summary>
    private void RecordHolds()
    {
        // Mid-reveal, the deuces still face down have not been held yet.
        var holds = GetHeldCardsIndexAsString();
        if (!_revealing && GameStateHelper.CurrentGameState == GameStates.FirstDraw && holds != gameStateVariable.HeldCards)
        {
            gameStateVariable.HeldCards = holds;
            EventData.SaveDataRequest.Raise();
        }
    }

    private string GetHeldCardsIndexAsString() =>
        string.Join(Constants.SPLITTER_CHAR, Enumerable.Range(0, cards.Length).Where(i => cards[i].IsHeld));
}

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

    /// <summary>The rows of the extra hands, in the order they fill in; a round uses as many as it has extra hands.</summary>
    [EditorField]
    private HandRow[] extraHands = [];

    /// <summary>The main hand's own win, shown only when a round is played on several hands.</summary>
    [EditorField]
    private HandRow? mainHandWin;

    private float _flipWait;
    private float _flipSoundOffset;
    private bool _revealing;
    private bool _fillingRows;

    // The final cards of the round's extra hands, by card id: what is paid, whatever rows show them.
    private int[][] _extra = [];

    public IReadOnlyList<CardDisplay> Cards => cards;

    public IReadOnlyList<HandRow> ExtraHandRows => extraHands;

    /// <summary>Raised when the main hand is shown and the extra hands start to fill in: a press may now show them all.</summary>
    public event Action? RowsFilling;

    /// <summary>The extra hands of the round in play: one less than its hands.</summary>
    private int ExtraCount => RoundRules.ValidHands(gameStateVariable.Hands) - 1;

    public void DrawCards()
    {
        var held = GetHeldCardsCount();
        var dealt = cards.Select(c => c.CardDisplayProfile?.CardID ?? 0).ToArray();
        var heldMask = HeldMask();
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
        gameStateVariable.ExtraHands = GameStateHelper.CurrentGameState == GameStates.SecondDraw ? DrawExtraHands(dealt, heldMask) : string.Empty;
        gameStateVariable.SavedGameState = (int)GameStateHelper.CurrentGameState;
        EventData.SaveDataRequest.Raise();
        _revealing = true;
        StartSequence(RevealCards());
    }

    /// <summary>
    /// A press while the extra hands fill in shows the rest of them at once and ends the reveal; false
    /// when no rows are filling in, and the press is the round's own.
    /// </summary>
    public bool ShowRestOfHands()
    {
        if (!_fillingRows)
        {
            return false;
        }

        StopAllSequences();
        foreach (var row in ActiveRows())
        {
            row.Show();
        }

        EndReveal();
        return true;
    }

    /// <summary>Each hand's win on its row (and on the main hand), from the round just paid; a hand that won nothing shows none.</summary>
    public void ShowWins(IReadOnlyList<long> payouts)
    {
        bool Won(int hand) => hand < payouts.Count && payouts[hand] > 0;
        mainHandWin?.ShowWin(payouts.Count > 1 && Won(0));
        for (var i = 0; i < extraHands.Length; i++)
        {
            extraHands[i].ShowWin(Won(i + 1));
        }
    }

    /// <summary>Every hand of the round on the table, the main hand first; none while a hand lacks a card.</summary>
    public CardHands[]? EvaluateAll()
    {
        if (cards.Any(c => c.CardDisplayProfile is null))
        {
            return null;
        }

        var all = new CardHands[1 + _extra.Length];
        all[0] = new CardEvaluator(cards).EvaluateHand();
        for (var i = 1; i < all.Length; i++)
        {
            all[i] = new CardEvaluator(cardDrawManager.FindCardsByID(_extra[i - 1])).EvaluateHand();
        }

        return all;
    }

    /// <summary>Every extra hand keeps the held cards and draws the rest from its own shuffle of the cards not dealt.</summary>
    private string DrawExtraHands(int[] dealt, int heldMask)
    {
        var count = ExtraCount;
        if (count <= 0)
        {
            return string.Empty;
        }

        var replacements = RoundRules.Replacements(int.PopCount(heldMask));
        var saved = new int[count][];
        var ids = new int[RoundRules.HandSize];
        for (var h = 0; h < count; h++)
        {
            var drawn = cardDrawManager.DrawFromUndealt(dealt, replacements).Select(c => c.CardID).ToArray();
            RoundRules.Compose(dealt, heldMask, drawn, ids);
            saved[h] = [.. ids];
        }

        ShowExtraHands(saved, heldMask, faceUp: false);
        return RoundRules.FormatExtraHands(saved);
    }

    private IEnumerable<HandRow> ActiveRows() => extraHands.Take(_extra.Length);

    private void ShowExtraHands(int[][] hands, int heldMask, bool faceUp)
    {
        _extra = hands;
        for (var h = 0; h < hands.Length && h < extraHands.Length; h++)
        {
            extraHands[h].Deal(cardDrawManager.FindCardsByID(hands[h]), heldMask, cardSpriteManager);
            if (faceUp)
            {
                extraHands[h].Show();
            }
        }
    }

    private int HeldMask()
    {
        var mask = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            if (cards[i].IsHeld)
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    public void HideCards()
    {
        // A reveal still running belongs to the table being cleared.
        StopAllSequences();
        _revealing = false;
        _fillingRows = false;
        foreach (var card in cards)
        {
            if (!card.IsHeld)
            {
                card.HideCard();
            }
        }

        if (GameStateHelper.CurrentGameState is GameStates.Waiting or GameStates.FirstDraw)
        {
            // The rows of the last round go with its cards; a new deal starts them face down.
            _extra = [];
            foreach (var row in extraHands)
            {
                row.Clear();
            }

            mainHandWin?.ShowWin(false);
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

        foreach (var row in extraHands)
        {
            row.SetBack(picture);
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

        if (GameStateHelper.CurrentGameState == GameStates.SecondDraw && ExtraCount > 0)
        {
            // The extra hands fill in one by one at the flip speed; a press shows the rest at once.
            _fillingRows = true;
            RowsFilling?.Invoke();
            foreach (var row in ActiveRows())
            {
                if (_flipWait > 0f)
                {
                    yield return Wait.Seconds(_flipWait);
                    cardFlipSounds?.Play();
                    yield return Wait.Seconds(_flipSoundOffset);
                }

                row.Show();
            }
        }

        EndReveal();
    }

    private void EndReveal()
    {
        _fillingRows = false;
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

        var hands = EvaluateAll() ?? [new CardEvaluator(cards).EvaluateHand()];
        EventCards.CardsEvaluated.Raise(new CardEvaluationEventParameter(hands[0]) { Hands = hands });
    }

    private void LoadState()
    {
        if (GameStateHelper.CurrentGameState == GameStates.Waiting)
        {
            return;
        }

        var profiles = cardDrawManager.FindCardsByID(gameStateVariable.GetCardsIntArray());
        // A paid round's rows only show what was paid: any trouble with them leaves them empty, never
        // returns a bet.
        var extra = GameStateHelper.CurrentGameState switch
        {
            GameStates.SecondDraw => RoundRules.ParseExtraHands(gameStateVariable.ExtraHands, ExtraCount),
            GameStates.RoundEnded => RoundRules.ParseExtraHands(gameStateVariable.ExtraHands, ExtraCount) ?? [],
            _ => [],
        };
        if (profiles.Length != cards.Length || profiles.DistinctBy(p => p.CardID).Count() != profiles.Length || extra is null)
        {
            // Only a damaged save lacks a full table or repeats a card of the one deck: the round cannot
            // go on, so it counts as never started, its bet back in the balance and its round uncounted,
            // as the statistics never saw it. So does a round on several hands whose extra hands are lost.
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

        ShowExtraHands(extra, HeldMask(), faceUp: true);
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

        foreach (var row in extraHands)
        {
            row.ReloadFaces(cardSpriteManager);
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

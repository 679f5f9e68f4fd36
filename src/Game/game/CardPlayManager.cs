using System.Collections;
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Settings;
using Engine.Scenes;
using Engine.Timing;
using Kelvo.Events;

namespace DeucesWild.Game;

/// <summary>
/// Runs the cards of a round on the table: draws the main hand (<see cref="MainHand"/>) and the extra
/// hands (<see cref="ExtraHandsOnTable"/>), records the table, turns the cards up one by one at the
/// chosen flip speed and has the final hands evaluated. It restores an interrupted round at start
/// (<see cref="SavedRound"/>) and keeps the cards in the chosen back and face set (<see cref="CardLook"/>).
/// </summary>
public sealed class CardPlayManager : Component
{
    private const int TableSize = 5;

    /// <summary>The longest the extra hands take to fill in: past it, each flip turns up several rows at once.</summary>
    private const float FillInSeconds = 1.8f;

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
    private HandRows? extraHands;

    /// <summary>The main hand's own win, shown only when a round is played on several hands.</summary>
    [EditorField]
    private HandRow? mainHandWin;

    private float _flipWait;
    private float _flipSoundOffset;
    private bool _revealing;
    private bool _fillingRows;
    private MainHand _main = null!;
    private ExtraHandsOnTable _extra = null!;
    private CardLook _look = null!;

    public IReadOnlyList<CardDisplay> Cards => cards;

    public IReadOnlyList<HandRow> ExtraHandRows => extraHands?.Rows ?? [];

    /// <summary>Raised when the main hand is shown and the extra hands start to fill in: a press may now show them all.</summary>
    public event Action? RowsFilling;

    /// <summary>The extra hands of the round in play: one less than its hands.</summary>
    private int ExtraCount => RoundRules.ValidHands(gameStateVariable.Hands) - 1;

    public void DrawCards()
    {
        var held = GetHeldCardsCount();
        var dealt = _main.Ids();
        var heldMask = _main.HeldMask();
        HideCards();
        var table = _main.Fill(cardDrawManager.DrawUniqueCards(TableSize - held));
        gameStateVariable.HeldCards = _main.HeldPositions();
        gameStateVariable.Cards = table;
        gameStateVariable.ExtraHands = GameStateHelper.CurrentGameState == GameStates.SecondDraw ? _extra.Draw(dealt, heldMask, ExtraCount) : string.Empty;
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
        _extra.ShowAll();
        EndReveal();
        return true;
    }

    /// <summary>Each hand's win on its row (and on the main hand), from the round just paid; a hand that won nothing shows none.</summary>
    public void ShowWins(IReadOnlyList<long> payouts) => _extra.ShowWins(payouts);

    /// <summary>Every hand of the round on the table, the main hand first; none while a hand lacks a card.</summary>
    public CardHands[]? EvaluateAll() =>
        _main.IsComplete ? [_main.Evaluate(), .. _extra.Evaluate()] : null;

    public void HideCards()
    {
        // A reveal still running belongs to the table being cleared.
        StopAllSequences();
        _revealing = false;
        _fillingRows = false;
        _main.HideUnheld();
        if (GameStateHelper.CurrentGameState is GameStates.Waiting or GameStates.FirstDraw)
        {
            _extra.Clear();
        }
    }

    public int GetHeldCardsCount() => _main.HeldCount;

    public void GetFlipSpeed()
    {
        (_flipWait, _flipSoundOffset) = (CardFlipSpeed)(gameStateVariable.FlipSpeed) switch
        {
            CardFlipSpeed.Fast => (0.08f, 0.1f),
            CardFlipSpeed.Instant => (0f, 0f),
            _ => (0.25f, 0.05f),
        };
    }

    public void DeckChanged(int deckType) => _look.ShowBack(deckType);

    protected override void OnCreated()
    {
        _main = new MainHand(cards, cardSpriteManager);
        _extra = new ExtraHandsOnTable(ExtraHandRows, mainHandWin, cardDrawManager, cardSpriteManager);
        _look = new CardLook(cards, ExtraHandRows, cardSpriteManager);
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
        if (new SavedRound(gameStateVariable, cardDrawManager, _main, _extra).Restore(ExtraCount, Runtime.Services.Log))
        {
            RecordHolds();
            Evaluate();
        }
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
            // The extra hands fill in one by one at the flip speed, or a few at a time where one by one
            // would take longer than the fill-in may; a press shows the rest at once.
            _fillingRows = true;
            RowsFilling?.Invoke();
            var rows = _extra.ActiveRows.ToList();
            var perFlip = RowsPerFlip(rows.Count, _flipWait + _flipSoundOffset);
            for (var first = 0; first < rows.Count; first += perFlip)
            {
                if (_flipWait > 0f)
                {
                    yield return Wait.Seconds(_flipWait);
                    cardFlipSounds?.Play();
                    yield return Wait.Seconds(_flipSoundOffset);
                }

                for (var r = first; r < Math.Min(first + perFlip, rows.Count); r++)
                {
                    rows[r].Show();
                }
            }
        }

        EndReveal();
    }

    /// <summary>How many rows each flip of the fill-in turns up, so <paramref name="rows"/> flips of <paramref name="flipSeconds"/> end within <see cref="FillInSeconds"/>.</summary>
    private static int RowsPerFlip(int rows, float flipSeconds)
    {
        if (rows <= 0 || flipSeconds <= 0f)
        {
            return Math.Max(rows, 1);
        }

        var flips = Math.Clamp((int)(FillInSeconds / flipSeconds), 1, rows);
        return (rows + flips - 1) / flips;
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

        var hands = EvaluateAll() ?? [_main.Evaluate()];
        EventCards.CardsEvaluated.Raise(new CardEvaluationEventParameter(hands[0]) { Hands = hands });
    }

    private void CardSetChanged(EventParameter param)
    {
        if (ParameterExtensions.IsParameterOfType<IntEventParameter>(param) is not { } set || set.Value == gameStateVariable.CardSet)
        {
            return;
        }

        gameStateVariable.CardSet = set.Value;
        _look.UseFaceSet(set.Value);
        if (GameStateHelper.CurrentGameState != GameStates.Waiting)
        {
            _look.ReloadFaces();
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
        var holds = _main.HeldPositions();
        if (!_revealing && GameStateHelper.CurrentGameState == GameStates.FirstDraw && holds != gameStateVariable.HeldCards)
        {
            gameStateVariable.HeldCards = holds;
            EventData.SaveDataRequest.Raise();
        }
    }
}

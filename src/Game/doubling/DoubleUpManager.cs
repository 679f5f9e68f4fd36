using System.Collections;
using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Timing;
using Engine.Ui;
using Kelvo.Common;
using Kelvo.Events;

namespace DeucesWild.Doubling;

/// <summary>
/// Double-up on the table: after a won round (with the setting on) the win stays at stake, and the
/// player takes it with the big button or doubles it: the dealer's card face up, four face down, one of
/// them picked. The rules and the money are <see cref="DoubleSeries"/>'s; this component deals, saves
/// and shows. Each double is saved dealt before its dealer's card shows, and judged before the picked
/// card shows, so a kill at any moment leaves the amount in the save exactly once. While the game's
/// saves fail nothing is offered: a kill would bring back an older save, and with it a fresh double.
/// </summary>
public sealed class DoubleUpManager : Component
{
    private const int Picks = 4;

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField(Required = true)]
    private CardDrawManager cardDrawManager = null!;

    [EditorField(Required = true)]
    private GamePlayManager gamePlayManager = null!;

    [EditorField]
    private CardSpriteManager? cardSpriteManager;

    /// <summary>The pay table, whose line of the round's hand goes out when the double loses the win.</summary>
    [EditorField]
    private PayTableManager? payTable;

    /// <summary>The round's cards, put aside while the double's are out.</summary>
    [EditorField]
    private SceneObject? table;

    [EditorField]
    private SceneObject? doubleTable;

    [EditorField]
    private CardDisplay? dealerCard;

    [EditorField]
    private CardDisplay[] pickCards = [];

    /// <summary>Shown while a double may be started.</summary>
    [EditorField]
    private SceneObject? doubleButton;

    /// <summary>Put away while double-up is on the table (the round's banner, controls that would leave the table).</summary>
    [EditorField]
    private SceneObject[] hiddenWhileDoubling = [];

    /// <summary>Put away with the round's cards while the double's are out (the round's banner and hint).</summary>
    [EditorField]
    private SceneObject[] hiddenWithRoundCards = [];

    /// <summary>The win read-out's label, which names the amount at stake while it is.</summary>
    [EditorField]
    private Text? winLabel;

    [EditorField]
    private string winCaption = "WIN";

    [EditorField]
    private string stakeCaption = "AT STAKE";

    [EditorField]
    private Text? stakeText;

    [EditorField]
    private Text? promptText;

    [EditorField]
    private RandomAudioPlayer? flipSounds;

    [EditorField]
    private CardHandAudioPlayer? resultSounds;

    /// <summary>{0} the amount at stake, {1} the double to come, {2} the most doubles.</summary>
    [EditorField]
    private string stakeFormat = "AT STAKE {0} · DOUBLE {1} OF {2}";

    [EditorField]
    private string pickPrompt = "Pick a card higher than the dealer's (ace high, deuce low): 1 to 4 or a click";

    /// <summary>{0} the amount now at stake.</summary>
    [EditorField]
    private string wonFormat = "HIGHER: DOUBLED TO {0}";

    [EditorField]
    private string pushFormat = "SAME RANK: {0} STAYS AT STAKE";

    [EditorField]
    private string lostFormat = "LOWER: {0} LOST";

    /// <summary>{0} the amount the last allowed double took into the balance.</summary>
    [EditorField]
    private string takenFormat = "{0} TAKEN AFTER THE FIFTH DOUBLE";

    /// <summary>{0} the amount the big button took into the balance.</summary>
    [EditorField]
    private string takeFormat = "{0} TAKEN";

    /// <summary>Shown instead of the outcome while the game cannot be saved: the pick waits for a save.</summary>
    [EditorField]
    private string unsavedPickPrompt = "NOT SAVED: THE PICK WAITS UNTIL THE GAME CAN BE SAVED";

    /// <summary>Follows the outcome while another double is allowed.</summary>
    [EditorField]
    private string againPrompt = " · DOUBLE AGAIN (D) OR TAKE (SPACE)";

    [EditorField]
    private float othersRevealSeconds = 0.5f;

    private bool _tableOut;

    private GameStateVariable State => gameStateVariable;

    /// <summary>A double is dealt and waits for the player's pick.</summary>
    public bool IsPicking => GameStateHelper.CurrentGameState == GameStates.RoundEnded && State.DoubleStake > 0 && DealtCards() is not null;

    /// <summary>An amount is at stake that the big button takes.</summary>
    public bool CanTake => GameStateHelper.CurrentGameState == GameStates.RoundEnded && State.DoubleStake > 0 && !IsPicking;

    /// <summary>A double may be started now: allowed by the series, and the game's last save reached the folder.</summary>
    public bool CanDouble => CanTake && !State.LastSaveFailed && new DoubleSeries(State.DoubleStake, State.DoublesPlayed).CanDouble;

    /// <summary>
    /// Whether a round on <paramref name="hands"/> hands keeps its win at stake: the setting is on, one hand
    /// only, and the round's draw was saved; otherwise the win is paid at once.
    /// </summary>
    public bool Applies(int hands) => hands == 1 && PlaySettings.Of(Runtime.Services.Settings).DoubleUp && !State.LastSaveFailed;

    /// <summary>The round controller's payout, kept out of the balance: a win is put at stake.</summary>
    public void Offer(long payout)
    {
        State.DoubleStake = Math.Max(payout, 0);
        State.DoublesPlayed = 0;
        State.DoubleCards = string.Empty;
    }

    /// <summary>
    /// The big button on an amount at stake: it goes into the balance and is saved, and the table shows what
    /// was taken until the next press starts a new game. False when nothing was at stake.
    /// </summary>
    public bool Take()
    {
        if (!CanTake)
        {
            return false;
        }

        var taken = new DoubleSeries(State.DoubleStake, State.DoublesPlayed).Take();
        State.DoubleStake = 0;
        State.DoublesPlayed = 0;
        State.Winnings = taken;
        Credit(taken);
        EventData.SaveDataRequest.Raise();
        EventCoins.CoinsWinningsChanged.Raise();
        SetText(promptText, string.Format(CultureInfo.InvariantCulture, takeFormat, NumberFormat.ToKiloFormat(taken)));
        SetText(stakeText, string.Empty);
        Refresh();
        return true;
    }

    /// <summary>The DOUBLE button: deals a double from a fresh shuffle and saves it before the dealer's card shows.</summary>
    public void StartDouble()
    {
        if (!CanDouble)
        {
            // A save that failed since the button was shown puts it away.
            Refresh();
            return;
        }

        var cards = cardDrawManager.DrawFromUndealt([], 1 + Picks);
        State.DoubleCards = string.Join(Constants.SPLITTER_STRING, cards.Select(c => c.CardID.ToString(CultureInfo.InvariantCulture)));
        EventData.SaveDataRequest.Raise();
        if (State.LastSaveFailed)
        {
            // Not saved dealt, the double is not played: a kill would bring back the stake for a fresh one.
            State.DoubleCards = string.Empty;
            Refresh();
            return;
        }

        flipSounds?.Play();
        ShowDealt([.. cards]);
    }

    /// <summary>A click on a face-down card, or keys 1 to 4: the double is judged and saved before the card shows.</summary>
    public void Pick(int position)
    {
        if (DealtCards() is not { } cards || position is < 1 or > Picks)
        {
            return;
        }

        // The folder must take the result before the card shows: were the folder to refuse it, a kill would
        // bring back this double, its cards known. So the pick waits while a save of the dealt double fails.
        EventData.SaveDataRequest.Raise();
        if (State.LastSaveFailed)
        {
            SetText(promptText, unsavedPickPrompt);
            return;
        }

        var series = new DoubleSeries(State.DoubleStake, State.DoublesPlayed);
        var result = series.Play(cards[0], cards[position]);
        State.DoubleStake = series.Stake;
        State.DoublesPlayed = series.Played;
        State.DoubleCards = string.Empty;
        State.Winnings = result.Credited > 0 ? result.Credited : series.Stake;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => DoubleBooks.Count(s, result)));
        if (result.Credited > 0)
        {
            Credit(result.Credited);
        }

        if (result.Outcome == DoubleOutcome.Lost)
        {
            // Nothing is won any more: no line of the pay table stays lit.
            payTable?.ShowWins([]);
        }

        EventData.SaveDataRequest.Raise();

        EventCoins.CoinsWinningsChanged.Raise();
        ShowResult(result, position);
    }

    protected override void OnCreated()
    {
        EventGame.GameStateChanged.AddListener(RoundStateChanged);
        EventDeck.Changed.AddListener(BackChanged);
        EventCardSet.Changed.AddListener(FacesChanged);
    }

    protected override void Start()
    {
        // An amount the load took in (maybe in the start-up scene, before the statistics were read) may be a
        // new high; nothing else a load does is credited, so the balance alone never is one.
        if (State.TakenAtLoad > 0)
        {
            var balance = State.Balance;
            var booked = false;
            EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s =>
            {
                DoubleBooks.Taken(s, balance);
                booked = true;
            }));
            if (booked)
            {
                State.TakenAtLoad = 0;
            }
        }

        // A double dealt before the game stopped comes back to be picked; any other stake was settled by the load.
        if (DealtCards() is { } cards)
        {
            ShowDealt(cards);
        }
        else
        {
            Refresh();
        }
    }

    protected override void OnDestroyed()
    {
        EventGame.GameStateChanged.RemoveListener(RoundStateChanged);
        EventDeck.Changed.RemoveListener(BackChanged);
        EventCardSet.Changed.RemoveListener(FacesChanged);
    }

    private void Credit(long amount)
    {
        State.Balance = Saturating.Add(State.Balance, amount);
        State.UpdateHighestBalance();
        var balance = State.Balance;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => DoubleBooks.Taken(s, balance)));
        EventCoins.CoinsBalanceChanged.Raise();
    }

    /// <summary>The saved double waiting for a pick, dealer's card first; none when no pick waits.</summary>
    private CardProfile[]? DealtCards()
    {
        if (GameStateHelper.CurrentGameState != GameStates.RoundEnded || State.DoubleStake <= 0 || string.IsNullOrEmpty(State.DoubleCards))
        {
            return null;
        }

        var ids = State.GetDoubleCardsIntArray();
        return DoubleUpLoad.IsDealt(ids) ? cardDrawManager.FindCardsByID(ids) : null;
    }

    private void ShowDealt(CardProfile[] cards)
    {
        StopAllSequences();
        PutOut();
        Place(dealerCard, cards[0]);
        dealerCard?.ShowCard();
        for (var i = 0; i < pickCards.Length; i++)
        {
            Place(pickCards[i], i + 1 < cards.Length ? cards[i + 1] : null);
        }

        SetText(stakeText, StakeLine(State.DoubleStake, State.DoublesPlayed + 1));
        SetText(promptText, pickPrompt);
        Refresh();
    }

    private void ShowResult(DoubleResult result, int position)
    {
        var picked = pickCards.ElementAtOrDefault(position - 1);
        picked?.ShowCard();
        flipSounds?.Play();
        resultSounds?.Play(result.Outcome == DoubleOutcome.Lost ? (int)CardHands.Untagged : (int)CardHands.ThreeOfAKind);
        StartSequence(RevealOthers(picked));

        var amount = NumberFormat.ToKiloFormat(result.StakeAfter);
        var outcome = result switch
        {
            { Credited: > 0 } => string.Format(CultureInfo.InvariantCulture, takenFormat, amount),
            { Outcome: DoubleOutcome.Won } => string.Format(CultureInfo.InvariantCulture, wonFormat, amount),
            { Outcome: DoubleOutcome.Push } => string.Format(CultureInfo.InvariantCulture, pushFormat, amount),
            _ => string.Format(CultureInfo.InvariantCulture, lostFormat, NumberFormat.ToKiloFormat(result.StakeBefore)),
        };
        SetText(promptText, CanDouble ? outcome + againPrompt : outcome);
        SetText(stakeText, CanDouble ? StakeLine(State.DoubleStake, State.DoublesPlayed + 1) : string.Empty);
        Refresh();
    }

    private IEnumerator RevealOthers(CardDisplay? picked)
    {
        if (othersRevealSeconds > 0f)
        {
            yield return Wait.Seconds(othersRevealSeconds);
        }

        foreach (var card in pickCards)
        {
            if (card != picked)
            {
                // Greyed, so the card the player picked stands out.
                SetPickable(card, false);
                card.ShowCard();
            }
        }
    }

    private string StakeLine(long stake, int next) =>
        string.Format(CultureInfo.InvariantCulture, stakeFormat, NumberFormat.ToKiloFormat(stake), next, DoubleSeries.MostDoubles);

    /// <summary>The double's cards replace the round's on the table until the next game.</summary>
    private void PutOut()
    {
        _tableOut = true;
        table?.SetActive(false);
        doubleTable?.SetActive(true);
        foreach (var hidden in hiddenWithRoundCards)
        {
            hidden.SetActive(false);
        }

        ApplyBack(State.CardBack);
    }

    private void Place(CardDisplay? card, CardProfile? profile)
    {
        if (card is null)
        {
            return;
        }

        card.Reset();
        SetPickable(card, true);

        // The card starts later than the deal when its table was hidden: its own start-up reset must not undo this.
        card.InitializeOutside = true;
        card.CardDisplayProfile = profile;
        if (cardSpriteManager is not null)
        {
            card.ClaimCardSprite(cardSpriteManager);
        }
    }

    /// <summary>Shows what goes with the round state: the double table, the DOUBLE button, the stake's caption and the big button.</summary>
    private void Refresh()
    {
        var doubling = GameStateHelper.CurrentGameState == GameStates.RoundEnded && (State.DoubleStake > 0 || _tableOut);
        if (GameStateHelper.CurrentGameState != GameStates.RoundEnded && _tableOut)
        {
            _tableOut = false;
            StopAllSequences();
            doubleTable?.SetActive(false);
            table?.SetActive(true);
            foreach (var hidden in hiddenWithRoundCards)
            {
                hidden.SetActive(true);
            }
        }

        doubleButton?.SetActive(CanDouble);
        foreach (var hidden in hiddenWhileDoubling)
        {
            hidden.SetActive(!doubling);
        }

        SetText(winLabel, State.DoubleStake > 0 && GameStateHelper.CurrentGameState == GameStates.RoundEnded ? stakeCaption : winCaption);
        gamePlayManager.SyncDealButton();
    }

    private void RoundStateChanged(EventParameter param) => Refresh();

    private void BackChanged(EventParameter param)
    {
        if (param.IsParameterOfType<IntEventParameter>() is { } back)
        {
            ApplyBack(back.Value);
        }
    }

    private void FacesChanged(EventParameter param)
    {
        if (param.IsParameterOfType<IntEventParameter>() is not { } set || cardSpriteManager is null)
        {
            return;
        }

        cardSpriteManager.GetUsedCardSet(set.Value);
        foreach (var card in pickCards.Append(dealerCard))
        {
            card?.ClaimCardSprite(cardSpriteManager);
        }
    }

    private void ApplyBack(int back)
    {
        var picture = DeckSpritesAssetDatabase.instance?.GetAsset(EnumDefaultHelper.ConvertOrDefault(back, DeckType.LotusOne));
        if (picture is null)
        {
            return;
        }

        foreach (var card in pickCards.Append(dealerCard))
        {
            card?.SetCardDeckImage(picture);
        }
    }

    private static void SetPickable(CardDisplay card, bool pickable)
    {
        if (card.SceneObject.GetComponent<Button>() is { } button)
        {
            button.Interactable = pickable;
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}

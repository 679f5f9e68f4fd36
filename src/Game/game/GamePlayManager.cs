using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Doubling;
using DeucesWild.Events;
using DeucesWild.Settings;
using DeucesWild.Ui;
using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;
using Kelvo.Messaging;

namespace DeucesWild.Game;

/// <summary>
/// The deal/draw button's controller: moves the round through deal, draw, evaluation and new game,
/// takes the bet, pays the hand, keeps the records, watches the balance and carries both resets.
/// </summary>
public sealed class GamePlayManager : Component
{
    public const string DealCaption = "Deal";
    public const string DrawCaption = "Draw Next";
    public const string NewGameCaption = "New Game";
    public const string TakeCaption = "Take";

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField]
    private CardPlayManager? cardPlayManager;

    /// <summary>The table the round is paid by: a scene without one fails at load rather than take bets and pay nothing.</summary>
    [EditorField(Required = true)]
    private PayTableManager payTableManager = null!;

    [EditorField]
    private Button? dealButton;

    [EditorField]
    private Text? dealButtonText;

    [EditorField]
    private RandomAudioPlayer? shuffleSounds;

    [EditorField]
    private CardHandAudioPlayer? cardHandAudioPlayer;

    [EditorField]
    private SceneObject? tapCardsIndicator;

    [EditorField]
    private GameOverScreenManager? gameOverScreen;

    [EditorField]
    private SceneObject? resetConfirmationScreen;

    /// <summary>Played when a deal on several hands is refused for want of coins.</summary>
    [EditorField]
    private AudioSource? refusalSound;

    [EditorField]
    private MessageType refusalMessageType = MessageType.A;

    [EditorField]
    private string refusalTitle = "NOT ENOUGH COINS";

    /// <summary>{0} hands, {1} the bet on each, {2} the total, {3} the balance, {4} what the player can do.</summary>
    [EditorField]
    private string refusalFormat = "{0} hands at {1} need {2}; the balance holds {3}.\n{4}";

    /// <summary>When a lower bet covers these hands: {0} the highest such bet, {1} the most hands the bet covers.</summary>
    [EditorField]
    private string lowerOrFewerAdvice = "Lower the bet to {0} or less, or choose {1} with M.";

    /// <summary>When even the lowest bet does not cover these hands: {1} the most hands the bet covers.</summary>
    [EditorField]
    private string fewerAdvice = "Choose {1} with M.";

    /// <summary>Keeps a win at stake when the player may double it; without it every win is paid at once.</summary>
    [EditorField]
    private DoubleUpManager? doubleUp;

    private GameStateVariable State => gameStateVariable;

    private bool Practising => State.Practice is not null;

    /// <summary>The deal/draw button's press.</summary>
    public void StartDeal()
    {
        // While the extra hands fill in, the press only shows the rest of them.
        if (cardPlayManager?.ShowRestOfHands() == true)
        {
            return;
        }

        if (doubleUp is { IsPicking: true })
        {
            // A double dealt is decided by the player's pick, never left behind.
            return;
        }

        SetTapCardsIndicatorActive(false);
        if (GameStateHelper.CurrentGameState == GameStates.RoundEnded)
        {
            // An amount at stake is taken into the balance by this press and stays shown; the next one starts the new game.
            if (doubleUp?.Take() == true)
            {
                SyncDealButtonText();
                return;
            }

            StartNewGame();
            RoundRules.ClearWin(State);
            EventCoins.CoinsWinningsChanged.Raise();
            SyncDealButtonText();
            if (!Practising)
            {
                BalanceWatch();
            }

            shuffleSounds?.Play();
            State.SavedGameState = (int)GameStateHelper.CurrentGameState;
            EventData.SaveDataRequest.Raise();
            if (!PlaySettings.Of(Runtime.Services.Settings).NextHandInOnePress)
            {
                return;
            }

            // The one-press setting: the new game is dealt at once, as if pressed again.
        }

        if (GameStateHelper.CurrentGameState == GameStates.Waiting && !Practising && RoundRules.CheckDeal(State) is var check and not DealCheck.Allowed)
        {
            if (check == DealCheck.BalanceShort && State.Hands > 1)
            {
                RefuseDeal();
            }

            return;
        }

        ChangeGameState();

        // A practice deal takes no bet and counts no round.
        if (GameStateHelper.CurrentGameState == GameStates.FirstDraw && !Practising)
        {
            TakeBet();
        }

        SetDealButtonActive(false);
        cardPlayManager?.DrawCards();
    }

    public void ResetGame() => Reset(doubleBalance: false);

    public void ResetGameWithDoubleBalance()
    {
        Reset(doubleBalance: true);

        // The highest balance of the new game is the balance the reward gave.
        EventData.StatsBalanceUpdate.Raise(new LongEventParameter(State.Balance));
    }

    public void ResetGameWithDoubleBalance(EventParameter param) => ResetGameWithDoubleBalance();

    protected override void OnCreated()
    {
        EventCards.CardsEvaluated.AddListener(CardsEvaluated);
        EventCards.CardsRevealed.AddListener(CardsRevealed);
        EventAds.AdRewardFinish.AddListener(ResetGameWithDoubleBalance);
    }

    protected override void Start()
    {
        if (cardPlayManager is not null)
        {
            cardPlayManager.RowsFilling += RowsFilling;
        }

        if (GameStateHelper.CurrentGameState == GameStates.RoundEnded)
        {
            // A game saved after its round was paid comes back with the paid cards and the new-game caption.
            ShowPaidRound();
        }

        SyncDealButtonText();
        ControlTapCardsIndicator();
        if (GameStateHelper.CurrentGameState == GameStates.Waiting && !Practising)
        {
            BalanceWatch();
        }
    }

    protected override void OnDestroyed()
    {
        if (cardPlayManager is not null)
        {
            cardPlayManager.RowsFilling -= RowsFilling;
        }

        EventCards.CardsEvaluated.RemoveListener(CardsEvaluated);
        EventCards.CardsRevealed.RemoveListener(CardsRevealed);
        EventAds.AdRewardFinish.RemoveListener(ResetGameWithDoubleBalance);
    }

    private void Reset(bool doubleBalance)
    {
        State.ResetAll(doubleBalance);
        EventCoins.CoinsBalanceChanged.Raise();
        EventCoins.CoinsBetChanged.Raise();
        EventCoins.CoinsWinningsChanged.Raise();
        StartNewGame();
        gameOverScreen?.Hide();
        resetConfirmationScreen?.SetActive(false);
        SyncDealButtonText();
        SetDealButtonActive(true);

        // The old round's hint must not stay under cards that are face down again.
        ControlTapCardsIndicator();
    }

    private void CardsRevealed(EventParameter param)
    {
        SyncDealButtonText();
        SetDealButtonActive(true);
        ControlTapCardsIndicator();
    }

    private void CardsEvaluated(EventParameter param)
    {
        if (ParameterExtensions.IsParameterOfType<CardEvaluationEventParameter>(param) is not { } evaluation)
        {
            return;
        }

        Payout(evaluation.Hands is { Count: > 0 } hands ? hands : [evaluation.Hand]);
        EndRound();
        cardHandAudioPlayer?.Play((int)evaluation.Hand);
    }

    private static void ChangeGameState()
    {
        switch (GameStateHelper.CurrentGameState)
        {
            case GameStates.FirstDraw:
                GameStateHelper.SetGameState(GameStates.SecondDraw);
                break;
            case GameStates.Waiting:
                GameStateHelper.SetGameState(GameStates.FirstDraw);
                break;
        }
    }

    private void StartNewGame()
    {
        GameStateHelper.SetGameState(GameStates.Waiting);
        cardPlayManager?.HideCards();
        EventData.SaveDataRequest.Raise();
    }

    private void EndRound()
    {
        // The paid round must not be paid again by a game loaded from a later save, also not from one
        // that a listener of the announcement below asks for.
        State.SavedGameState = (int)GameStates.RoundEnded;
        GameStateHelper.SetGameState(GameStates.RoundEnded);
    }

    private void Payout(IReadOnlyList<CardHands> hands)
    {
        payTableManager.ShowWins(hands);
        if (Practising)
        {
            cardPlayManager?.ShowWins(RoundRules.PayPractice(State, hands, payTableManager.Table));
            EventCoins.CoinsWinningsChanged.Raise();
            return;
        }

        var atStake = doubleUp?.Applies(hands.Count) == true;
        var round = RoundRules.Pay(State, hands, payTableManager.Table, toBalance: !atStake);
        if (atStake)
        {
            doubleUp!.Offer(State.Winnings);
        }

        cardPlayManager?.ShowWins(round.Payouts);
        EventCoins.CoinsWinningsChanged.Raise();
        EventCoins.CoinsBalanceChanged.Raise();
        EventGame.RoundEvaluated.Raise(round);
    }

    private void ShowPaidRound()
    {
        if (cardPlayManager is null || cardPlayManager.Cards.Any(c => c.CardDisplayProfile is null))
        {
            return;
        }

        var hands = cardPlayManager.EvaluateAll() ?? [TableHand.Evaluate(cardPlayManager.Cards)];
        var payouts = HandPay.Of(payTableManager.Table, hands, State.Bet);

        // A win lost in double-up left nothing won: no line of the pay table lights for it.
        payTableManager.ShowWins(State.Winnings > 0 || payouts.All(p => p <= 0) ? hands : []);
        cardPlayManager.ShowWins(payouts);
    }

    private void RowsFilling() => SetDealButtonActive(true);

    private void RefuseDeal()
    {
        if (AudioListener.Volume != 0f)
        {
            refusalSound?.Play();
        }

        var text = string.Format(
            CultureInfo.CurrentCulture,
            refusalFormat,
            State.Hands,
            NumberFormat.ToKiloFormat(State.Bet),
            NumberFormat.ToKiloFormat(RoundRules.TotalBet(State)),
            NumberFormat.ToKiloFormat(State.Balance),
            ShortDealAdvice());
        Message.Send.Raise(new MessageEventParameter(refusalTitle, text, refusalMessageType) { Tag = "deal-refused", AutoClose = true });
    }

    /// <summary>
    /// Only what the player can do: a lower bet when one at or above the lowest covers every hand (the
    /// lowering control is then live), and always fewer hands, as many as the bet covers (the bet never
    /// exceeds the balance at a deal, so one hand at least).
    /// </summary>
    private string ShortDealAdvice()
    {
        var lowerTo = BetLimits.CoveredOnEveryHand(State);
        var fewer = Math.Max(1, RoundRules.MostHandsCovered(State.Balance, State.Bet));
        var hands = fewer == 1 ? "1 hand" : string.Create(CultureInfo.CurrentCulture, $"{fewer} hands");
        return string.Format(CultureInfo.CurrentCulture, lowerTo >= BetLimits.Lowest(State) ? lowerOrFewerAdvice : fewerAdvice, NumberFormat.ToKiloFormat(lowerTo), hands);
    }

    private void TakeBet()
    {
        RoundRules.TakeBet(State);
        EventCoins.CoinsBalanceChanged.Raise();
    }

    private void SyncDealButtonText()
    {
        if (dealButtonText is null)
        {
            return;
        }

        dealButtonText.Value = GameStateHelper.CurrentGameState switch
        {
            GameStates.Waiting => DealCaption,
            GameStates.FirstDraw => DrawCaption,
            GameStates.SecondDraw => NewGameCaption,
            _ when doubleUp is { CanTake: true } or { IsPicking: true } => TakeCaption,
            _ => dealButtonText.Value is DealCaption or TakeCaption ? NewGameCaption : dealButtonText.Value,
        };
    }

    /// <summary>The big button after a change of the double-up: its caption, and shut while a double waits for a pick.</summary>
    public void SyncDealButton()
    {
        SyncDealButtonText();
        SetDealButtonActive(doubleUp is not { IsPicking: true });
    }

    private void SetDealButtonActive(bool active)
    {
        if (dealButton is not null)
        {
            dealButton.Interactable = active;
        }
    }

    private void ControlTapCardsIndicator() => SetTapCardsIndicatorActive(GameStateHelper.CurrentGameState == GameStates.FirstDraw);

    private void SetTapCardsIndicatorActive(bool active) => tapCardsIndicator?.SetActive(active);

    private void BalanceWatch()
    {
        if (BetLimits.FitToBalance(State))
        {
            EventCoins.CoinsBetChanged.Raise();
        }

        if (State.Balance <= 0)
        {
            gameOverScreen?.Show();
        }
    }
}

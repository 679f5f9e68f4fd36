using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Settings;
using DeucesWild.Strategy;
using Engine.Scenes;
using Kelvo.Messaging;

namespace DeucesWild.Game;

/// <summary>
/// The trainer: while it is on, a draw whose hold is worth clearly less than the best one asks first,
/// naming both holds and the cost, and every judged draw goes into the trainer's record. Off, the deal
/// button works as it always did. On or off, a costly draw goes into the mistake log.
/// </summary>
public sealed class TrainerMode : Component
{
    /// <summary>The logged costs keep finer than any is shown, and a full log stays small.</summary>
    private const int CostDecimals = 4;

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField(Required = true)]
    private GamePlayManager gamePlayManager = null!;

    [EditorField(Required = true)]
    private CardPlayManager cardPlayManager = null!;

    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    /// <summary>The kind of message box that asks a yes-or-no question.</summary>
    [EditorField]
    private MessageType messageType = MessageType.B;

    /// <summary>How far below the best hold, in coins per coin bet, a hold may fall before the trainer speaks, unless the player chose another.</summary>
    [EditorField]
    private float threshold = 0.01f;

    [EditorField]
    private string messageFormat = "You hold {0}: {1:N1} coins. Holding {2} is worth {3:N1}, so this draw costs {4:N1} coins.";

    /// <summary>For a round on several hands, whose worths are those of all of them: {5} the hands.</summary>
    [EditorField]
    private string handsMessageFormat = "On {5} hands, you hold {0}: {1:N1} coins. Holding {2} is worth {3:N1}, so this draw costs {4:N1} coins.";

    [EditorField]
    private string title = "COSTLY HOLD";

    [EditorField]
    private string takeBackCaption = "TAKE BACK";

    [EditorField]
    private string drawAnywayCaption = "DRAW ANYWAY";

    private Judgement? _pending;

    public bool IsOn => PlaySettings.Of(Runtime.Services.Settings).Trainer;

    /// <summary>The threshold in force, in hundredths: the player's, or the default when none (or a damaged one) is stored.</summary>
    public int ThresholdHundredths =>
        PlaySettings.Of(Runtime.Services.Settings).TrainerThreshold is > 0 and var chosen ? chosen : (int)MathF.Round(threshold * 100f);

    public TrainerStatsModel Record { get; private set; } = new();

    public MistakeLogModel Mistakes { get; private set; } = new();

    /// <summary>The deal button's press: judged first while holds are chosen and the trainer is on.</summary>
    public void Draw()
    {
        if (GameStateHelper.CurrentGameState != GameStates.FirstDraw)
        {
            gamePlayManager.StartDeal();
            return;
        }

        var judgement = Judge();
        if (IsOn && judgement is { IsCostly: true })
        {
            _pending = judgement;
            var text = CostlyHoldText.Of(
                messageFormat,
                handsMessageFormat,
                judgement.Hands,
                StrategyAccess.DescribeInWords(judgement.Held),
                HandsCost.Coins(judgement.Held.ExpectedValue, judgement.Bet, judgement.Hands),
                StrategyAccess.DescribeInWords(judgement.Best),
                HandsCost.Coins(judgement.Best.ExpectedValue, judgement.Bet, judgement.Hands));
            Message.Send.Raise(new MessageEventParameter(title, text, Answer, messageType)
            {
                Tag = "trainer",
                AutoClose = true,
                ButtonTexts = new() { [MessageResponse.No] = takeBackCaption, [MessageResponse.Yes] = drawAnywayCaption },
            });
            return;
        }

        Remember(judgement);
        gamePlayManager.StartDeal();
    }

    /// <summary>The question's answer: yes draws and records the costly draw; anything else takes the hold back.</summary>
    private void Answer(MessageResponse response)
    {
        var judgement = _pending;
        _pending = null;
        if (response != MessageResponse.Yes || GameStateHelper.CurrentGameState != GameStates.FirstDraw)
        {
            return;
        }

        Remember(judgement);
        gamePlayManager.StartDeal();
    }

    /// <summary>Starts the trainer's record again from nothing, as the statistics are.</summary>
    public void ResetRecord() => Record.Clear();

    protected override void OnCreated()
    {
        StrategyAccess.Service(Runtime);
        var records = RoundRecords.Of(Runtime);
        Record = records.Open<TrainerStatsModel>(TrainerStatsModel.Identifier);
        Mistakes = records.Open<MistakeLogModel>(MistakeLogModel.Identifier);
    }

    /// <summary>The held cards against the best hold; null while the analyzer is not ready, and then nobody is held up.</summary>
    private Judgement? Judge()
    {
        var deal = StrategyAccess.Deal(cardPlayManager.Cards);
        var holds = deal is null ? null : StrategyAccess.Service(Runtime).Analyze(deal, PayValues.From(payTable.InForce));
        if (holds is null)
        {
            return null;
        }

        var mask = StrategyAccess.HeldMask(cardPlayManager.Cards);
        var held = holds.First(h => h.HeldMask == mask);
        var shortfall = held.ShortfallFrom(holds[0]);
        var hands = HandsCost.Hands(gameStateVariable.Hands);
        return new Judgement(holds[0], held, gameStateVariable.Bet, hands, shortfall, shortfall > ThresholdHundredths / 100f);
    }

    private void Remember(Judgement? judgement)
    {
        if (judgement is null)
        {
            return;
        }

        // A practice draw is tallied apart; the trainer's record and the mistake log keep the real game only.
        if (gameStateVariable.Practice is not null)
        {
            gameStateVariable.PracticeTally.Count(judgement.Shortfall, judgement.Cost, judgement.Hands);
            return;
        }

        // All three are written by the draw's own save, in one change with the round they judged.
        EventGame.DrawJudged.Raise(new DrawJudgedEventParameter
        {
            Shortfall = judgement.Shortfall,
            Bet = judgement.Bet,
            Hands = judgement.Hands,
        });
        if (IsOn)
        {
            Record.Count(judgement.IsCostly, judgement.Cost);
        }

        if (MistakeLogModel.IsMistake(judgement.Shortfall))
        {
            Mistakes.Add(new MistakeEntry
            {
                Cards = string.Join(Constants.SPLITTER_CHAR, cardPlayManager.Cards.Select(c => c.CardDisplayProfile!.CardID)),
                Held = Positions(judgement.Held.HeldMask),
                Best = Positions(judgement.Best.HeldMask),
                CostPerCoin = Math.Round(judgement.Shortfall, CostDecimals),
                Cost = Math.Round(judgement.Cost, CostDecimals),
                Bet = judgement.Bet,
                PayTable = PayValues.From(payTable.InForce).Key,
                Time = DateTime.UtcNow,
                Hands = judgement.Hands,
            });
        }
    }

    private static string Positions(int mask) =>
        string.Join(Constants.SPLITTER_CHAR, Enumerable.Range(0, DeckIndex.HandSize).Where(i => (mask & (1 << i)) != 0));

    /// <summary>The hands of a round share the one hold, so the draw's cost is the cost of one hand times the hands.</summary>
    private sealed record Judgement(HoldAnalysis Best, HoldAnalysis Held, long Bet, int Hands, double Shortfall, bool IsCostly)
    {
        public double Cost => HandsCost.Coins(Shortfall, Bet, Hands);
    }
}

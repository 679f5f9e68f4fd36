using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Cards;

/// <summary>
/// The pay table on the game screen: each line's amount for the current bet under the table in force, the line of the hand just
/// won lit until the next game, and the table the round controller pays by.
/// </summary>
public sealed class PayTableManager : Component
{
    [EditorField]
    private SceneObject? royalFlushNoDeucesHighlight;

    [EditorField]
    private SceneObject? fourDeucesHighlight;

    [EditorField]
    private SceneObject? royalFlushWithDeucesHighlight;

    [EditorField]
    private SceneObject? fiveOfAKindHighlight;

    [EditorField]
    private SceneObject? straightFlushHighlight;

    [EditorField]
    private SceneObject? fourOfAKindHighlight;

    [EditorField]
    private SceneObject? fullHouseHighlight;

    [EditorField]
    private SceneObject? flushHighlight;

    [EditorField]
    private SceneObject? straightHighlight;

    [EditorField]
    private SceneObject? threeOfAKindHighlight;

    [EditorField]
    private WinningAmountTextDisplay? royalFlushNoDeucesText;

    [EditorField]
    private WinningAmountTextDisplay? fourDeucesText;

    [EditorField]
    private WinningAmountTextDisplay? royalFlushWithDeucesText;

    [EditorField]
    private WinningAmountTextDisplay? fiveOfAKindText;

    [EditorField]
    private WinningAmountTextDisplay? straightFlushText;

    [EditorField]
    private WinningAmountTextDisplay? fourOfAKindText;

    [EditorField]
    private WinningAmountTextDisplay? fullHouseText;

    [EditorField]
    private WinningAmountTextDisplay? flushText;

    [EditorField]
    private WinningAmountTextDisplay? straightText;

    [EditorField]
    private WinningAmountTextDisplay? threeOfAKindText;

    /// <summary>How many hands of a round won each line, in the order of the lines from the top; shown for a round on several hands.</summary>
    [EditorField]
    private Text[] countTexts = [];

    /// <summary>{0} is the number of hands that won the line.</summary>
    [EditorField]
    private string countFormat = "× {0}";

    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    /// <summary>Lights the line of <paramref name="hand"/> (none for no win) and returns its pay at <paramref name="bet"/>.</summary>
    public long GetPayout(CardHands hand, long bet)
    {
        EnablePayHighlight(hand);
        return HandPay.Of(payTable, hand, bet);
    }

    /// <summary>The pays the round is paid by: the table in force.</summary>
    public PayTableVariable Table => payTable;

    /// <summary>Lights the line of every hand of the round that won.</summary>
    public void ShowWins(IReadOnlyList<CardHands> hands)
    {
        DisableHighlights();
        var lines = Lines();
        for (var i = 0; i < lines.Length; i++)
        {
            var won = 0;
            foreach (var hand in hands)
            {
                won += hand == lines[i].Hand ? 1 : 0;
            }

            lines[i].Highlight?.SetActive(won > 0);
            if (i < countTexts.Length)
            {
                countTexts[i].Value = won > 0 && hands.Count > 1 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, countFormat, won) : string.Empty;
            }
        }
    }

    public void UpdatePayoutDisplayRequest(EventParameter param) => UpdatePayoutDisplay();

    public void DisableHighlightsRequest(EventParameter param) => DisableHighlights();

    protected override void OnCreated()
    {
        EventGame.StartNewGame.AddListener(DisableHighlightsRequest);
        EventCoins.CoinsBetChanged.AddListener(UpdatePayoutDisplayRequest);
        payTable.Changed += UpdatePayoutDisplay;
    }

    protected override void Start() => UpdatePayoutDisplay();

    protected override void OnDestroyed()
    {
        EventGame.StartNewGame.RemoveListener(DisableHighlightsRequest);
        EventCoins.CoinsBetChanged.RemoveListener(UpdatePayoutDisplayRequest);
        payTable.Changed -= UpdatePayoutDisplay;
    }

    /// <summary>The ten lines from the top of the table down.</summary>
    private (CardHands Hand, SceneObject? Highlight, WinningAmountTextDisplay? Text)[] Lines() =>
    [
        (CardHands.RoyalFlushNoDeuces, royalFlushNoDeucesHighlight, royalFlushNoDeucesText),
        (CardHands.FourDeuces, fourDeucesHighlight, fourDeucesText),
        (CardHands.RoyalFlushWithDeuces, royalFlushWithDeucesHighlight, royalFlushWithDeucesText),
        (CardHands.FiveOfAKind, fiveOfAKindHighlight, fiveOfAKindText),
        (CardHands.StraightFlush, straightFlushHighlight, straightFlushText),
        (CardHands.FourOfAKind, fourOfAKindHighlight, fourOfAKindText),
        (CardHands.FullHouse, fullHouseHighlight, fullHouseText),
        (CardHands.Flush, flushHighlight, flushText),
        (CardHands.Straight, straightHighlight, straightText),
        (CardHands.ThreeOfAKind, threeOfAKindHighlight, threeOfAKindText),
    ];

    private void UpdatePayoutDisplay()
    {
        var bet = gameStateVariable.Bet;
        foreach (var (hand, _, text) in Lines())
        {
            text?.UpdateDisplay(HandPay.Of(payTable, hand, bet));
        }
    }

    private void EnablePayHighlight(CardHands hand)
    {
        DisableHighlights();
        GetPayHighlight(hand)?.SetActive(true);
    }

    private void DisableHighlights()
    {
        foreach (var (_, highlight, _) in Lines())
        {
            highlight?.SetActive(false);
        }

        foreach (var count in countTexts)
        {
            count.Value = string.Empty;
        }
    }

    private SceneObject? GetPayHighlight(CardHands hand)
    {
        foreach (var line in Lines())
        {
            if (line.Hand == hand)
            {
                return line.Highlight;
            }
        }

        return null;
    }
}

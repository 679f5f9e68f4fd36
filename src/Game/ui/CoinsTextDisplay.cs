using DeucesWild.Events;
using DeucesWild.Game;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Ui;

/// <summary>
/// The balance, winnings and bet read-outs. The coin events carry nothing, so every refresh reads the
/// value afresh from the game state; a label left unassigned is not touched.
/// </summary>
public sealed class CoinsTextDisplay : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private Text? balanceText;

    [EditorField]
    private Text? winningsText;

    [EditorField]
    private Text? betText;

    /// <summary>The bet's caption: as authored for one hand; for several, the hands and the total at stake.</summary>
    [EditorField]
    private Text? betLabel;

    /// <summary>{0} is the number of hands, {1} the total bet.</summary>
    [EditorField]
    private string handsBetFormat = "BET × {0} = {1}";

    private string? _authoredBetLabel;

    public void UpdateBalanceText(EventParameter param) => Show(balanceText, gameStateVariable?.Balance);

    public void UpdateWinningsText(EventParameter param) => Show(winningsText, gameStateVariable?.Winnings);

    public void UpdateBetText(EventParameter param)
    {
        Show(betText, gameStateVariable?.Bet);
        ShowBetLabel();
    }

    public void UpdateAllText()
    {
        Show(balanceText, gameStateVariable?.Balance);
        Show(winningsText, gameStateVariable?.Winnings);
        Show(betText, gameStateVariable?.Bet);
        ShowBetLabel();
    }

    private void ShowBetLabel()
    {
        if (betLabel is null || gameStateVariable is not { } state)
        {
            return;
        }

        _authoredBetLabel ??= betLabel.Value;
        var hands = RoundRules.ValidHands(state.Hands);
        betLabel.Value = hands == 1
            ? _authoredBetLabel
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, handsBetFormat, hands, NumberFormat.ToKiloFormat(RoundRules.TotalBet(state)));
    }

    protected override void OnCreated()
    {
        EventCoins.CoinsBalanceChanged.AddListener(UpdateBalanceText);
        EventCoins.CoinsWinningsChanged.AddListener(UpdateWinningsText);
        EventCoins.CoinsBetChanged.AddListener(UpdateBetText);
    }

    protected override void Start() => UpdateAllText();

    protected override void OnDestroyed()
    {
        EventCoins.CoinsBalanceChanged.RemoveListener(UpdateBalanceText);
        EventCoins.CoinsWinningsChanged.RemoveListener(UpdateWinningsText);
        EventCoins.CoinsBetChanged.RemoveListener(UpdateBetText);
    }

    private static void Show(Text? label, long? value)
    {
        if (label is not null && value is { } amount)
        {
            label.Value = NumberFormat.ToKiloFormat(amount);
        }
    }
}

using DeucesWild.Cards;
using DeucesWild.Game;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;

namespace DeucesWild.Ui;

/// <summary>
/// Announces a won round on the table until the next game starts: the hand and the payout
/// ("FULL HOUSE · WIN 150"), the amount counting up briefly (on several hands the total at once), and a short celebration for the rarest
/// hands; a lost round gets a quiet caption instead. A round whose win double-up has changed (seen after a relaunch or a layout switch)
/// names the hand's own pay and what became of it. It only looks at the round state, the winnings and the cards each frame; the round
/// itself knows nothing of it.
/// </summary>
public sealed class WinBanner : Component
{
    [EditorField]
    private GameStateVariable? gameStateVariable;

    [EditorField]
    private CardPlayManager? cardPlayManager;

    /// <summary>What the round's hand pays, set beside the winnings that double-up made of it.</summary>
    [EditorField]
    private PayTableManager? payTable;

    [EditorField]
    private SceneObject? banner;

    [EditorField]
    private Text? amountText;

    [EditorField]
    private string prefix = "WIN ";

    [EditorField]
    private string separator = " · ";

    /// <summary>Before the amount of a round on several hands, whose hands show their own wins.</summary>
    [EditorField]
    private string handsPrefix = "TOTAL WIN ";

    /// <summary>After the amount of a practice round, which is shown as won but never paid.</summary>
    [EditorField]
    private string practiceSuffix = " · NOT PAID";

    /// <summary>Shown, without count or celebration, for a round that paid nothing; empty shows no banner.</summary>
    [EditorField]
    private string lossCaption = string.Empty;

    /// <summary>After the hand's pay when double-up doubled it; {0} the amount it came to.</summary>
    [EditorField]
    private string doubledFormat = " · DOUBLED TO {0}";

    /// <summary>After the hand's pay when double-up lost it.</summary>
    [EditorField]
    private string doubleLostSuffix = " · LOST IN DOUBLE-UP";

    /// <summary>The hands' names on the banner, by <see cref="CardHands"/> value; an empty name shows the amount alone.</summary>
    [EditorField]
    private string[] handNames = [];

    [EditorField]
    private float countSeconds = 0.6f;

    /// <summary>Shown, pulsing, for a while after one of <see cref="celebratedHands"/> is paid.</summary>
    [EditorField]
    private Image? celebration;

    [EditorField]
    private CardHands[] celebratedHands = [];

    [EditorField]
    private float celebrationSeconds = 2.5f;

    [EditorField]
    private float pulsesPerSecond = 2f;

    private long _won = -1;

    // The hand's own pay on one hand, when double-up made the winnings something else; else -1.
    private long _pay = -1;
    private string _name = string.Empty;
    private float _since;
    private long _shown = -1;
    private bool _celebrating;

    // A round that had already ended when the banner started (a relaunch, a layout switch) was counted
    // up and celebrated when it was paid: it comes back as it stood.
    private bool _endedBefore;

    /// <summary>The amount the banner shows now (it counts up to the winnings).</summary>
    public long ShownAmount => _shown;

    protected override void Start() => _endedBefore = GameStateHelper.CurrentGameState == GameStates.RoundEnded;

    protected override void Update()
    {
        var ended = gameStateVariable is not null && GameStateHelper.CurrentGameState == GameStates.RoundEnded;
        var winnings = ended ? gameStateVariable!.Winnings : 0;
        if (winnings != _won)
        {
            _won = winnings;
            // On several hands the rows have already shown their wins one by one and the win read-out
            // the sum: a banner counting up from nothing would disagree with both.
            _since = _endedBefore || SeveralHands ? countSeconds : 0f;
            _shown = -1;
            var hand = ended ? Hand() : CardHands.Untagged;
            _pay = ended ? DoubledPay(hand, winnings) : -1;
            _name = (int)hand < handNames.Length && !SeveralHands ? handNames[(int)hand] : string.Empty;
            _celebrating = !_endedBefore && winnings > 0 && _pay < 0 && Array.IndexOf(celebratedHands, hand) >= 0;
        }
        else
        {
            _since += Runtime.Clock.UnscaledDeltaTime;
        }

        _endedBefore = false;
        var doubled = _pay >= 0;
        var lost = ended && winnings <= 0 && !doubled && lossCaption.Length > 0;
        banner?.SetActive(winnings > 0 || lost || doubled);

        Celebrate();
        if (lost && amountText is not null)
        {
            amountText.Value = lossCaption;
        }

        if (doubled && amountText is not null)
        {
            var outcome = winnings > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, doubledFormat, NumberFormat.ToKiloFormat(winnings)) : doubleLostSuffix;
            amountText.Value = Named(prefix + NumberFormat.ToKiloFormat(_pay) + outcome);
            return;
        }

        if (winnings <= 0 || amountText is null)
        {
            return;
        }

        var share = countSeconds > 0f ? MathF.Min(1f, _since / countSeconds) : 1f;
        var amount = share >= 1f ? winnings : (long)(winnings * share);
        if (amount != _shown)
        {
            _shown = amount;
            var text = (SeveralHands ? handsPrefix : prefix) + NumberFormat.ToKiloFormat(amount);
            if (gameStateVariable!.Practice is not null)
            {
                text += practiceSuffix;
            }

            amountText.Value = Named(text);
        }
    }

    private string Named(string text) => _name.Length > 0 ? _name + separator + text : text;

    /// <summary>
    /// The pay of <paramref name="hand"/> on one hand of the real game when <paramref name="winnings"/> differ
    /// from it, which only double-up does; -1 when they agree (or on several hands, or in practice).
    /// </summary>
    private long DoubledPay(CardHands hand, long winnings)
    {
        if (SeveralHands || payTable?.Table is not { } pays || gameStateVariable is not { Practice: null } state || hand == CardHands.Untagged)
        {
            return -1;
        }

        var pay = HandPay.Of(pays, hand, state.Bet);
        return pay > 0 && pay != winnings ? pay : -1;
    }

    private void Celebrate()
    {
        if (celebration is null)
        {
            return;
        }

        var on = _celebrating && _since < celebrationSeconds;
        celebration.SceneObject.SetActive(on);
        if (on)
        {
            var pulse = 0.5f + (0.5f * MathF.Cos(_since * pulsesPerSecond * MathF.Tau));
            celebration.Tint = new ColorRgba(1f, 1f, 1f, 0.35f + (0.65f * pulse));
        }
    }

    private bool SeveralHands => gameStateVariable is { Hands: > 1 };

    private CardHands Hand() =>
        cardPlayManager is { } play && play.Cards.All(c => c.CardDisplayProfile is not null)
            ? TableHand.Evaluate(play.Cards)
            : CardHands.Untagged;
}

using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Strategy;
using Engine.Scenes;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Ui;

/// <summary>
/// The hint: while holds are being chosen, a press frames the cards of the best hold and lists the best
/// few holds with what each is worth in coins at the current bet. It goes away with the draw.
/// </summary>
public sealed class HintPanel : Component
{
    [EditorField(Required = true)]
    private GameStateVariable gameStateVariable = null!;

    [EditorField(Required = true)]
    private CardPlayManager cardPlayManager = null!;

    [EditorField(Required = true)]
    private PayTableVariable payTable = null!;

    [EditorField]
    private Button? hintButton;

    [EditorField(Required = true)]
    private SceneObject panel = null!;

    [EditorField]
    private Text? title;

    [EditorField]
    private Text[] holdTexts = [];

    [EditorField]
    private Text[] valueTexts = [];

    /// <summary>One frame per table position, laid around its card.</summary>
    [EditorField]
    private CardFrame[] marks = [];

    [EditorField]
    private string titleFormat = "BEST HOLDS AT A BET OF {0}";

    [EditorField]
    private string valueFormat = "{0:N1} coins";

    /// <summary>For a round on several hands: {0} the value on one hand, {1} on all of them, {2} the hands.</summary>
    [EditorField]
    private string handsValueFormat = "{0:N1} a hand · {1:N1} on {2}";

    [EditorField]
    private string waitingText = "Working out the best hold…";

    private bool _waiting;

    /// <summary>The button's and the key's press; does nothing outside the choice of holds.</summary>
    public void ShowHint()
    {
        if (!CanHint())
        {
            return;
        }

        _waiting = !Fill();
        panel.SetActive(true);
    }

    public void HideHint()
    {
        _waiting = false;
        panel.SetActive(false);
        foreach (var mark in marks)
        {
            mark.SceneObject.SetActive(false);
        }
    }

    protected override void OnCreated()
    {
        StrategyAccess.Service(Runtime);
        EventCards.CardsRevealed.AddListener(Refresh);
        EventGame.GameStateChanged.AddListener(Refresh);
    }

    protected override void Start()
    {
        HideHint();
        Refresh(new EventParameter());
    }

    protected override void Update()
    {
        if (_waiting && CanHint())
        {
            _waiting = !Fill();
        }

        // The frames keep to their cards while they show, whatever moves or scales the table meanwhile.
        for (var i = 0; i < marks.Length && i < cardPlayManager.Cards.Count; i++)
        {
            if (marks[i].SceneObject.ActiveSelf)
            {
                marks[i].Surround(cardPlayManager.Cards[i].SceneObject);
            }
        }
    }

    protected override void OnDestroyed()
    {
        EventCards.CardsRevealed.RemoveListener(Refresh);
        EventGame.GameStateChanged.RemoveListener(Refresh);
    }

    /// <summary>The button follows the round at once, so the key works in the very frame the cards are up.</summary>
    private void Refresh(EventParameter param)
    {
        var can = CanHint();
        if (hintButton is not null)
        {
            hintButton.Interactable = can;
        }

        if (!can && panel.ActiveSelf)
        {
            HideHint();
        }
    }

    private string Value(double oneHand)
    {
        var hands = HandsCost.Hands(gameStateVariable.Hands);
        return hands == 1
            ? string.Format(CultureInfo.CurrentCulture, valueFormat, oneHand)
            : string.Format(CultureInfo.CurrentCulture, handsValueFormat, oneHand, HandsCost.OverHands(oneHand, hands), hands);
    }

    private bool CanHint() =>
        GameStateHelper.CurrentGameState == GameStates.FirstDraw && cardPlayManager.Cards.All(c => c.IsShown && c.CardDisplayProfile is not null);

    /// <summary>False while the analyzer is not ready yet; the panel then says so.</summary>
    private bool Fill()
    {
        var deal = StrategyAccess.Deal(cardPlayManager.Cards);
        var holds = deal is null ? null : StrategyAccess.Service(Runtime).Analyze(deal, PayValues.From(payTable.InForce));
        var bet = gameStateVariable.Bet;
        if (title is not null)
        {
            title.Value = string.Format(CultureInfo.CurrentCulture, titleFormat, NumberFormat.Full(bet));
        }

        for (var i = 0; i < holdTexts.Length; i++)
        {
            holdTexts[i].Value = holds is null ? (i == 0 ? waitingText : string.Empty) : StrategyAccess.Describe(holds[i]);
            if (i < valueTexts.Length)
            {
                valueTexts[i].Value = holds is null ? string.Empty : Value(holds[i].ExpectedValue * bet);
            }
        }

        for (var i = 0; i < marks.Length && i < cardPlayManager.Cards.Count; i++)
        {
            var held = holds is not null && (holds[0].HeldMask & (1 << i)) != 0;
            if (held)
            {
                marks[i].Surround(cardPlayManager.Cards[i].SceneObject);
            }

            marks[i].SceneObject.SetActive(held);
        }

        return holds is not null;
    }
}

using System.Collections;
using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Ui;
using Engine.Scenes;
using Engine.Timing;
using Engine.Ui;
using Kelvo.Events;

namespace DeucesWild.Doubling;

/// <summary>
/// What the player sees of double-up: the double's table in place of the round's cards, the dealer's
/// card and the four to pick from, the stake and prompt lines, the DOUBLE button and the win read-out's
/// caption. <see cref="DoubleUpManager"/> decides and tells it what to show; it reads no saved game.
/// </summary>
public sealed class DoubleUpView : Component
{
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
    private CardLook _look = null!;

    /// <summary>
    /// Puts the double's cards out in place of the round's: the dealer's face up, the others face down to
    /// be picked, in <paramref name="back"/>. <paramref name="next"/> is the number of the double dealt.
    /// </summary>
    public void ShowDealt(CardProfile[] cards, long stake, int next, int back)
    {
        StopAllSequences();
        PutOut(back);
        Place(dealerCard, cards[0]);
        dealerCard?.ShowCard();
        for (var i = 0; i < pickCards.Length; i++)
        {
            Place(pickCards[i], i + 1 < cards.Length ? cards[i + 1] : null);
        }

        SetText(stakeText, StakeLine(stake, next));
        SetText(promptText, pickPrompt);
    }

    /// <summary>The sound of the double's cards going out.</summary>
    public void PlayDeal() => flipSounds?.Play();

    /// <summary>Turns up the picked card, then the others greyed, and says the outcome; with <paramref name="again"/>, that another double may follow.</summary>
    public void ShowResult(DoubleResult result, int position, bool again)
    {
        if (result.Outcome == DoubleOutcome.Lost)
        {
            // Nothing is won any more: no line of the pay table stays lit.
            payTable?.ShowWins([]);
        }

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
        SetText(promptText, again ? outcome + againPrompt : outcome);
        SetText(stakeText, again ? StakeLine(result.StakeAfter, result.Played + 1) : string.Empty);
    }

    /// <summary>What the big button took, shown until the next press starts a new game.</summary>
    public void ShowTaken(long taken)
    {
        SetText(promptText, string.Format(CultureInfo.InvariantCulture, takeFormat, NumberFormat.ToKiloFormat(taken)));
        SetText(stakeText, string.Empty);
    }

    public void ShowPickUnsaved() => SetText(promptText, unsavedPickPrompt);

    /// <summary>
    /// Shows what goes with the round state: the double table while the round that was won has ended, the
    /// DOUBLE button, and the win read-out's caption.
    /// </summary>
    public void Show(bool roundEnded, bool atStake, bool canDouble)
    {
        var doubling = roundEnded && (atStake || _tableOut);
        if (!roundEnded && _tableOut)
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

        doubleButton?.SetActive(canDouble);
        foreach (var hidden in hiddenWhileDoubling)
        {
            hidden.SetActive(!doubling);
        }

        SetText(winLabel, atStake && roundEnded ? stakeCaption : winCaption);
    }

    protected override void OnCreated()
    {
        _look = new CardLook([.. pickCards.Append(dealerCard).OfType<CardDisplay>()], [], cardSpriteManager);
        EventDeck.Changed.AddListener(BackChanged);
        EventCardSet.Changed.AddListener(FacesChanged);
    }

    protected override void OnDestroyed()
    {
        EventDeck.Changed.RemoveListener(BackChanged);
        EventCardSet.Changed.RemoveListener(FacesChanged);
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
    private void PutOut(int back)
    {
        _tableOut = true;
        table?.SetActive(false);
        doubleTable?.SetActive(true);
        foreach (var hidden in hiddenWithRoundCards)
        {
            hidden.SetActive(false);
        }

        _look.ShowBack(back);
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

    private void BackChanged(EventParameter param)
    {
        if (param.IsParameterOfType<IntEventParameter>() is { } back)
        {
            _look.ShowBack(back.Value);
        }
    }

    private void FacesChanged(EventParameter param)
    {
        if (param.IsParameterOfType<IntEventParameter>() is { } set)
        {
            _look.UseFaceSet(set.Value);
            _look.ReloadFaces();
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

using System.Globalization;
using DeucesWild.Cards;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;
using DeucesWild.Settings;
using Engine.Scenes;
using Kelvo.Events;

namespace DeucesWild.Doubling;

/// <summary>
/// Double-up on the table: after a won round (with the setting on) the win stays at stake, and the
/// player takes it with the big button or doubles it: the dealer's card face up, four face down, one of
/// them picked. The rules and the money are <see cref="DoubleSeries"/>'s; this component deals and
/// saves, and tells its <see cref="DoubleUpView"/> what to show. Each double is saved dealt before its
/// dealer's card shows, and judged before the picked card shows, so a kill at any moment leaves the
/// amount in the save exactly once. While the game's saves fail nothing is offered: a kill would bring
/// back an older save, and with it a fresh double.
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

    [EditorField(Required = true)]
    private DoubleUpView view = null!;

    private GameStateVariable State => gameStateVariable;

    /// <summary>A double is dealt and waits for the player's pick.</summary>
    public bool IsPicking => GameStateHelper.CurrentGameState == GameStates.RoundEnded && State.DoubleStake > 0 && DealtCards() is not null;

    /// <summary>An amount is at stake that the big button takes.</summary>
    public bool CanTake => GameStateHelper.CurrentGameState == GameStates.RoundEnded && State.DoubleStake > 0 && !IsPicking;

    /// <summary>A double may be started now: allowed by the series, and the game's last save reached the folder.</summary>
    public bool CanDouble => CanTake && !State.LastSaveFailed && DoubleSeries.Of(State).CanDouble;

    /// <summary>
    /// Whether a round on <paramref name="hands"/> hands keeps its win at stake: the setting is on, one hand
    /// only, and the round's draw was saved; otherwise the win is paid at once.
    /// </summary>
    public bool Applies(int hands) => hands == 1 && PlaySettings.Of(Runtime.Services.Settings).DoubleUp && !State.LastSaveFailed;

    /// <summary>The round controller's payout, kept out of the balance: a win is put at stake.</summary>
    public void Offer(long payout)
    {
        DoubleSeries.Offer(State, payout);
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

        var taken = DoubleSeries.TakeInto(State);
        Credited();
        EventData.SaveDataRequest.Raise();
        EventCoins.CoinsWinningsChanged.Raise();
        view.ShowTaken(taken);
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

        view.PlayDeal();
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
            view.ShowPickUnsaved();
            return;
        }

        var result = DoubleSeries.Play(State, cards[0], cards[position]);
        State.DoubleCards = string.Empty;
        EventData.StatsDataRequest.Raise(new StatsModelEventParameter(s => DoubleBooks.Count(s, result)));
        if (result.Credited > 0)
        {
            Credited();
        }

        EventData.SaveDataRequest.Raise();

        EventCoins.CoinsWinningsChanged.Raise();
        view.ShowResult(result, position, CanDouble);
        Refresh();
    }

    protected override void OnCreated()
    {
        EventGame.GameStateChanged.AddListener(RoundStateChanged);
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
    }

    /// <summary>An amount went into the balance: it may be a new all-time high.</summary>
    private void Credited()
    {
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
        view.ShowDealt(cards, State.DoubleStake, State.DoublesPlayed + 1, State.CardBack);
        Refresh();
    }

    /// <summary>Shows what goes with the round state, and lets the big button follow it.</summary>
    private void Refresh()
    {
        var roundEnded = GameStateHelper.CurrentGameState == GameStates.RoundEnded;
        view.Show(roundEnded, State.DoubleStake > 0, CanDouble);
        gamePlayManager.SyncDealButton();
    }

    private void RoundStateChanged(EventParameter param) => Refresh();
}

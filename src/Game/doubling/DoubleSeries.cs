using DeucesWild.Cards;
using DeucesWild.Game;
using Kelvo.Common;

namespace DeucesWild.Doubling;

/// <summary>
/// The money of the doubles after one won round: what is at stake and how many doubles were played.
/// The win stays out of the balance until it is taken, or until the last allowed double takes it, so a
/// series can never pay more than once. No card is wild here: ranks compare with the ace high and the
/// deuce low. The static members are the only writers of the game's amount at stake, and of what
/// doubling puts into the win and the balance.
/// </summary>
public sealed class DoubleSeries
{
    /// <summary>The most doubles in a row; the amount left after the last one is taken for the player.</summary>
    public const int MostDoubles = 5;

    private const int AceHigh = 14;

    /// <summary>A series with <paramref name="stake"/> at stake after <paramref name="played"/> doubles; values out of range (a damaged save) are brought into it.</summary>
    public DoubleSeries(long stake, int played = 0)
    {
        Stake = Math.Max(0, stake);
        Played = Math.Clamp(played, 0, MostDoubles);
    }

    public long Stake { get; private set; }

    public int Played { get; private set; }

    /// <summary>Something is at stake and another double is allowed.</summary>
    public bool CanDouble => Stake > 0 && Played < MostDoubles;

    /// <summary>The rank of a card number in a double: 2 lowest, then 3..13, the ace (1) highest.</summary>
    public static int Rank(int cardNumber) => cardNumber == 1 ? AceHigh : cardNumber;

    public static DoubleOutcome Judge(CardProfile dealer, CardProfile pick) =>
        Rank(pick.CardNumber).CompareTo(Rank(dealer.CardNumber)) switch
        {
            > 0 => DoubleOutcome.Won,
            0 => DoubleOutcome.Push,
            _ => DoubleOutcome.Lost,
        };

    /// <summary>Plays one double: the player's <paramref name="pick"/> against the <paramref name="dealer"/>'s card.</summary>
    /// <exception cref="InvalidOperationException">No double is allowed (<see cref="CanDouble"/> is false).</exception>
    public DoubleResult Play(CardProfile dealer, CardProfile pick)
    {
        if (!CanDouble)
        {
            throw new InvalidOperationException(Stake > 0 ? "every double of the series was played" : "nothing is at stake");
        }

        var outcome = Judge(dealer, pick);
        var before = Stake;
        Stake = outcome switch
        {
            DoubleOutcome.Won => Saturating.Multiply(before, 2),
            DoubleOutcome.Push => before,
            _ => 0,
        };
        Played++;
        var after = Stake;
        var credited = after > 0 && Played == MostDoubles ? Take() : 0;
        return new DoubleResult(outcome, before, after, Played, credited);
    }

    /// <summary>The series the game has at stake now.</summary>
    public static DoubleSeries Of(GameStateVariable state) => new(state.DoubleStake, state.DoublesPlayed);

    /// <summary>A won round's payout, kept out of the balance, is put at stake for a new series; nothing for no win.</summary>
    public static void Offer(GameStateVariable state, long payout) => Keep(state, new DoubleSeries(payout));

    /// <summary>The game's stake goes into the balance and becomes the round's win; the amount taken, none when nothing was at stake.</summary>
    public static long TakeInto(GameStateVariable state)
    {
        var taken = Of(state).Take();
        if (taken <= 0)
        {
            return 0;
        }

        Keep(state, new DoubleSeries(0));
        state.Winnings = taken;
        Crediting.Credit(state, taken);
        return taken;
    }

    /// <summary>
    /// Plays one double on the game's stake: what is left at stake is the win, and the amount the last
    /// allowed double takes goes into the balance.
    /// </summary>
    /// <exception cref="InvalidOperationException">No double is allowed on the game's stake.</exception>
    public static DoubleResult Play(GameStateVariable state, CardProfile dealer, CardProfile pick)
    {
        var series = Of(state);
        var result = series.Play(dealer, pick);
        Keep(state, series);
        state.Winnings = result.Credited > 0 ? result.Credited : series.Stake;
        if (result.Credited > 0)
        {
            Crediting.Credit(state, result.Credited);
        }

        return result;
    }

    /// <summary>Nothing is at stake any more; what was is not credited.</summary>
    public static void Drop(GameStateVariable state) => Keep(state, new DoubleSeries(0));

    /// <summary>Ends the series: the amount at stake, for the balance.</summary>
    public long Take()
    {
        var taken = Stake;
        Stake = 0;
        return taken;
    }

    private static void Keep(GameStateVariable state, DoubleSeries series)
    {
        state.DoubleStake = series.Stake;
        state.DoublesPlayed = series.Played;
    }
}

using DeucesWild.Cards;
using Kelvo.Common;

namespace DeucesWild.Doubling;

/// <summary>
/// The money of the doubles after one won round: what is at stake and how many doubles were played.
/// The win stays out of the balance until it is taken, or until the last allowed double takes it, so a
/// series can never pay more than once. No card is wild here: ranks compare with the ace high and the
/// deuce low.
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

    /// <summary>Ends the series: the amount at stake, for the balance.</summary>
    public long Take()
    {
        var taken = Stake;
        Stake = 0;
        return taken;
    }
}

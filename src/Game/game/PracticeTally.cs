using Kelvo.Common;

namespace DeucesWild.Game;

/// <summary>
/// The draws made in practice, kept apart from the real game's decisions: how many, how many matched
/// the best hold (an exact tie counts as a match) and the coins the others gave away. It lives for the
/// run only, so practice never writes a file.
/// </summary>
public sealed class PracticeTally
{
    public long Decisions { get; private set; }

    public long Best { get; private set; }

    public double CoinsGivenAway { get; private set; }

    /// <summary>The hands the draws were played on, all told: more than <see cref="Decisions"/> once a draw was on several.</summary>
    public long Hands { get; private set; }

    /// <summary>Counts one practice draw on <paramref name="hands"/> hands that fell <paramref name="shortfall"/> per coin short of the best, <paramref name="cost"/> coins at its bet on all of them.</summary>
    public void Count(double shortfall, double cost, int hands)
    {
        Decisions = Saturating.Increment(Decisions);
        Hands = Saturating.Add(Hands, Math.Max(hands, 1));
        if (shortfall <= 0)
        {
            Best = Saturating.Increment(Best);
        }
        else if (double.IsFinite(cost))
        {
            CoinsGivenAway += Math.Max(cost, 0);
        }
    }
}

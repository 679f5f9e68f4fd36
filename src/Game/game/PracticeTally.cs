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

    /// <summary>Counts one practice draw that fell <paramref name="shortfall"/> per coin short of the best, <paramref name="cost"/> coins at its bet.</summary>
    public void Count(double shortfall, double cost)
    {
        Decisions = Saturating.Increment(Decisions);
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

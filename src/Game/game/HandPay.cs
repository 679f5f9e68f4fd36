using DeucesWild.Cards;
using Kelvo.Common;

namespace DeucesWild.Game;

/// <summary>
/// The pay of a hand: its pay per coin in the table in force times the bet, with no cap and no bonus,
/// held at the limits of an amount rather than wrapping round. The round's payout, the practice win, the
/// table on screen and the banner all ask here, so a hand pays the same wherever it is shown.
/// </summary>
public static class HandPay
{
    public static long Of(PayTableVariable table, CardHands hand, long bet) => Saturating.Multiply(table.Pay(hand), bet);

    /// <summary>The pay of each of <paramref name="hands"/> at the same bet, in their order.</summary>
    public static long[] Of(PayTableVariable table, IReadOnlyList<CardHands> hands, long bet)
    {
        var pays = new long[hands.Count];
        for (var i = 0; i < pays.Length; i++)
        {
            pays[i] = Of(table, hands[i], bet);
        }

        return pays;
    }

    /// <summary>What the hands of a round win together, held at the largest amount.</summary>
    public static long Total(IReadOnlyList<long> pays)
    {
        var total = 0L;
        foreach (var pay in pays)
        {
            total = Saturating.Add(total, pay);
        }

        return total;
    }
}

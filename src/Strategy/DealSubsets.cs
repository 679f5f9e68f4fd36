using System.Runtime.CompilerServices;

namespace DeucesWild.Strategy;

/// <summary>
/// The 32 subsets of one dealt hand, each by its size and rank among the sets of that size. Bit i of
/// a subset's index stands for the i-th lowest card of the deal.
/// </summary>
internal static class DealSubsets
{
    public const int Count = 32;

    /// <summary>Every draw count of a hold scaled to one common multiple, so expected values compare as integers.</summary>
    public const long CommonDraws = 7_669_695; // lcm of 47 choose 0..5

    /// <summary><see cref="CommonDraws"/> divided by the number of draws for a hold of that many cards.</summary>
    public static ReadOnlySpan<long> Scale =>
    [
        CommonDraws / 1_533_939, CommonDraws / 178_365, CommonDraws / 16_215, CommonDraws / 1_081, CommonDraws / 47, CommonDraws,
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ranks(ReadOnlySpan<int> sortedDeal, Span<int> ranks)
    {
        for (var mask = 0; mask < Count; mask++)
        {
            var rank = 0;
            var place = 1;
            for (var i = 0; i < DeckIndex.HandSize; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    rank += Binomial.Of(sortedDeal[i], place++);
                }
            }

            ranks[mask] = rank;
        }
    }

    /// <summary>Turns, for each subset, the value over all hands containing it into the value over the hands that contain no other card of the deal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ExcludeOthers(Span<long> values)
    {
        for (var bit = 1; bit < Count; bit <<= 1)
        {
            for (var mask = 0; mask < Count; mask++)
            {
                if ((mask & bit) == 0)
                {
                    values[mask] -= values[mask | bit];
                }
            }
        }
    }
}

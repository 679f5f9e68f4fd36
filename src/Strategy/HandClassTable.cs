using System.Numerics;
using System.Runtime.CompilerServices;
using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>
/// The game's classification of five cards, looked up instead of worked out. With the deuces wild a
/// result depends only on the five numbers and on whether the natural cards share one suit, so the
/// evaluator is asked once for each of the 6,188 multisets of numbers, suited and not.
/// </summary>
public sealed class HandClassTable
{
    /// <summary>The number of results, indexed by the <see cref="CardHands"/> value.</summary>
    public const int ClassCount = (int)CardHands.RoyalFlushNoDeuces + 1;

    private const int Ranks = 13;
    private const int MultisetCount = 6188; // 17 choose 5

    private readonly byte[] _suited = new byte[MultisetCount];
    private readonly byte[] _unsuited = new byte[MultisetCount];

    private HandClassTable()
    {
    }

    public static HandClassTable Shared { get; } = Build();

    /// <summary>The result of five different cards given by their deck index, in rising order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CardHands Classify(ReadOnlySpan<int> sortedCards)
    {
        var multiset = 0;
        var naturalSuits = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            var card = sortedCards[i];
            var rank = DeckIndex.RankOf(card);
            multiset += Binomial.Of(rank + i, i + 1);
            if (rank != DeckIndex.DeuceRank)
            {
                naturalSuits |= 1 << DeckIndex.SuitOf(card);
            }
        }

        return (CardHands)Lookup(multiset, BitOperations.PopCount((uint)naturalSuits) == 1);
    }

    internal byte Lookup(int multiset, bool suited) => suited ? _suited[multiset] : _unsuited[multiset];

    private static HandClassTable Build()
    {
        var table = new HandClassTable();
        var ranks = new int[DeckIndex.HandSize];
        var profiles = new CardProfile[DeckIndex.HandSize];
        CardEvaluator? evaluator = null;
        for (ranks[4] = 0; ranks[4] < Ranks; ranks[4]++)
        {
            for (ranks[3] = 0; ranks[3] <= ranks[4]; ranks[3]++)
            {
                for (ranks[2] = 0; ranks[2] <= ranks[3]; ranks[2]++)
                {
                    for (ranks[1] = 0; ranks[1] <= ranks[2]; ranks[1]++)
                    {
                        for (ranks[0] = 0; ranks[0] <= ranks[1]; ranks[0]++)
                        {
                            var multiset = 0;
                            for (var i = 0; i < ranks.Length; i++)
                            {
                                multiset += Binomial.Of(ranks[i] + i, i + 1);
                            }

                            foreach (var suited in (ReadOnlySpan<bool>)[true, false])
                            {
                                if (!TryDeal(ranks, suited, profiles))
                                {
                                    continue;
                                }

                                if (evaluator is null)
                                {
                                    evaluator = new CardEvaluator(profiles);
                                }
                                else
                                {
                                    evaluator.SetHand(profiles);
                                }

                                (suited ? table._suited : table._unsuited)[multiset] = (byte)evaluator.EvaluateHand();
                            }
                        }
                    }
                }
            }
        }

        return table;
    }

    /// <summary>Real cards with the given numbers whose natural cards are of one suit or not; false where none exist.</summary>
    private static bool TryDeal(ReadOnlySpan<int> ranks, bool suited, CardProfile[] profiles)
    {
        Span<int> copies = stackalloc int[Ranks];
        var naturals = 0;
        var lastNatural = -1;
        var naturalSuits = 0;
        for (var i = 0; i < ranks.Length; i++)
        {
            var rank = ranks[i];
            var copy = copies[rank]++;
            if (copy > 3)
            {
                return false;
            }

            var suit = copy;
            if (rank != DeckIndex.DeuceRank)
            {
                if (suited)
                {
                    if (copy > 0)
                    {
                        return false;
                    }

                    suit = 0;
                }

                naturals++;
                lastNatural = i;
                naturalSuits |= 1 << suit;
            }

            profiles[i] = Profile(rank, suit);
        }

        if (!suited && BitOperations.PopCount((uint)naturalSuits) == 1)
        {
            // Only numbers seen once are left in suit 0 here, so moving one of them is always a real card.
            if (naturals < 2)
            {
                return false;
            }

            profiles[lastNatural] = Profile(ranks[lastNatural], 1);
        }

        return true;
    }

    private static CardProfile Profile(int rank, int suit)
    {
        var index = (4 * rank) + suit;
        return new CardProfile(DeckIndex.CardIdOf(index), rank + 1, (CardSuits)suit);
    }
}

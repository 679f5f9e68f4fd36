using System.Numerics;
using System.Runtime.CompilerServices;
using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>
/// For every set of up to five cards, how many five-card hands of the deck contain it, by result. Holding
/// some cards and throwing the others away then needs no enumeration of draws: the hands that keep the
/// held cards and avoid the discarded ones follow by inclusion–exclusion over the discards.
/// </summary>
public sealed class SubHandCounts
{
    private const int Stride = HandClassTable.ClassCount;

    private readonly int[][] _counts;
    private readonly byte[] _fourCards;

    private SubHandCounts(byte[] hands, int[][] counts, byte[] fourCards)
    {
        Hands = hands;
        _counts = counts;
        _fourCards = fourCards;
    }

    /// <summary>The result of every five-card hand, by its rank among all hands.</summary>
    internal byte[] Hands { get; }

    /// <summary>
    /// The counts of the sets of four cards, <see cref="HandClassTable.ClassCount"/> to a set: a set is
    /// in 48 hands, so a count fits a byte, and the largest part of the table, held for the whole run,
    /// takes a quarter of the room.
    /// </summary>
    internal byte[] FourCardLevel => _fourCards;

    /// <summary>Builds the table, on as many threads as <paramref name="parallelism"/> allows (all cores by default).</summary>
    public static SubHandCounts Build(int parallelism = -1, CancellationToken cancellation = default)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallelism, CancellationToken = cancellation };
        var hands = ClassifyAllHands(options);
        var fourCards = new byte[Binomial.Of(DeckIndex.DeckSize, 4) * Stride];
        ForEachSubset(4, options, (rank, cards) => CountFourCardSets(hands, rank, cards, fourCards));
        var counts = new int[DeckIndex.HandSize - 1][];
        counts[3] = new int[Binomial.Of(DeckIndex.DeckSize, 3) * Stride];
        ForEachSubset(3, options, (rank, cards) => SumOneCardMore<byte>(fourCards, rank, cards, counts[3]));
        for (var size = 2; size >= 0; size--)
        {
            var level = size;
            counts[level] = new int[Binomial.Of(DeckIndex.DeckSize, level) * Stride];
            ForEachSubset(level, options, (rank, cards) => SumOneCardMore<int>(counts[level + 1], rank, cards, counts[level]));
        }

        return new SubHandCounts(hands, counts, fourCards);
    }

    /// <summary>The counts, by result, of the hands that contain a set of <paramref name="size"/> cards (below four: see <see cref="FourCardCountsOf"/>).</summary>
    public ReadOnlySpan<int> CountsOf(int size, int rank) => _counts[size].AsSpan(rank * Stride, Stride);

    /// <summary>The counts, by result, of the hands that contain a set of four cards.</summary>
    public ReadOnlySpan<byte> FourCardCountsOf(int rank) => _fourCards.AsSpan(rank * Stride, Stride);

    /// <summary>The result of the five-card hand of the given rank.</summary>
    public CardHands HandOf(int rank) => (CardHands)Hands[rank];

    /// <summary>The counts of the sets of one size below four as one flat array, <see cref="HandClassTable.ClassCount"/> to a set.</summary>
    internal int[] Level(int size) => _counts[size];

    private static byte[] ClassifyAllHands(ParallelOptions options)
    {
        var table = HandClassTable.Shared;
        var hands = new byte[Binomial.Of(DeckIndex.DeckSize, DeckIndex.HandSize)];
        ForEachSubset(DeckIndex.HandSize, options, (rank, cards) => hands[rank] = (byte)table.Classify(cards));
        return hands;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CountFourCardSets(byte[] hands, int rank, ReadOnlySpan<int> cards, byte[] level)
    {
        Span<int> counts = stackalloc int[Stride];
        Span<int> bases = stackalloc int[5];
        InsertionBases(cards, bases);
        var slot = 0;
        for (var card = 0; card < DeckIndex.DeckSize; card++)
        {
            if (slot < cards.Length && cards[slot] == card)
            {
                slot++;
                continue;
            }

            counts[hands[bases[slot] + Binomial.Of(card, slot + 1)]]++;
        }

        var target = level.AsSpan(rank * Stride, Stride);
        for (var i = 0; i < Stride; i++)
        {
            target[i] = (byte)counts[i];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SumOneCardMore<T>(T[] larger, int rank, ReadOnlySpan<int> cards, int[] level)
        where T : unmanaged, IBinaryInteger<T>
    {
        Span<int> sums = stackalloc int[Stride];
        Span<int> bases = stackalloc int[5];
        InsertionBases(cards, bases);
        var slot = 0;
        for (var card = 0; card < DeckIndex.DeckSize; card++)
        {
            if (slot < cards.Length && cards[slot] == card)
            {
                slot++;
                continue;
            }

            var from = larger.AsSpan((bases[slot] + Binomial.Of(card, slot + 1)) * Stride, Stride);
            for (var i = 0; i < Stride; i++)
            {
                sums[i] += int.CreateTruncating(from[i]);
            }
        }

        // Each hand holding the set was met once for each of its other cards.
        var others = DeckIndex.HandSize - cards.Length;
        var target = level.AsSpan(rank * Stride, Stride);
        for (var i = 0; i < Stride; i++)
        {
            target[i] = sums[i] / others;
        }
    }

    /// <summary>
    /// The rank of the set with one card more, less that card's own term, for each place the card can
    /// take: the cards above it move up one place.
    /// </summary>
    private static void InsertionBases(ReadOnlySpan<int> cards, Span<int> bases)
    {
        for (var slot = 0; slot <= cards.Length; slot++)
        {
            var rank = 0;
            for (var i = 0; i < cards.Length; i++)
            {
                rank += Binomial.Of(cards[i], i < slot ? i + 1 : i + 2);
            }

            bases[slot] = rank;
        }
    }

    /// <summary>Calls <paramref name="action"/> for every set of <paramref name="size"/> cards, with its rank, in parallel blocks.</summary>
    internal static void ForEachSubset(int size, ParallelOptions options, SubsetAction action)
    {
        var total = Binomial.Of(DeckIndex.DeckSize, size);
        const int Block = 4096;
        var blocks = (total + Block - 1) / Block;
        Parallel.For(0, blocks, options, block =>
        {
            Span<int> cards = stackalloc int[DeckIndex.HandSize];
            var set = cards[..size];
            var start = block * Block;
            var end = Math.Min(total, start + Block);
            Unrank(start, set);
            for (var rank = start; rank < end; rank++)
            {
                action(rank, set);
                Next(set);
            }
        });
    }

    /// <summary>The set of the given rank, in rising order.</summary>
    internal static void Unrank(int rank, Span<int> cards)
    {
        for (var i = cards.Length; i >= 1; i--)
        {
            var card = i - 1;
            while (Binomial.Of(card + 1, i) <= rank)
            {
                card++;
            }

            cards[i - 1] = card;
            rank -= Binomial.Of(card, i);
        }
    }

    /// <summary>The set of the next rank: the lowest card that can rise does, the ones below it restart from the bottom.</summary>
    private static void Next(Span<int> cards)
    {
        for (var i = 0; i < cards.Length; i++)
        {
            var limit = i + 1 < cards.Length ? cards[i + 1] : DeckIndex.DeckSize;
            if (cards[i] + 1 < limit)
            {
                cards[i]++;
                for (var j = 0; j < i; j++)
                {
                    cards[j] = j;
                }

                return;
            }
        }
    }

    internal delegate void SubsetAction(int rank, ReadOnlySpan<int> cards);
}

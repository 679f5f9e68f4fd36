using System.Numerics;

namespace DeucesWild.Strategy;

/// <summary>
/// The deals that differ only by a renaming of the suits play alike, so one of each kind stands for
/// them all, weighted by how many deals it stands for: 134,459 kinds for 2,598,960 deals. The one kept
/// gives suit 0 the highest set of numbers, suit 1 the next, and so on.
/// </summary>
public sealed class DealClasses
{
    private const int Suits = 4;
    private const int Ranks = 13;

    private readonly List<int> _cards = [];
    private readonly List<int> _weights = [];

    private DealClasses()
    {
    }

    public static DealClasses Shared => Lazy.Value;

    public int Count => _weights.Count;

    private static Lazy<DealClasses> Lazy { get; } = new(Create);

    /// <summary>How many deals the kind stands for.</summary>
    public int WeightOf(int kind) => _weights[kind];

    /// <summary>The five cards of the kind's representative, in rising order.</summary>
    public void CardsOf(int kind, Span<int> cards)
    {
        var packed = _cards[kind];
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            cards[i] = (packed >> (6 * i)) & 63;
        }
    }

    /// <summary>A fresh list; <see cref="Shared"/> builds it once per run.</summary>
    internal static DealClasses Create()
    {
        var bySize = new List<int>[DeckIndex.HandSize + 1];
        for (var size = 0; size < bySize.Length; size++)
        {
            bySize[size] = [];
        }

        for (var numbers = 0; numbers < 1 << Ranks; numbers++)
        {
            var size = BitOperations.PopCount((uint)numbers);
            if (size <= DeckIndex.HandSize)
            {
                bySize[size].Add(numbers);
            }
        }

        var classes = new DealClasses();
        Span<int> suits = stackalloc int[Suits];
        classes.Fill(bySize, suits, 0, DeckIndex.HandSize, int.MaxValue);
        return classes;
    }

    /// <summary>Gives suit <paramref name="suit"/> and the ones after it the <paramref name="left"/> cards still to deal, each suit no higher than the one before.</summary>
    private void Fill(List<int>[] bySize, Span<int> suits, int suit, int left, int ceiling)
    {
        if (suit == Suits - 1)
        {
            foreach (var numbers in bySize[left])
            {
                if (numbers > ceiling)
                {
                    break;
                }

                suits[suit] = numbers;
                Add(suits);
            }

            return;
        }

        for (var size = 0; size <= left; size++)
        {
            foreach (var numbers in bySize[size])
            {
                if (numbers > ceiling)
                {
                    break;
                }

                suits[suit] = numbers;
                Fill(bySize, suits, suit + 1, left - size, numbers);
            }
        }
    }

    private void Add(ReadOnlySpan<int> suits)
    {
        Span<int> cards = stackalloc int[DeckIndex.HandSize];
        var count = 0;
        for (var rank = 0; rank < Ranks; rank++)
        {
            for (var suit = 0; suit < Suits; suit++)
            {
                if ((suits[suit] & (1 << rank)) != 0)
                {
                    cards[count++] = (4 * rank) + suit;
                }
            }
        }

        var packed = 0;
        for (var i = 0; i < DeckIndex.HandSize; i++)
        {
            packed |= cards[i] << (6 * i);
        }

        _cards.Add(packed);
        _weights.Add(Arrangements(suits));
    }

    /// <summary>The distinct ways to hand the four sets of numbers to the four suits: 4! over the repeats.</summary>
    private static int Arrangements(ReadOnlySpan<int> suits)
    {
        var ways = 24;
        var run = 1;
        for (var i = 1; i < Suits; i++)
        {
            // The sets come in falling order, so equal sets sit side by side.
            run = suits[i] == suits[i - 1] ? run + 1 : 1;
            ways /= run;
        }

        return ways;
    }
}

using System.Numerics;

namespace DeucesWild.Cards;

/// <summary>
/// Classifies five cards with the deuces wild. It does not try every value of every deuce: it adds the
/// deuces to the best natural pattern (the longest run of equal numbers, the cards that fit one
/// five-number window, the cards that fit ace-ten-jack-queen-king) and tests the patterns in a fixed
/// order. That order and those counts are the whole classification, so keep them as they are.
/// </summary>
public sealed class CardEvaluator
{
    private const int HandSize = 5;
    private const int Deuce = 2;

    private static readonly int[] ROYAL_FLUSH = [1, 10, 11, 12, 13];

    // Sets of numbers and suits are bit masks (bit n for number n, bit s for suit s): evaluating a hand
    // then needs no collection at all, which the census of every hand relies on.
    private static readonly int RoyalFlushNumbers = NumberSetOf(ROYAL_FLUSH);

    private readonly CardProfile[] _cards = new CardProfile[HandSize];
    private int _deucesCount;
    private bool _singleSuitDeuce;
    private int _mostPairedCardNumber;

    /// <summary>Takes the five cards in table order.</summary>
    /// <exception cref="ArgumentException">Not exactly five cards, or an empty place among them.</exception>
    public CardEvaluator(CardProfile[] profiles) => SetHand(profiles);

    /// <summary>How many of the five cards are deuces.</summary>
    public int DeucesCount => _deucesCount;

    /// <summary>True when every card that is not a deuce has the same suit.</summary>
    public bool SingleSuitWithDeuce => _singleSuitDeuce;

    /// <summary>The number of the longest run of equal numbers (deuces left out); 0 until <see cref="EvaluateHand"/> ran.</summary>
    public int MostPairedCardNumber => _mostPairedCardNumber;

    public CardHands EvaluateHand()
    {
        if (_deucesCount == 4)
        {
            return CardHands.FourDeuces;
        }

        var kind = FiveFourThreeKind();
        var fullHouse = FullHouse(kind);
        var straight = StraightStraightFlushFlushRoyalFlush();

        if (straight is CardHands.RoyalFlushWithDeuces or CardHands.RoyalFlushNoDeuces)
        {
            return straight;
        }

        if (kind == CardHands.FiveOfAKind)
        {
            return kind;
        }

        if (straight == CardHands.StraightFlush)
        {
            return straight;
        }

        if (kind == CardHands.FourOfAKind)
        {
            return kind;
        }

        if (fullHouse)
        {
            return CardHands.FullHouse;
        }

        if (straight is CardHands.Straight or CardHands.Flush)
        {
            return straight;
        }

        return kind == CardHands.ThreeOfAKind ? kind : CardHands.Untagged;
    }

    /// <summary>
    /// Loads another hand, as the constructor does. The census of every hand reuses one evaluator this
    /// way so that it allocates nothing per hand; the game makes a new evaluator for each round.
    /// </summary>
    internal void SetHand(ReadOnlySpan<CardProfile> profiles)
    {
        if (profiles.Length != HandSize)
        {
            throw new ArgumentException($"A hand holds {HandSize} cards, not {profiles.Length}.", nameof(profiles));
        }

        for (var i = 0; i < HandSize; i++)
        {
            var card = profiles[i] ?? throw new ArgumentException("A hand cannot hold an empty place.", nameof(profiles));

            // Insertion sort is stable: cards of one number keep their table order.
            var j = i;
            while (j > 0 && _cards[j - 1].CardNumber > card.CardNumber)
            {
                _cards[j] = _cards[j - 1];
                j--;
            }

            _cards[j] = card;
        }

        _mostPairedCardNumber = 0;
        _deucesCount = CountDeuces();
        _singleSuitDeuce = CheckIfSingleSuit(excludeDeuces: true);
    }

    private static int NumberSetOf(int[] numbers)
    {
        var set = 0;
        foreach (var n in numbers)
        {
            set |= 1 << n;
        }

        return set;
    }

    private int CountDeuces()
    {
        var count = 0;
        foreach (var card in _cards)
        {
            if (card.CardNumber == Deuce)
            {
                count++;
            }
        }

        return count;
    }

    private bool CheckIfSingleSuit(bool excludeDeuces) => BitOperations.PopCount((uint)CardSuitList(excludeDeuces)) == 1;

    /// <summary>The longest run of equal numbers plus the deuces.</summary>
    private CardHands FiveFourThreeKind()
    {
        var run = 0;
        var best = 0;
        var previous = 0;
        foreach (var card in _cards)
        {
            if (card.CardNumber == Deuce)
            {
                continue;
            }

            if (run == 0)
            {
                // The first natural card opens a run but does not count as one yet: with all numbers
                // different the second-lowest number is the one remembered.
                run = 1;
                previous = card.CardNumber;
                continue;
            }

            run = card.CardNumber == previous ? run + 1 : 1;
            previous = card.CardNumber;
            if (run > best)
            {
                best = run;
                _mostPairedCardNumber = card.CardNumber;
            }
        }

        return (best + _deucesCount) switch
        {
            4 => CardHands.FourOfAKind,
            5 => CardHands.FiveOfAKind,
            3 => CardHands.ThreeOfAKind,
            _ => CardHands.Untagged,
        };
    }

    /// <summary>A three of a kind whose two remaining natural cards form a pair.</summary>
    private bool FullHouse(CardHands fiveFourThreeKindResult)
    {
        if (fiveFourThreeKindResult != CardHands.ThreeOfAKind)
        {
            return false;
        }

        var first = 0;
        var met = 0;
        foreach (var card in _cards)
        {
            if (card.CardNumber == Deuce || card.CardNumber == _mostPairedCardNumber)
            {
                continue;
            }

            if (met > 0)
            {
                return card.CardNumber == first;
            }

            first = card.CardNumber;
            met++;
        }

        return false;
    }

    private CardHands StraightStraightFlushFlushRoyalFlush()
    {
        var numbers = CardNumberListWithoutDeuces();

        // The window starts at the lowest natural number, so an ace counts low here and high only
        // through the royal pattern; a run that wraps from king to ace is no straight.
        var window = CreateSequence(BitOperations.TrailingZeroCount(numbers));
        var windowHits = BitOperations.PopCount((uint)(numbers & window));
        var royalHits = BitOperations.PopCount((uint)(numbers & RoyalFlushNumbers));
        var royalFit = royalHits + _deucesCount == HandSize;
        var windowFit = windowHits + _deucesCount == HandSize;

        if (_singleSuitDeuce)
        {
            if (royalHits == HandSize)
            {
                return CardHands.RoyalFlushNoDeuces;
            }

            if (royalFit)
            {
                return CardHands.RoyalFlushWithDeuces;
            }

            return windowFit ? CardHands.StraightFlush : CardHands.Flush;
        }

        return royalFit || windowFit ? CardHands.Straight : CardHands.Untagged;
    }

    /// <summary>The suits of the cards, one bit per suit value.</summary>
    private int CardSuitList(bool excludeDeuces)
    {
        var suits = 0;
        foreach (var card in _cards)
        {
            if (!excludeDeuces || card.CardNumber != Deuce)
            {
                suits |= 1 << (int)card.CardSuit;
            }
        }

        return suits;
    }

    /// <summary>The numbers of the natural cards, one bit per number; repeats count once.</summary>
    private int CardNumberListWithoutDeuces()
    {
        var numbers = 0;
        foreach (var card in _cards)
        {
            if (card.CardNumber != Deuce)
            {
                numbers |= 1 << card.CardNumber;
            }
        }

        return numbers;
    }

    /// <summary>The five numbers start..start + 4; the window may run past the king.</summary>
    private static int CreateSequence(int start) => 0b11111 << start;
}

/*
 * Checks how CardEvaluator classifies five-card hands in which deuces are wild. Chosen hands and
 * random ones are evaluated in every order, since the order of the cards must not matter, and a
 * census of the whole deck pins the number of hands in each class. The remaining tests cover the
 * values the evaluator exposes: deuce count and suit check are ready after construction, while
 * MostPairedCardNumber is filled in by EvaluateHand.
 */
using DeucesWild.Cards;
using static DeucesWild.Tests.Cards.TestCards;

namespace DeucesWild.Tests.Cards;

public sealed class CardEvaluatorTests
{
    /// <summary>
    /// The rows sit near the borders between classes. Three deuces with 10C KC fill in jack, queen
    /// and ace for a royal flush, but with 9C 10C they reach only a straight flush. An ace may be
    /// low (A to 5) or high (10 to A), yet Q K A 2 3 does not wrap round. Two pairs, or a pair made
    /// with one deuce, stay Untagged.
    /// </summary>
    public static TheoryData<string, CardHands> Hands => new()
    {
        { "2D 2H 2S 2C 9D", CardHands.FourDeuces },
        { "AH KH QH JH 10H", CardHands.RoyalFlushNoDeuces },
        { "2C KH QH JH 10H", CardHands.RoyalFlushWithDeuces },
        { "2D 2H 2S 10C KC", CardHands.RoyalFlushWithDeuces },
        { "7D 7H 7S 2C 7C", CardHands.FiveOfAKind },
        { "4D 4H 4S 4C 2D", CardHands.FiveOfAKind },
        { "2D 2H 2S 9C 9D", CardHands.FiveOfAKind },
        { "2S 5H 6H 7H 8H", CardHands.StraightFlush },
        { "2S 9H 10H JH QH", CardHands.StraightFlush },
        { "AC 2D 3C 4C 5C", CardHands.StraightFlush },
        { "2D 2H 2S 9C 10C", CardHands.StraightFlush },
        { "9D 10D JD QD KD", CardHands.StraightFlush },
        { "4D 4H 4S 4C 5D", CardHands.FourOfAKind },
        { "5D 5H 2S 2C 9D", CardHands.FourOfAKind },
        { "2D 2H 2S 9C KD", CardHands.FourOfAKind },
        { "KD KH KS 2C AD", CardHands.FourOfAKind },
        { "5D 5H 5S 9C 9D", CardHands.FullHouse },
        { "5D 5H 2S 9C 9D", CardHands.FullHouse },
        { "3D 7D 9D JD 2S", CardHands.Flush },
        { "AH 3H 5H 7H 9H", CardHands.Flush },
        { "AD 2H 3S 4C 5D", CardHands.Straight },
        { "10D JH QS KC AD", CardHands.Straight },
        { "JD QH KS AC 2D", CardHands.Straight },
        { "2H 3H 4H 5H 6S", CardHands.Straight },
        { "2D 3H 4S 5C 7D", CardHands.Straight },
        { "5D 5H 2S 9C KD", CardHands.ThreeOfAKind },
        { "2D 2H 5S 9C KD", CardHands.ThreeOfAKind },
        { "2D 2H 3S 4C 8D", CardHands.ThreeOfAKind },
        { "5D 5H 9C 9D KS", CardHands.Untagged },
        { "QD KH AS 2C 3D", CardHands.Untagged },
        { "AD 3H 4S 5C 6D", CardHands.Untagged },
        { "3D 4H 5S 6C 8D", CardHands.Untagged },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void Every_order_of_a_hand_gives_its_result(string cards, CardHands expected)
    {
        foreach (var order in Orders(Hand(cards)))
        {
            Assert.Equal(expected, new CardEvaluator(order).EvaluateHand());
        }
    }

    [Fact]
    public void The_census_of_every_hand_gives_the_known_counts()
    {
        var counts = HandCensus.Count(HandCensus.CreateDeck());

        // Every enum value is looked up by its number in counts, so a class missing from the
        // expected dictionary fails the test as well. Some figures can be checked by hand: four
        // deuces leave 48 choices for the fifth card, and each suit has one royal flush without
        // deuces.
        Assert.Equal(
            new Dictionary<CardHands, int>
            {
                [CardHands.Untagged] = 2_119_728,
                [CardHands.ThreeOfAKind] = 355_080,
                [CardHands.Straight] = 62_232,
                [CardHands.Flush] = 14_472,
                [CardHands.FullHouse] = 12_672,
                [CardHands.FourOfAKind] = 31_552,
                [CardHands.StraightFlush] = 2_068,
                [CardHands.FiveOfAKind] = 624,
                [CardHands.RoyalFlushWithDeuces] = 480,
                [CardHands.FourDeuces] = 48,
                [CardHands.RoyalFlushNoDeuces] = 4,
            },
            Enum.GetValues<CardHands>().ToDictionary(h => h, h => counts[(int)h]));
        Assert.Equal(HandCensus.HandCount, counts.Sum());
    }

    [Fact]
    public void Random_hands_give_the_same_result_in_every_order()
    {
        var deck = HandCensus.CreateDeck();
        // The fixed seed repeats the same 500 hands on each run, so a failure can be reproduced.
        var random = new Random(20_260_101);
        for (var i = 0; i < 500; i++)
        {
            // Sorting the deck by random keys and taking five gives distinct cards, as a real deal
            // would.
            var hand = deck.OrderBy(_ => random.Next()).Take(5).ToArray();
            var expected = new CardEvaluator(hand).EvaluateHand();
            foreach (var order in Orders(hand))
            {
                Assert.Equal(expected, new CardEvaluator(order).EvaluateHand());
            }
        }
    }

    /// <summary>
    /// Deuces are left out of the runs, so four of them give 0. Aces count as 1, which makes them
    /// the lower of the two pairs in the last row.
    /// </summary>
    [Theory]
    [InlineData("3D 3H 5S 5C KD", 3)]
    [InlineData("3D 5H 8S JC KD", 5)]
    [InlineData("2D 2H 2S 2C 9D", 0)]
    [InlineData("KD 9H 9S 2C 9D", 9)]
    [InlineData("2D 7H 7S AC AD", 1)]
    public void MostPairedCardNumber_is_the_longest_run_the_lower_of_equal_runs(string cards, int expected)
    {
        var evaluator = new CardEvaluator(Hand(cards));
        Assert.Equal(0, evaluator.MostPairedCardNumber);

        evaluator.EvaluateHand();

        Assert.Equal(expected, evaluator.MostPairedCardNumber);
    }

    /// <summary>
    /// The first row has deuces of diamonds and hearts beside three spades and still counts as a
    /// single suit.
    /// </summary>
    [Theory]
    [InlineData("2D 2H 5S 9S KS", 2, true)]
    [InlineData("2D 5H 5S 9S KS", 1, false)]
    [InlineData("AD 5D 6D 9D KD", 0, true)]
    public void Deuces_are_counted_and_their_suits_ignored(string cards, int deuces, bool singleSuit)
    {
        var evaluator = new CardEvaluator(Hand(cards));

        Assert.Equal(deuces, evaluator.DeucesCount);
        Assert.Equal(singleSuit, evaluator.SingleSuitWithDeuce);
    }

    [Fact]
    public void Evaluating_twice_gives_the_same_result()
    {
        // The second call must not add to run lengths or counts left by the first.
        var evaluator = new CardEvaluator(Hand("5D 5H 2S 9C 9D"));

        Assert.Equal(CardHands.FullHouse, evaluator.EvaluateHand());
        Assert.Equal(CardHands.FullHouse, evaluator.EvaluateHand());
        Assert.Equal(5, evaluator.MostPairedCardNumber);
    }

    [Theory]
    [InlineData("2D 2H 2S 9C")]
    [InlineData("2D 2H 2S 9C KD 4H")]
    public void A_hand_of_another_size_is_refused(string cards) =>
        Assert.Throws<ArgumentException>(() => new CardEvaluator(Hand(cards)));
}

/*
 * Checks that the warning about a costly hold adds up for its reader: the cost is taken from the
 * two worths after rounding, not before.
 */
using DeucesWild.Game;
using DeucesWild.Tests.Ui;

namespace DeucesWild.Tests.Play;

public sealed class CostlyHoldTextTests
{
    /// <summary>
    /// Places 0 and 2 are the cards held and the best hold, 1 and 3 their worths, 4 the cost; 5,
    /// the number of hands, occurs only in the other sentence.
    /// </summary>
    private const string OneHand = "You hold {0}: {1:N1} coins. Holding {2} is worth {3:N1}, so this draw costs {4:N1} coins.";
    private const string SeveralHands = "On {5} hands, you hold {0}: {1:N1} coins. Holding {2} is worth {3:N1}, so this draw costs {4:N1} coins.";

    [Theory]
    // Rounded apart, 47.24 and 51.66 read 47.2 and 51.7, and their exact difference 4.42 read 4.4.
    [InlineData(1, 47.24, 51.66, "You hold 3♦: 47.2 coins. Holding A♠ K♠ is worth 51.7, so this draw costs 4.5 coins.")]
    [InlineData(1, 10.06, 12.14, "You hold 3♦: 10.1 coins. Holding A♠ K♠ is worth 12.1, so this draw costs 2.0 coins.")]
    [InlineData(1, 0.25, 1_000_000.25, "You hold 3♦: 0.3 coins. Holding A♠ K♠ is worth 1,000,000.3, so this draw costs 1,000,000.0 coins.")]
    [InlineData(10, 472.4, 516.6, "On 10 hands, you hold 3♦: 472.4 coins. Holding A♠ K♠ is worth 516.6, so this draw costs 44.2 coins.")]
    public void The_cost_is_the_difference_of_the_worths_as_shown_and_several_hands_are_named(int hands, double held, double best, string text)
    {
        // N1 takes its separators from the current culture, and the expected texts use English
        // ones.
        using var culture = CultureScope.English();

        Assert.Equal(text, CostlyHoldText.Of(OneHand, SeveralHands, hands, "3♦", held, "A♠ K♠", best));
    }
}

/*
 * Credit changes the state in place: it adds the amount to the balance, stopping at long.MaxValue,
 * then lifts the highest balance if the new balance exceeds it.
 */
using DeucesWild.Game;

namespace DeucesWild.Tests.Game;

[SideBySide]
public sealed class CreditingTests
{
    /// <summary>The balance and highest balance before, the amount credited, and both after.</summary>
    [Theory]
    [InlineData(500, 400, 0, 500, 500)]
    [InlineData(400, 400, 0, 400, 400)]
    [InlineData(300, 400, 0, 300, 400)]
    [InlineData(0, -10, 0, 0, 0)]
    [InlineData(-20, -10, 0, -20, -10)]
    [InlineData(300, 400, 50, 350, 400)]
    [InlineData(300, 400, 250, 550, 550)]
    [InlineData(-40, 0, 100, 60, 60)]
    [InlineData(long.MaxValue - 5, 10, long.MaxValue, long.MaxValue, long.MaxValue)]
    public void A_credit_adds_to_the_balance_up_to_the_largest_amount_and_the_highest_balance_only_grows(
        long balance, long highest, long amount, long balanceAfter, long highestAfter)
    {
        var state = new GameStateVariable { Balance = balance, HighestBalance = highest };

        // A credit of 0 still updates the record, so a balance of 500 over a record of 400 leaves
        // both at 500.
        Crediting.Credit(state, amount);

        Assert.Equal((balanceAfter, highestAfter), (state.Balance, state.HighestBalance));
    }
}

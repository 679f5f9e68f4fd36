/*
 * Checks how loading a saved game settles a stake left by double-up. Each test writes PlayerData
 * by hand, starts the game and reads the resulting state. The stake ends in one of three ways:
 * added to the balance, kept beside a valid dealt double, or dropped because the round itself will
 * be paid again.
 */
using System.Globalization;
using DeucesWild.Game;
using DeucesWild.Tests.Data;

namespace DeucesWild.Tests.Doubling;

/// <summary>A game saved during double-up, loaded again: the amount at stake is paid exactly once.</summary>
public sealed class DoubleUpLoadTests : IDisposable
{
    /// <summary>
    /// A usable double has five different card numbers; the rows with a repeated number, with 53 or
    /// with four numbers have their stake taken as if nothing was dealt.
    /// </summary>
    private const string Dealt = "5,10,20,30,40";

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The saved round state, stake, doubles played and double dealt; the balance, stake and double after the load.</summary>
    [Theory]
    [InlineData(GameStates.RoundEnded, 300, 1, "", 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 300, 0, null, 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 300, 1, Dealt, 900, 300, Dealt)]
    [InlineData(GameStates.RoundEnded, 300, 4, Dealt, 900, 300, Dealt)]
    [InlineData(GameStates.RoundEnded, 300, 5, Dealt, 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 300, -1, Dealt, 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 300, 1, "5,5,20,30,40", 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 300, 1, "5,10,20,30,53", 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 300, 1, "5,10,20,30", 1_200, 0, "")]
    [InlineData(GameStates.RoundEnded, 0, 1, Dealt, 900, 0, "")]
    [InlineData(GameStates.RoundEnded, -50, 0, "", 900, 0, "")]
    [InlineData(GameStates.SecondDraw, 300, 0, "", 900, 0, "")]
    [InlineData(GameStates.Waiting, 300, 2, Dealt, 1_200, 0, "")]
    [InlineData(GameStates.FirstDraw, 300, 0, "", 1_200, 0, "")]
    public void A_stake_is_taken_into_the_balance_unless_its_double_was_dealt_and_a_round_to_be_paid_again_drops_it(
        GameStates round, long stake, int played, string? cards, long balance, long atStake, string dealt)
    {
        // A null row writes the JSON literal null, not an empty string, so both forms of "no
        // double" are loaded.
        var text = cards is null ? "null" : $"\"{cards}\"";
        _game.Write("PlayerData", string.Create(CultureInfo.InvariantCulture,
            $$"""{"Balance":900,"Bet":50,"SavedGameState":{{(int)round}},"Cards":"1,2,3,4,6","DoubleStake":{{stake}},"DoublesPlayed":{{played}},"DoubleCards":{{text}}}"""));

        // The load happens in Start, so the save has to be written before it.
        _game.Start();

        var s = _game.State;
        Assert.Equal((balance, atStake, dealt), (s.Balance, s.DoubleStake, s.DoubleCards ?? string.Empty));
        // The count of doubles survives only together with a stake still in play.
        Assert.Equal(atStake > 0 ? played : 0, s.DoublesPlayed);
        // The save holds no highest balance, so it stays 0 unless the load takes the stake: 900 +
        // 300 gives 1,200 for both figures.
        Assert.Equal(balance > 900 ? balance : 0, s.HighestBalance);
    }

    [Fact]
    public void A_stake_taken_at_the_largest_balance_stays_there()
    {
        // Ten below the maximum plus 300 would wrap to a negative balance; the load must stop at
        // the maximum and still clear the stake.
        _game.Write("PlayerData", $$"""{"Balance":{{long.MaxValue - 10}},"Bet":50,"SavedGameState":3,"DoubleStake":300}""");

        _game.Start();

        Assert.Equal((long.MaxValue, 0L), (_game.State.Balance, _game.State.DoubleStake));
    }
}

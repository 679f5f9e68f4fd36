/*
 * Checks how the game state reads its comma-separated card texts, what ResetAll clears or keeps,
 * and which values the authored data file holds. The same kind of text is read in two ways: Cards
 * as an ordered list, HeldCards and CardHistory as sets. ResetAll works on the state in place, so
 * its cases first fill the fields with leftovers that a reset must replace or preserve.
 */
using DeucesWild.Game;

namespace DeucesWild.Tests.Game;

public sealed class GameStateVariableTests
{
    /// <summary>
    /// Each piece between commas is read as a whole int, with surrounding spaces and a sign
    /// accepted. Anything else is dropped without stopping the rest: 2147483648 is one past
    /// int.MaxValue, so only its neighbours 1 and 9 are kept. Repeated cards stay, and null or
    /// empty text gives an empty array.
    /// </summary>
    public static TheoryData<string?, int[]> CardTexts => new()
    {
        { "12,40,3,27,51", [12, 40, 3, 27, 51] },
        { null, [] },
        { "", [] },
        { "5,,x,7", [5, 7] },
        { " 8 ,-3,+4", [8, -3, 4] },
        { "1,2147483648,9,99999999999,3", [1, 9, 3] },
        { "1.5,2e1,0x10,4", [4] },
        { ",", [] },
        { "12,40,12", [12, 40, 12] },
    };

    [Theory]
    [MemberData(nameof(CardTexts))]
    public void Card_texts_keep_the_numbers_in_order_and_skip_every_other_piece(string? text, int[] expected)
    {
        var state = new GameStateVariable { Cards = text };

        Assert.Equal(expected, state.GetCardsIntArray());
    }

    /// <summary>
    /// Order and repeats do not matter in a set, so "12,40,12" comes to two cards and "4,x,,4,1" to
    /// 1 and 4.
    /// </summary>
    [Theory]
    [InlineData("0,3", new[] { 0, 3 })]
    [InlineData("", new int[0])]
    [InlineData(null, new int[0])]
    [InlineData("12,40,12", new[] { 12, 40 })]
    [InlineData("4,x,,4,1", new[] { 1, 4 })]
    public void Held_cards_and_card_history_read_as_sets(string? text, int[] expected)
    {
        var state = new GameStateVariable { HeldCards = text, CardHistory = text };

        Assert.Equal(expected.ToHashSet(), state.GetHeldCardsHashSet());
        Assert.Equal(expected.ToHashSet(), state.GetCardHistoryHashSet());
    }

    /// <summary>
    /// Steps that are multiples of 100, even -300, give a bet of 100, while 50 and 250 leave the
    /// starting bet of 25. With doubleBalance set, a starting balance of 1000 becomes 5000.
    /// </summary>
    [Theory]
    [InlineData(false, 50, 1000, 25)]
    [InlineData(true, 50, 5000, 25)]
    [InlineData(false, 100, 1000, 100)]
    [InlineData(false, 500, 1000, 100)]
    [InlineData(true, 1000, 5000, 100)]
    [InlineData(false, 250, 1000, 25)]
    [InlineData(false, -300, 1000, 100)]
    public void A_new_game_takes_the_starting_balance_and_a_bet_fitting_the_bet_step(bool doubleBalance, long betIncrement, long balance, long bet)
    {
        // The balance of 3 and bet of 7 are leftovers that match no expected result, so a reset
        // that skipped either would show.
        var state = new GameStateVariable { StartingBalance = 1000, StartingBet = 25, BetIncrement = betIncrement, Balance = 3, Bet = 7 };

        state.ResetAll(doubleBalance);

        Assert.Equal(balance, state.Balance);
        Assert.Equal(bet, state.Bet);
    }

    [Fact]
    public void A_new_game_clears_the_round_and_the_records_but_keeps_the_settings_and_the_table_terms()
    {
        var state = new GameStateVariable
        {
            StartingBalance = 1000,
            StartingBet = 50,
            BetIncrement = 50,
            Winnings = 90,
            SavedGameState = (int)GameStates.RoundEnded,
            Brightness = 120,
            CardSet = 3,
            CardBack = 11,
            FlipSpeed = (int)CardFlipSpeed.Instant,
            Orientation = 0,
            TotalWinnings = 400,
            HighestWinnings = 250,
            HighestBalance = 1800,
            Rounds = 31,
            Cards = "12,40,3,27,51",
            CardHistory = "12,40,3,27,51,8",
            HeldCards = "0,3",
            Hands = 3,
            ExtraHands = "1,2,3,4,5;6,7,8,9,10",
            RoundPayTable = "800,200,25,15,11,4,4,3,2,1",
            DoubleStake = 180,
            DoublesPlayed = 1,
            DoubleCards = "31,9,18,43,33",
        };

        state.ResetAll(false);

        // Cleared texts must be empty strings, not null, and the highest balance returns to 0, not
        // to the new starting balance.
        Assert.Equal(
            (0L, 0, 0L, 0L, 0L, 0, "", "", ""),
            (state.Winnings, state.SavedGameState, state.TotalWinnings, state.HighestWinnings, state.HighestBalance, state.Rounds, state.Cards, state.CardHistory, state.HeldCards));
        Assert.Equal(("", 0L, 0, ""), (state.ExtraHands, state.DoubleStake, state.DoublesPlayed, state.DoubleCards));
        Assert.Equal(
            (1000L, 50L, 50L, 120, 3, 11, (int)CardFlipSpeed.Instant, 0),
            (state.StartingBalance, state.StartingBet, state.BetIncrement, state.Brightness, state.CardSet, state.CardBack, state.FlipSpeed, state.Orientation));
        // The number of hands and the round's pay table outlive the reset, although the extra
        // hands dealt under them are cleared.
        Assert.Equal((3, "800,200,25,15,11,4,4,3,2,1"), (state.Hands, state.RoundPayTable));
    }

    [Fact]
    public void The_authored_state_loads_from_its_data_file()
    {
        var state = RepositoryAssets.Runner().Runtime.Assets.GetData<GameStateVariable>("GameState");

        // These figures are tied to the authored asset, so changing the starting terms there means
        // changing them here too.
        Assert.Equal((1000L, 50L, 1000L, 50L, 50L, 1), (state.StartingBalance, state.StartingBet, state.Balance, state.Bet, state.BetIncrement, state.Orientation));
        Assert.Equal((int)GameStates.Waiting, state.SavedGameState);
        Assert.Empty(state.GetCardsIntArray());
    }
}

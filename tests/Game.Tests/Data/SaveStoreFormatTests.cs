/*
 * Checks the file format of SaveStore from both sides. Files made by LayeredFile.Build are read
 * back through Load, and files written by Save are opened with LayeredFile.Peel, so the store is
 * held to a described layout and not just to agreeing with itself. Other tests cover the salt and
 * IV of each save, keys prepared ahead of a save, how the JSON reader treats missing and unknown
 * members, and which identifiers are refused. Each test works on its own store and temporary
 * folder, both set up in the constructor.
 */
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Data;

[SideBySide]
public sealed class SaveStoreFormatTests : IDisposable
{
    /// <summary>
    /// Given to the store and to LayeredFile alike; the two must match or neither can open the
    /// other's files.
    /// </summary>
    private const string Password = "ab3";
    private readonly TempFolder _folder = new();
    private readonly SaveStore _store;

    public SaveStoreFormatTests()
    {
        // xUnit creates a new instance for each test, so the folder starts out empty, which the
        // tests that list its names depend on.
        _store = new SaveStore(_folder.Path, new EngineLog()) { Encoding = true };
        _store.SetPassword(Password);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_built_from_the_layer_description_loads()
    {
        // Nearly all values differ, so two members swapped by the reader would show. TotalWinnings
        // is 9,000,000,000, beyond the int limit of 2,147,483,647, and Balance is negative. The
        // JSON also lacks members that Save writes, such as RoundPayTable and Hands, so it proves
        // that a file without them still loads.
        File.WriteAllBytes(_folder["PlayerData"], LayeredFile.Build(
            """{"Balance":-7,"Bet":250,"BetIncrement":100,"Winnings":3,"SavedGameState":1,"Brightness":9,"CardSet":4,"CardBack":16,"FlipSpeed":2,"Orientation":1,"TotalWinnings":9000000000,"HighestWinnings":5,"HighestBalance":6,"Rounds":12,"Cards":"12,40,3,27,51","CardHistory":"12,40,3,27,51,8","HeldCards":"0,3"}""",
            Password));

        var model = _store.Load<GameStateModel>("PlayerData");

        Assert.NotNull(model);
        Assert.Equal(
            (-7L, 250L, 100L, 3L, 1, 9, 4, 16, 2, 1, 9_000_000_000L, 5L, 6L, 12, "12,40,3,27,51", "12,40,3,27,51,8", "0,3"),
            (model.Balance, model.Bet, model.BetIncrement, model.Winnings, model.SavedGameState, model.Brightness, model.CardSet, model.CardBack,
                model.FlipSpeed, model.Orientation, model.TotalWinnings, model.HighestWinnings, model.HighestBalance, model.Rounds,
                model.Cards, model.CardHistory, model.HeldCards));
    }

    [Fact]
    public void A_written_file_peels_to_compact_json_in_property_order_with_nulls()
    {
        _store.Save("PlayerData", new GameStateModel { Balance = -1, Bet = 50, Rounds = 2, Cards = "1,2" });
        _store.Save("PlayerStats", new StatsModel());
        _store.Save("HighScore", new HighScoreModel());

        // The text is compared exactly: adding, renaming or reordering a saved member of a model
        // fails here. Unset strings are written as null, not left out.
        Assert.Equal(
            """{"Balance":-1,"Bet":50,"BetIncrement":0,"Winnings":0,"SavedGameState":0,"Brightness":0,"CardSet":0,"CardBack":0,"FlipSpeed":0,"Orientation":0,"TotalWinnings":0,"HighestWinnings":0,"HighestBalance":0,"Rounds":2,"Cards":"1,2","CardHistory":null,"HeldCards":null,"RoundPayTable":null,"Hands":0,"ExtraHands":null,"DoubleStake":0,"DoublesPlayed":0,"DoubleCards":null}""",
            LayeredFile.Peel(File.ReadAllBytes(_folder["PlayerData"]), Password));
        // A new StatsModel is not all zeros: HighestBalance starts at 1000, and the empty
        // BalanceHistory is written as [].
        Assert.Equal(
            """{"AllTimeWinnings":0,"AllTimeLoses":0,"AllTimeBet":0,"AllTimeRounds":0,"AllTimeLosingRounds":0,"HighestTotalWinnings":0,"HighestWinnings":0,"HighestBalance":1000,"HighestRounds":0,"HighestBet":0,"HighestLoss":0,"ThreeOfAKind":0,"Straight":0,"Flush":0,"FullHouse":0,"FourOfAKind":0,"StraightFlush":0,"FiveOfAKind":0,"RoyalFlushWithDeuces":0,"FourDeuces":0,"RoyalFlushNoDeuces":0,"Decisions":0,"BestHolds":0,"DecidedHands":0,"CoinsGivenAway":0,"BalanceHistory":[],"DoublesPlayed":0,"DoublesWon":0,"DoublesPushed":0,"DoublesLost":0,"DoubleCoinsWon":0,"DoubleCoinsLost":0}""",
            LayeredFile.Peel(File.ReadAllBytes(_folder["PlayerStats"]), Password));
        Assert.Equal(
            """{"TotalWinnings":0,"HighestWinnings":0,"HighestBalance":0,"Rounds":0}""",
            LayeredFile.Peel(File.ReadAllBytes(_folder["HighScore"]), Password));
        // Three saves leave exactly three entries, with no temporary file or journal beside them.
        Assert.Equal(["HighScore", "PlayerData", "PlayerStats"], _folder.Names());
    }

    [Fact]
    public void Two_saves_of_one_model_differ_and_load_equal()
    {
        var model = new GameStateModel { Balance = 1234, Bet = 100, BetIncrement = 250, Cards = "5,6,7,8,9", HeldCards = string.Empty };

        _store.Save("PlayerData", model);
        var first = File.ReadAllBytes(_folder["PlayerData"]);
        var firstLoad = _store.Load<GameStateModel>("PlayerData");
        _store.Save("PlayerData", model);
        var second = File.ReadAllBytes(_folder["PlayerData"]);
        var secondLoad = _store.Load<GameStateModel>("PlayerData");

        Assert.NotEqual(first, second);
        // Skips the three leading bytes and compares 64 base64 characters, which decode to 48
        // bytes: the 32-byte salt and the first 16 bytes of the IV. The files must therefore
        // differ from the start, not just somewhere later.
        Assert.NotEqual(first[3..67], second[3..67]);
        Assert.Equal(LayeredFile.Peel(first, Password), LayeredFile.Peel(second, Password));
        Assert.NotNull(firstLoad);
        Assert.NotNull(secondLoad);
        // An empty string and a null stay distinct through a save: HeldCards comes back empty,
        // CardHistory null.
        Assert.Equal((1234L, 100L, 250L, "5,6,7,8,9", string.Empty, (string?)null), (secondLoad.Balance, secondLoad.Bet, secondLoad.BetIncrement, secondLoad.Cards, secondLoad.HeldCards, secondLoad.CardHistory));
        Assert.Equal((firstLoad.Balance, firstLoad.Cards, firstLoad.HeldCards), (secondLoad.Balance, secondLoad.Cards, secondLoad.HeldCards));
    }

    [Fact]
    public void Every_save_has_its_own_salt_and_IV_whether_its_key_was_prepared_or_not()
    {
        var salts = new List<string>();
        var ivs = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            // Saves 0, 5 and 10 wait for prepared keys first; the ones between follow at once and
            // may run before a key is ready, so the loop can meet both cases.
            if (i % 5 == 0)
            {
                _store.WaitForPreparedKeys();
            }

            _store.Save("PlayerStats", new StatsModel { AllTimeRounds = i });
            // After three leading bytes the file is base64 text. Decoded, bytes 0 to 31 are the
            // salt and bytes 32 to 63 the IV.
            var data = Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(_folder["PlayerStats"])[3..]));
            salts.Add(Convert.ToHexString(data[..32]));
            ivs.Add(Convert.ToHexString(data[32..64]));
            Assert.Equal(i, _store.Load<StatsModel>("PlayerStats")?.AllTimeRounds);
        }

        Assert.Equal(12, salts.Distinct().Count());
        Assert.Equal(12, ivs.Distinct().Count());
    }

    [Fact]
    public void Keys_prepared_for_an_earlier_password_are_not_used_after_a_change()
    {
        _store.Save("HighScore", new HighScoreModel());
        // Makes sure keys for the first password are ready before it changes; without the wait
        // there might be none to misuse and the test would prove nothing.
        _store.WaitForPreparedKeys();
        _store.SetPassword("cd5");
        _store.Save("HighScore", new HighScoreModel { Rounds = 8 });

        Assert.Equal("""{"TotalWinnings":0,"HighestWinnings":0,"HighestBalance":0,"Rounds":8}""", LayeredFile.Peel(File.ReadAllBytes(_folder["HighScore"]), "cd5"));
    }

    /// <summary>
    /// In the second case the nested Extra object is skipped whole, and the lower-case "rounds"
    /// does not overwrite Rounds, so names match by case: the result is 4, not 99.
    /// </summary>
    [Theory]
    [InlineData("""{"Rounds":4,"Balance":10}""", 10L, 4, 0L)]
    [InlineData("""{"Balance":10,"Extra":{"a":[1,2]},"Rounds":4,"rounds":99}""", 10L, 4, 0L)]
    [InlineData("""{"Balance":10,"Rounds":4,"Winnings":-3}""", 10L, 4, -3L)]
    [InlineData("""{}""", 0L, 0, 0L)]
    public void The_reader_takes_members_in_any_order_ignores_unknown_ones_and_keeps_initial_values(string json, long balance, int rounds, long winnings)
    {
        File.WriteAllBytes(_folder["PlayerData"], LayeredFile.Build(json, Password));

        var model = _store.Load<GameStateModel>("PlayerData");

        Assert.NotNull(model);
        // No case mentions BetIncrement or Cards, so they must keep the model's own 0 and null.
        Assert.Equal((balance, rounds, winnings, 0L, (string?)null), (model.Balance, model.Rounds, model.Winnings, model.BetIncrement, model.Cards));
    }

    [Fact]
    public void Missing_statistics_members_keep_the_initial_highest_balance()
    {
        // HighestBalance is absent here, so the expected 1000 can come only from the model's
        // initial value.
        File.WriteAllBytes(_folder["PlayerStats"], LayeredFile.Build("""{"AllTimeRounds":3}""", Password));

        var stats = _store.Load<StatsModel>("PlayerStats");

        Assert.NotNull(stats);
        Assert.Equal((3, 1000L), (stats.AllTimeRounds, stats.HighestBalance));
    }

    [Fact]
    public void The_reader_accepts_layers_without_byte_order_marks()
    {
        // Cuts the first three bytes off the built file and leaves the rest as it was.
        var withoutInnerBom = LayeredFile.Build("""{"Balance":5}""", Password)[3..];
        File.WriteAllBytes(_folder["PlayerData"], withoutInnerBom);

        Assert.Equal(5L, _store.Load<GameStateModel>("PlayerData")?.Balance);
    }

    [Fact]
    public void Exists_sees_files_and_folders_and_nothing_is_written_before_a_save()
    {
        Assert.False(_store.Exists("PlayerData"));
        Assert.Null(_store.Load<GameStateModel>("PlayerData"));
        // A folder stands where the save file would be, and Exists must count it as present.
        Directory.CreateDirectory(_folder["PlayerStats"]);

        Assert.True(_store.Exists("PlayerStats"));
        Assert.Equal(["PlayerStats"], _folder.Names());
    }

    [Fact]
    public void A_save_creates_a_missing_data_folder()
    {
        // Neither "a" nor "b" exists yet, so the save has two levels of folder to create.
        var nested = Path.Combine(_folder.Path, "a", "b");
        var store = new SaveStore(nested, new EngineLog()) { Encoding = true };
        store.SetPassword(Password);

        Assert.True(store.Save("HighScore", new HighScoreModel { Rounds = 3 }));
        Assert.Equal(3, store.Load<HighScoreModel>("HighScore")?.Rounds);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../PlayerData")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void Identifiers_that_are_not_plain_file_names_are_refused(string identifier)
    {
        // Both calls must refuse with an exception rather than return false: "../PlayerData",
        // taken as a path, would lead out of the data folder.
        Assert.Throws<ArgumentException>(() => _store.Exists(identifier));
        Assert.Throws<ArgumentException>(() => _store.Save(identifier, new HighScoreModel()));
    }
}

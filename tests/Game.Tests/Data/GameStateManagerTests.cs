/*
 * Checks how the saved game passes between the files of a data folder and the live state. A test
 * first plants the files it needs through the fixture, then calls Start, which does the loading,
 * and then reads the live state; files planted after Start would miss the load. Writing happens on
 * demand: raising SaveDataRequest makes the game write, and the file is read back as JSON text.
 * The mending of odd values is checked on the way in, and the save is expected to write the live
 * values as they stand.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using DeucesWild.Data;
using DeucesWild.Events;
using DeucesWild.Game;

namespace DeucesWild.Tests.Data;

public sealed class GameStateManagerTests : IDisposable
{
    /// <summary>
    /// Holds the members in the order the writer emits them, so a test can edit this text and
    /// compare it with a saved file as a string. The last five members of a save, from Hands on,
    /// are left out, which also makes it a file that lacks members. It has one closing brace, and
    /// appending by replacing that brace depends on this.
    /// </summary>
    private const string Full = """{"Balance":900,"Bet":100,"BetIncrement":250,"Winnings":40,"SavedGameState":1,"Brightness":0,"CardSet":3,"CardBack":12,"FlipSpeed":2,"Orientation":0,"TotalWinnings":600,"HighestWinnings":300,"HighestBalance":1500,"Rounds":9,"Cards":"12,40,3,27,51","CardHistory":"12,40,3,27,51","HeldCards":"0,3","RoundPayTable":"800,200,25,15,11,4,4,3,2,1"}""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so folder, log and live state
    /// start fresh in every row of a theory.
    /// </summary>
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_files_the_game_starts_new_and_writes_nothing_until_the_first_save_request()
    {
        _game.Start();

        var s = _game.State;
        Assert.Equal(
            (1000L, 50L, 50L, 0L, 0, 0, 0, 0, 0, 0, 0L, 0L, 0L, 0, (string?)null, (string?)null, (string?)null),
            (s.Balance, s.Bet, s.BetIncrement, s.Winnings, s.SavedGameState, s.Brightness, s.CardSet, s.CardBack, s.FlipSpeed, s.Orientation,
                s.TotalWinnings, s.HighestWinnings, s.HighestBalance, s.Rounds, s.Cards, s.CardHistory, s.HeldCards));
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        // The load is announced before the round state. The same "balance 3" is expected when the
        // file holds 900, so that number does not follow the saved balance.
        Assert.Equal(["SaveGameInitialized (balance 3)", "GameStateChanged Waiting"], _game.Heard);
        Assert.Empty(_game.Folder.Names());

        EventData.SaveDataRequest.Raise();

        // One request writes both files, the game and the statistics.
        Assert.Equal(["PlayerData", "PlayerStats"], _game.Folder.Names());
        // Compared as whole text, so member order, nulls written out and Hands starting at 1 are
        // all part of the expected format; a new member in the model changes this string.
        Assert.Equal(
            """{"Balance":1000,"Bet":50,"BetIncrement":50,"Winnings":0,"SavedGameState":0,"Brightness":0,"CardSet":0,"CardBack":0,"FlipSpeed":0,"Orientation":0,"TotalWinnings":0,"HighestWinnings":0,"HighestBalance":0,"Rounds":0,"Cards":null,"CardHistory":null,"HeldCards":null,"RoundPayTable":null,"Hands":1,"ExtraHands":null,"DoubleStake":0,"DoublesPlayed":0,"DoubleCards":null}""",
            _game.Read("PlayerData"));
        // Missing files are the normal first start, so nothing may be logged about them.
        Assert.Empty(_game.Log);
    }

    [Fact]
    public void A_saved_game_loads_field_by_field_and_its_round_state_is_announced()
    {
        _game.Write("PlayerData", Full);

        _game.Start();

        var s = _game.State;
        Assert.Equal(
            (900L, 100L, 250L, 40L, 1, 0, 3, 12, 2, 0, 600L, 300L, 1500L, 9, "12,40,3,27,51", "12,40,3,27,51", "0,3"),
            (s.Balance, s.Bet, s.BetIncrement, s.Winnings, s.SavedGameState, s.Brightness, s.CardSet, s.CardBack, s.FlipSpeed, s.Orientation,
                s.TotalWinnings, s.HighestWinnings, s.HighestBalance, s.Rounds, s.Cards, s.CardHistory, s.HeldCards));
        Assert.Equal("800,200,25,15,11,4,4,3,2,1", s.RoundPayTable);
        // The stored SavedGameState of 1 comes back as FirstDraw, so the number of each declared
        // state is part of the file format.
        Assert.Equal(GameStates.FirstDraw, GameStateHelper.CurrentGameState);
        Assert.Equal(["SaveGameInitialized (balance 3)", "GameStateChanged FirstDraw"], _game.Heard);
    }

    /// <summary>
    /// Members whose range is narrow, with a value inside it that an empty member does not hold: a round
    /// ended on a double dealt and not picked, on several hands in portrait.
    /// </summary>
    private static readonly Dictionary<string, object> InRange = new()
    {
        [nameof(GameStateModel.SavedGameState)] = (int)GameStates.RoundEnded,
        [nameof(GameStateModel.Orientation)] = 1,
        [nameof(GameStateModel.Hands)] = 10,
        [nameof(GameStateModel.DoublesPlayed)] = 2,
        [nameof(GameStateModel.DoubleCards)] = "31,9,18,43,33",
    };

    /// <summary>
    /// The same type information drives the property list, the serializing and the reading back, so
    /// the test walks exactly the members that reach the file.
    /// </summary>
    private static JsonTypeInfo<GameStateModel> Model => SaveJsonContext.Default.GameStateModel;

    /// <summary>
    /// The members are those of the file's model, so one added to it is covered here at once, and each
    /// holds a value no other member has, so two members crossed on their way show too.
    /// </summary>
    [Fact]
    public void Every_member_of_the_saved_game_goes_from_the_file_through_the_live_state_into_the_next_save_unchanged()
    {
        var written = new GameStateModel();
        for (var i = 0; i < Model.Properties.Count; i++)
        {
            var member = Model.Properties[i];
            // A value from InRange wins; otherwise the index makes one. Brightness, sixth in the
            // file and so at index 5, gets 105, which the load leaves alone because it lies within
            // 0 to 255.
            member.Set!(written, InRange.TryGetValue(member.Name, out var value) ? value : DistinctValue(member, i));
        }

        _game.Write(Constants.KEY_DATA, JsonSerializer.Serialize(written, Model));
        _game.Start();
        EventData.SaveDataRequest.Raise();

        var saved = JsonSerializer.Deserialize(_game.Read(Constants.KEY_DATA), Model)!;
        // The name is paired with the value so that a failure says which member was lost or
        // swapped.
        Assert.All(Model.Properties, member => Assert.Equal((member.Name, member.Get!(written)), (member.Name, member.Get!(saved))));
    }

    /// <summary>
    /// A member of any other type throws here, so adding one to the model fails this test until
    /// InRange gives it a value.
    /// </summary>
    private static object DistinctValue(JsonPropertyInfo member, int index) => member.PropertyType switch
    {
        // Above every floor a load mends up to (the bet step's), and below every ceiling (the brightness's).
        var type when type == typeof(long) => 1_000L + index,
        var type when type == typeof(int) => 100 + index,
        var type when type == typeof(string) => $"text {index}",
        var type => throw new InvalidOperationException($"No distinct value for {member.Name}, of {type.Name}: give it one in {nameof(InRange)}."),
    };

    [Fact]
    public void A_save_request_writes_the_live_state_unclamped_brightness_included()
    {
        _game.Write("PlayerData", Full);
        _game.Start();
        // 5 is below the floor of 50 that a load applies, yet the save must write it: the floor
        // belongs to loading alone.
        _game.State.BetIncrement = 5;
        _game.State.Brightness = 120;
        _game.State.Cards = "1,2,3,4,5";

        EventData.SaveDataRequest.Raise();

        // Each replacement includes the member's name, because CardHistory holds the same five
        // numbers as Cards and must stay unchanged. The last one appends the members that Full
        // lacks, at their initial values.
        Assert.Equal(
            Full.Replace("\"BetIncrement\":250", "\"BetIncrement\":5", StringComparison.Ordinal).Replace("\"Cards\":\"12,40,3,27,51\"", "\"Cards\":\"1,2,3,4,5\"", StringComparison.Ordinal)
                .Replace("\"Brightness\":0", "\"Brightness\":120", StringComparison.Ordinal)
                .Replace("}", ",\"Hands\":1,\"ExtraHands\":null,\"DoubleStake\":0,\"DoublesPlayed\":0,\"DoubleCards\":null}", StringComparison.Ordinal),
            _game.Read("PlayerData"));
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(-5, 50)]
    [InlineData(50, 50)]
    [InlineData(51, 51)]
    [InlineData(long.MinValue, 50)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void A_stored_bet_increment_is_raised_to_at_least_50(long stored, long loaded)
    {
        _game.Write("PlayerData", $$"""{"Balance":10,"BetIncrement":{{stored}}}""");

        _game.Start();

        // The balance of 10 shows that the rest of the file was loaded; a game started afresh
        // would have 1000.
        Assert.Equal((loaded, 10L), (_game.State.BetIncrement, _game.State.Balance));
    }

    [Theory]
    [InlineData(120, 120)]
    [InlineData(255, 255)]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(256, 255)]
    public void A_stored_brightness_loads_held_to_an_opacity(int stored, int loaded)
    {
        // Values outside 0 to 255 go to the nearer end: -5 becomes 0 and 256 becomes 255, while
        // 120 stays.
        _game.Write("PlayerData", $$"""{"Brightness":{{stored}},"Balance":10}""");

        _game.Start();

        Assert.Equal((loaded, 10L), (_game.State.Brightness, _game.State.Balance));
    }

    /// <remarks>The fixture's starting bet is 50. A bet of nothing would deal free rounds; only 0 is landscape.</remarks>
    [Theory]
    [InlineData(0, 7, 50, 1)]
    [InlineData(-100, -1, 50, 1)]
    [InlineData(long.MinValue, int.MinValue, 50, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(250, 1, 250, 1)]
    public void A_stored_bet_of_nothing_or_less_and_an_odd_layout_are_mended(long bet, int orientation, long loadedBet, int loadedOrientation)
    {
        // Only a bet below 1 is replaced, so 1 stays 1 although the starting bet is 50. Any
        // orientation other than 0 becomes 1, as both 7 and -1 show.
        _game.Write("PlayerData", $$"""{"Balance":1000,"Bet":{{bet}},"Orientation":{{orientation}}}""");

        _game.Start();

        Assert.Equal((loadedBet, loadedOrientation, 1000L), (_game.State.Bet, _game.State.Orientation, _game.State.Balance));
    }

    /// <summary>A bet whose total on the saved hands no amount can hold comes down to what the balance covers on each; any other stays.</summary>
    [Theory]
    [InlineData(long.MaxValue, 1_800_000_000_000_000_000, 10, long.MaxValue / 10)]
    [InlineData(1_000, 1_800_000_000_000_000_000, 10, 100)]
    [InlineData(1_000, long.MaxValue, 3, 333)]
    [InlineData(long.MaxValue, 1_800_000_000_000_000_000, 3, 1_800_000_000_000_000_000)]
    [InlineData(1_000, 500, 10, 500)]
    [InlineData(1_000, long.MaxValue, 1, long.MaxValue)]
    public void A_saved_bet_whose_total_overflows_loads_lowered(long balance, long bet, int hands, long loaded)
    {
        // What counts is whether bet times hands fits in a long, not whether the balance covers
        // it. 1.8e18 on 10 hands is 1.8e19, above the limit of about 9.2e18, so a balance of 1000
        // gives 1000 / 10 = 100; on 3 hands the division rounds down to 333. A bet of 500 on 10
        // hands totals 5000, more than the balance, and still stays.
        _game.Write("PlayerData", string.Create(CultureInfo.InvariantCulture, $$"""{"Balance":{{balance}},"Bet":{{bet}},"Hands":{{hands}}}"""));

        _game.Start();

        Assert.Equal((loaded, balance, hands), (_game.State.Bet, _game.State.Balance, _game.State.Hands));
    }

    [Fact]
    public void A_file_lacking_some_members_loads_them_at_their_initial_values_and_the_rest_intact()
    {
        // Winnings is cut with the comma after it and HeldCards with the one before it, so the
        // text stays valid JSON.
        _game.Write("PlayerData", Full.Replace("\"Winnings\":40,", string.Empty, StringComparison.Ordinal).Replace(",\"HeldCards\":\"0,3\"", string.Empty, StringComparison.Ordinal));

        _game.Start();

        Assert.Equal((0L, (string?)null, 900L, 250L, 9, "12,40,3,27,51"), (_game.State.Winnings, _game.State.HeldCards, _game.State.Balance, _game.State.BetIncrement, _game.State.Rounds, _game.State.Cards));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void An_undeclared_saved_round_state_restarts_the_round_in_Waiting(int saved)
    {
        _game.Write("PlayerData", $$"""{"Balance":10,"SavedGameState":{{saved}}}""");

        _game.Start();

        Assert.Equal((GameStates.Waiting, 10L), (GameStateHelper.CurrentGameState, _game.State.Balance));
        // The live number is mended too, not just the announced state; otherwise the next save
        // would write the bad number back.
        Assert.Equal((int)GameStates.Waiting, _game.State.SavedGameState);
    }

    [Fact]
    public void Files_that_the_password_does_not_open_are_left_as_they_are_and_the_game_plays_without_saving()
    {
        // Sealed with another password: almost surely the wrong key, not damage.
        var foreign = LayeredFile.Build(Full, "zz1");
        // Written as raw bytes to keep the seal made with the other password.
        File.WriteAllBytes(_game.Folder["PlayerData"], foreign);

        _game.Start();

        Assert.Equal((1000L, 50L, GameStates.Waiting), (_game.State.Balance, _game.State.Bet, GameStateHelper.CurrentGameState));
        EventData.SaveDataRequest.Raise();
        // The request creates no PlayerStats either: when the password opens nothing, saving is
        // off for the whole folder, not just for the file that failed.
        Assert.Equal(["PlayerData"], _game.Folder.Names());
        Assert.Equal(foreign, File.ReadAllBytes(_game.Folder["PlayerData"]));
        Assert.Contains(_game.Log, line => line.Contains("opens none of the saved files", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_of_another_password_beside_ones_that_open_is_damage_kept_aside_before_the_game_loads()
    {
        var foreign = LayeredFile.Build(Full, "zz1");
        File.WriteAllBytes(_game.Folder["PlayerData"], foreign);
        // This file opens, which proves the password right, so the other one must be damaged. That
        // is the only difference from the case where saving stays off.
        _game.Write("PlayerStats", """{"AllTimeRounds":3}""");

        _game.Start();

        Assert.Equal((1000L, 50L, GameStates.Waiting), (_game.State.Balance, _game.State.Bet, GameStateHelper.CurrentGameState));
        var aside = Assert.Single(_game.Folder.Names(), n => n.StartsWith("PlayerData.unreadable-", StringComparison.Ordinal));
        // The copy set aside keeps its bytes exactly, so nothing is lost when a new PlayerData
        // takes the old name.
        Assert.Equal(foreign, File.ReadAllBytes(_game.Folder[aside]));
        EventData.SaveDataRequest.Raise();
        Assert.Contains("\"Balance\":1000", _game.Read("PlayerData"), StringComparison.Ordinal);
        // The statistics that did open were loaded and survive the save that follows the damage.
        Assert.Contains("\"AllTimeRounds\":3", _game.Read("PlayerStats"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_save_is_logged_and_play_goes_on_with_the_live_state()
    {
        _game.Start();
        // This delete is not recursive and throws on a folder with content; it works because Start
        // has written nothing yet.
        Directory.Delete(_game.Folder.Path);
        // A plain file now occupies the path, so the folder cannot be created again and the save
        // has to fail.
        File.WriteAllText(_game.Folder.Path, "a file where the data folder should be");
        _game.State.Balance = 4321;

        EventData.SaveDataRequest.Raise();

        Assert.Equal(4321L, _game.State.Balance);
        var failure = Assert.Single(_game.Log, line => line.StartsWith("Could not save", StringComparison.Ordinal));
        Assert.Contains("\"PlayerData\" and \"PlayerStats\"", failure, StringComparison.Ordinal);
        // The random names of the folder and its temporary files may hold the password's letters or the balance's digits by chance.
        var paths = new System.Text.RegularExpressions.Regex(System.Text.RegularExpressions.Regex.Escape(_game.Folder.Path) + @"[^\s']*");
        // Log lines must reveal neither the password nor the balance, so paths are blanked out
        // first and the rest is searched.
        Assert.DoesNotContain(
            _game.Log.Select(line => paths.Replace(line, "PATH")),
            line => line.Contains(GameFixture.Password, StringComparison.Ordinal) || line.Contains("4321", StringComparison.Ordinal));
        File.Delete(_game.Folder.Path);
    }

    [Fact]
    public void After_the_scene_is_gone_a_save_request_writes_nothing()
    {
        _game.Start();
        _game.Runner.Runtime.Shutdown();

        EventData.SaveDataRequest.Raise();

        // The same request writes two files while the scene lives, so an empty folder shows that
        // the shutdown ended the listening.
        Assert.Empty(_game.Folder.Names());
    }
}

/*
 * Drives the strategy command in-process through Run, which passes the arguments and captures both
 * writers, so no executable is started. The hold and return commands are checked as text and as
 * JSON, against fixed figures or the analyzer's own answer. Bad input must give its own exit code,
 * a message on the error writer and nothing on the output.
 */
using System.Text.Json;
using DeucesWild.StrategyTool;

namespace DeucesWild.Tests.Strategy;

public sealed class StrategyCommandTests
{
    [Fact]
    public void Hold_prints_the_32_holds_best_first()
    {
        var (code, output, errors) = Run("hold", "2c", "2d", "5h", "6h", "7h");

        Assert.Equal(StrategyCommand.Ok, code);
        Assert.Empty(errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two heading lines, then one line per hold: each of five cards is kept or thrown, which
        // makes 2^5 = 32.
        Assert.Equal(2 + 32, lines.Length);
        Assert.StartsWith("Deal 2c 2d 5h 6h 7h, pay table 800,200,25,15,9,5,3,2,2,1", lines[0], StringComparison.Ordinal);
        // Keeping all five draws nothing, so there is 1 final hand. The two deuces complete 5h 6h
        // 7h to a straight flush, worth 9, the fifth pay: four zeros, then a 1.
        Assert.Matches(@"^2c 2d 5h 6h 7h\s+9\.000000\s+1\s+0\s+0\s+0\s+0\s+1\s", lines[2]);
        Assert.Contains(lines, l => l.StartsWith("(draw five)", StringComparison.Ordinal));
    }

    [Fact]
    public void Hold_as_json_gives_every_hold_with_full_precision()
    {
        var (code, output, _) = Run("hold", "Jd", "2c", "Td", "9s", "5d", "--json");

        Assert.Equal(StrategyCommand.Ok, code);
        using var document = JsonDocument.Parse(output);
        var holds = document.RootElement.GetProperty("holds").EnumerateArray().ToList();
        // The command was given no table, so the expected values use the pays it falls back on.
        var expected = StrategyTables.Analyzer.Analyze(StrategyTables.Deal("Jd 2c Td 9s 5d"), StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"));
        Assert.Equal(expected.Length, holds.Count);
        for (var i = 0; i < holds.Count; i++)
        {
            // Comparing by index checks the order of the holds as well as their cards.
            Assert.Equal(expected[i].HeldText, string.Join(' ', holds[i].GetProperty("held").EnumerateArray().Select(c => c.GetString())));
            // Compared without a tolerance: a value rounded on its way into the JSON would fail.
            Assert.Equal(expected[i].ExpectedValue, holds[i].GetProperty("expectedValue").GetDouble());
            // Each possible draw ends in one final hand, so the counts must sum to the number of
            // draws.
            Assert.Equal(expected[i].Draws, holds[i].GetProperty("finalHands").EnumerateObject().Sum(h => h.Value.GetInt32()));
        }
    }

    [Fact]
    public void Return_prints_the_games_table_and_another_as_json()
    {
        var (code, output, _) = Run("return");
        var (jsonCode, json, _) = Run("return", "--table", "800,200,25,15,9,4,4,3,2,1", "--json");

        Assert.Equal(StrategyCommand.Ok, code);
        Assert.Contains("Perfect play returns 100.7620%", output, StringComparison.Ordinal);
        Assert.Equal(StrategyCommand.Ok, jsonCode);
        using var document = JsonDocument.Parse(json);
        Assert.Equal(0.9891, document.RootElement.GetProperty("return").GetDouble(), 0.00005);
        // The last argument is a number of decimal places: the probabilities must sum to 1 to 12
        // decimals, which leaves room for floating-point error.
        Assert.Equal(1.0, document.RootElement.GetProperty("finalHands").EnumerateObject().Sum(h => h.Value.GetProperty("probability").GetDouble()), 12);
    }

    [Theory]
    [InlineData("hold 2c 2d 5h 6h", "a hand is 5 cards, not 4")]
    [InlineData("hold 2c 2d 5h 6h 2c", "2c is dealt twice")]
    [InlineData("hold 2c 2d 5h 6h 1h", "\"1h\" is not a card")]
    [InlineData("hold 2c 2d 5h 6h 7x", "\"7x\" is not a card")]
    [InlineData("return --table 800,200,25", "a pay table has 10 pays")]
    [InlineData("return --table 800,200,25,15,9,5,3,2,2,-1", "\"-1\" is not a pay")]
    [InlineData("return --table", "--table needs the ten pays")]
    [InlineData("return 2c", "return takes no cards")]
    [InlineData("play", "unknown command \"play\"")]
    [InlineData("", "say what to work out")]
    public void Bad_input_is_named_and_exits_with_2(string args, string message)
    {
        // Dropping empty entries turns the "" case into no arguments at all, rather than one empty
        // argument.
        var (code, output, errors) = Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(StrategyCommand.BadInput, code);
        Assert.Empty(output);
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        // The writers are kept apart so a test can tell which of the two a message went to.
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = StrategyCommand.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}

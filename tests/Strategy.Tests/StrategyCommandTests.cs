/*
 * Runs the strategy command in-process and checks its exit code, output and error text for hold,
 * return, session and chart. The tests reach it through Run and RunWith, which pass the arguments
 * and a string as input, then hand back the code with what was written to each writer. Text is
 * matched by pattern and JSON is parsed, against fixed figures, the analyzer's own results or the
 * output of single calls. Calls without --table rely on the default being
 * 800,200,25,15,9,5,3,2,2,1.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using DeucesWild.StrategyTool;
using DeucesWild.Tests.Data;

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
        // Two heading lines come first, then one line for each way to keep or throw five cards: 2
        // to the power 5 is 32. The best hold is therefore lines[2].
        Assert.Equal(2 + 32, lines.Length);
        Assert.StartsWith("Deal 2c 2d 5h 6h 7h, pay table 800,200,25,15,9,5,3,2,2,1", lines[0], StringComparison.Ordinal);
        // Keeping all five cards leaves a single final hand, so the value is exactly its pay. The
        // counts show 0 for the four better hands and 1 under the fifth pay, which is 9.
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
        // The analyzer is asked directly for the same deal and table, so the JSON has to match it
        // hold by hold, in the same order.
        var expected = StrategyTables.Analyzer.Analyze(StrategyTables.Deal("Jd 2c Td 9s 5d"), StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"));
        Assert.Equal(expected.Length, holds.Count);
        for (var i = 0; i < holds.Count; i++)
        {
            Assert.Equal(expected[i].HeldText, string.Join(' ', holds[i].GetProperty("held").EnumerateArray().Select(c => c.GetString())));
            // No tolerance is given: the number written to the JSON must read back as the very
            // same double.
            Assert.Equal(expected[i].ExpectedValue, holds[i].GetProperty("expectedValue").GetDouble());
            // The counts of final hands must add up to the number of draws, so draws that pay
            // nothing have to be counted too.
            Assert.Equal(expected[i].Draws, holds[i].GetProperty("finalHands").EnumerateObject().Sum(h => h.Value.GetInt32()));
        }
    }

    [Fact]
    public void Return_prints_the_games_table_and_another_as_json()
    {
        var (code, output, _) = Run("return");
        var (jsonCode, json, _) = Run("return", "--table", "800,200,25,15,9,4,4,3,2,1", "--json");

        Assert.Equal(StrategyCommand.Ok, code);
        Assert.Contains("Perfect play returns 100.7620% (1.007620), player edge 0.7620%", output, StringComparison.Ordinal);
        Assert.Matches(@"(?m)^Standard deviation 5\.08\d\d coins per coin bet", output);
        // With (?m), $ matches only just before a \n or at the very end, so a line ending in \r\n
        // would fail here.
        Assert.Matches(@"(?m)^  natural royal flush: 1 in 4\d,\d\d\d hands$", output);
        Assert.Contains("  three of a kind: 1 in 3.5 hands", output, StringComparison.Ordinal);
        Assert.Equal(StrategyCommand.Ok, jsonCode);
        using var document = JsonDocument.Parse(json);
        Assert.Equal(0.9891, document.RootElement.GetProperty("return").GetDouble(), 0.00005);
        Assert.Equal(1.0, document.RootElement.GetProperty("finalHands").EnumerateObject().Sum(h => h.Value.GetProperty("probability").GetDouble()), 12);
        // The edge is the return less 1: 0.989131 - 1 = -0.010869. The tolerance is half a unit in
        // the sixth decimal.
        Assert.Equal(-0.010869, document.RootElement.GetProperty("playerEdge").GetDouble(), 0.0000005);
        var royal = document.RootElement.GetProperty("finalHands").GetProperty("RoyalFlushNoDeuces");
        Assert.Equal(1 / royal.GetProperty("probability").GetDouble(), royal.GetProperty("oneIn").GetDouble(), 6);
    }

    [Fact]
    public void Many_deals_read_one_a_line_print_what_single_calls_print()
    {
        string[] deals = ["2c 2d 5h 6h 7h", "As Ks Qs Js 3d", "3d 8c Jh 5s Kc"];
        // The input has an empty line after the first deal, spaces around the second and no line
        // break after the last. None of these may add, drop or change a result.
        var input = string.Join('\n', deals[0], string.Empty, "  " + deals[1] + "  ", deals[2]);

        var (code, text, _) = RunWith(input, "hold", "--table", "800,200,25,15,9,4,4,3,2,1");
        var (jsonCode, jsonLines, _) = RunWith(input, "hold", "--json", "--table", "800,200,25,15,9,4,4,3,2,1");

        Assert.Equal(StrategyCommand.Ok, code);
        // The text of a batch is the text of the single calls joined with nothing between them, so
        // a separator or a summary line would break this.
        Assert.Equal(string.Concat(deals.Select(d => Run(["hold", .. d.Split(' '), "--table", "800,200,25,15,9,4,4,3,2,1"]).Output)), text);
        Assert.Equal(StrategyCommand.Ok, jsonCode);
        // In JSON mode each deal has to stay on one line, because each line is parsed as a
        // document of its own.
        var lines = jsonLines.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(deals.Length, lines.Length);
        for (var i = 0; i < deals.Length; i++)
        {
            var single = Run(["hold", .. deals[i].Split(' '), "--json", "--table", "800,200,25,15,9,4,4,3,2,1"]).Output;
            // The two are compared as JSON trees, so a single call may be laid out over several
            // lines while the batch is not.
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(single), JsonNode.Parse(lines[i])), $"deal {deals[i]}");
        }
    }

    [Fact]
    public void A_bad_line_of_a_batch_is_named_and_the_others_still_get_their_results()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "deals.txt");
        File.WriteAllText(path, "2c 2d 5h 6h 7h\n2c 2d 5h 6h\nAs Ks Qs Js 3d\n");

        var (code, output, errors) = Run("hold", "--file", path);

        // One bad line is enough for the BadInput code, even though the other two deals are worked
        // out and printed.
        Assert.Equal(StrategyCommand.BadInput, code);
        Assert.Contains("error: line 2: a hand is 5 cards, not 4", errors, StringComparison.Ordinal);
        // "Deal " and five two-character cards with four spaces make 5 + 14 = 19 characters, so
        // the cut drops the pay table that follows.
        Assert.Equal(["Deal 2c 2d 5h 6h 7h", "Deal As Ks Qs Js 3d"], output.Split('\n').Where(l => l.StartsWith("Deal", StringComparison.Ordinal)).Select(l => l[..19]));
    }

    [Fact]
    public void Session_prints_its_outlook_as_text_and_json()
    {
        var (code, output, _) = Run("session", "--bankroll", "2000", "--bet", "5", "--hands", "1000");
        var (jsonCode, json, _) = Run("session", "--bankroll", "10", "--bet", "10", "--hands", "2", "--json");

        Assert.Equal(StrategyCommand.Ok, code);
        Assert.Contains("1,000 hands at 5 coins from 2,000 coins", output, StringComparison.Ordinal);
        // The chance may be printed as zero or as under the smallest figure shown; 2,000 coins are
        // 400 bets of 5, so ruin within 1,000 hands is very rare.
        Assert.Matches(@"(?m)^Chance of going broke \(less than one bet left\): (under 0\.0001|0\.0000)% ", output);
        Assert.Matches(@"(?m)^Balance after the last hand, in coins: 10th percentile 1,\d{3}, median 1,\d{3}, 90th percentile 2,\d{3}$", output);
        Assert.Equal(StrategyCommand.Ok, jsonCode);
        using var document = JsonDocument.Parse(json);
        // With one bet in hand, ruin comes if the first hand pays nothing (0.546897), or if it
        // only returns the bet (about 0.28) and the second pays nothing. That gives 0.546897 × (1
        // + 0.28...), hence the bounds 1.28 and 1.29. Any higher first pay leaves at least one bet
        // after a loss.
        Assert.InRange(document.RootElement.GetProperty("ruinChance").GetDouble(), 0.546897 * 1.28, 0.546897 * 1.29);
    }

    [Theory]
    [InlineData("100", "500", "10", "10 hands at 500 coins from 100 coins", "The bankroll cannot play one hand: it stays 100 coins.")]
    [InlineData("1", "1", "1", "1 hand at 1 coin from 1 coin", "Chance of going broke (less than one bet left): ")]
    public void Session_says_only_what_its_figures_show(string bankroll, string bet, string hands, string heading, string line)
    {
        var (code, output, _) = Run("session", "--bankroll", bankroll, "--bet", bet, "--hands", hands);

        Assert.Equal(StrategyCommand.Ok, code);
        Assert.EndsWith(heading, output.Split('\n')[0].TrimEnd(), StringComparison.Ordinal);
        Assert.Contains(line, output, StringComparison.Ordinal);
        Assert.DoesNotContain("losing it all", output, StringComparison.Ordinal);
        // Only the case with a bet of 500 from 100 coins takes this branch; the other can play its
        // one hand and must show a chance.
        if (line.StartsWith("The bankroll cannot", StringComparison.Ordinal))
        {
            // Nothing is played, so no chance or spread of balances is given beside it.
            Assert.DoesNotContain("Chance", output, StringComparison.Ordinal);
            Assert.DoesNotContain("percentile", output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Chart_prints_its_parts_from_four_deuces_down_with_its_return_beside_perfect_plays()
    {
        var (code, output, _) = Run("chart", "--table", "800,200,25,15,9,4,4,3,2,1");
        var (jsonCode, json, _) = Run("chart", "--json");

        Assert.Equal(StrategyCommand.Ok, code);
        // Entries are trimmed but empty ones are kept, so indexes still count blank lines, while
        // indents and a trailing \r cannot upset the matches below.
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Matches(@"^Played as written it returns 0\.98\d{4}; perfect play returns 0\.989131; the chart gives up 0\.000\d{3} per coin bet\.$", lines[1]);
        // "One deuce" is singular and needs its own test. The lines of plays do not get caught,
        // since they end in a count and not in the word deuces.
        Assert.Equal(["Four deuces", "Three deuces", "Two deuces", "One deuce", "No deuces"], lines.Where(l => l.EndsWith("deuces", StringComparison.Ordinal) || l == "One deuce"));
        // Four deuces leave 52 - 4 = 48 possible fifth cards, so the first line of that part
        // covers 48 deals.
        Assert.Matches(@"^1\. four deuces +48$", lines[Array.IndexOf(lines, "Four deuces") + 1]);
        Assert.Equal(StrategyCommand.Ok, jsonCode);
        using var document = JsonDocument.Parse(json);
        Assert.Equal(1.007620, document.RootElement.GetProperty("perfectReturn").GetDouble(), 0.0000005);
        Assert.InRange(document.RootElement.GetProperty("cost").GetDouble(), 0, 0.0005);
        var sections = document.RootElement.GetProperty("sections").EnumerateArray().ToList();
        // There are 2,598,960 five-card hands in a 52-card deck, and the lines of the chart
        // together have to account for that many.
        Assert.Equal(2_598_960, sections.Sum(s => s.GetProperty("lines").EnumerateArray().Sum(l => l.GetProperty("dealsPlayed").GetInt64())));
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
    [InlineData("hold 2c 2d 5h 6h 7h --file deals.txt", "not both")]
    [InlineData("hold --file no/such/folder/deals.txt", "cannot read no/such/folder/deals.txt")]
    [InlineData("hold", "no deals")]
    [InlineData("chart 2c", "chart takes no cards")]
    [InlineData("return --fast", "unknown option \"--fast\" for return")]
    [InlineData("hold 2c 2d 5h 6h 7h --fast", "unknown option \"--fast\" for hold")]
    [InlineData("chart --table 800,200", "a pay table has 10 pays")]
    [InlineData("session --bet 5 --hands 10", "'--bankroll' is required")]
    [InlineData("session --bankroll 100 --bet 0 --hands 10", "--bet is a whole number of coins, 1 or more")]
    [InlineData("session --bankroll 100 --bet 5 --hands 2000000", "--hands is from 0 to 1,000,000")]
    [InlineData("session --bankroll lots --bet 5 --hands 10", "lots")]
    public void Bad_input_is_named_and_exits_with_2(string args, string message)
    {
        // Removing empty entries turns the "" case into no arguments at all, rather than one empty
        // argument.
        var (code, output, errors) = Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(StrategyCommand.BadInput, code);
        // The mistake has to be found before anything is written, so no half-finished result
        // appears beside the error.
        Assert.Empty(output);
        Assert.Contains(message, errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The input is empty, so a hold without cards or a file reaches its end at once and reports
    /// "no deals" instead of waiting.
    /// </summary>
    private static (int Code, string Output, string Errors) Run(params string[] args) => RunWith(string.Empty, args);

    private static (int Code, string Output, string Errors) RunWith(string input, params string[] args)
    {
        using var reader = new StringReader(input);
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = StrategyCommand.Run(args, reader, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}

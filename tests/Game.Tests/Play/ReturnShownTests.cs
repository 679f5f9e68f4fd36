using DeucesWild.Strategy;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

public sealed class ReturnShownTests : IDisposable
{
    /// <summary>Each test watches the return being worked out in its own run.</summary>
    private readonly GameSession _game = new(freshAnalyzer: true);

    public void Dispose() => _game.Dispose();

    /// <summary>The file in which an older game kept the returns it had worked out.</summary>
    private const string OldCache = "PayTableReturns.json";

    /// <summary>
    /// Every deal a natural royal: the counts add up, so only working the figures out again shows them
    /// false (the return would read 80000.00%).
    /// </summary>
    private const string Forged = "{\"version\":2,\"tables\":{\"800,200,25,15,9,5,3,2,2,1\":[0,0,0,0,0,0,0,0,0,0,19933230517200]}}";

    [Theory]
    [InlineData(0, "sealed with the game's key")]
    [InlineData(1, "sealed with the game's key")]
    [InlineData(1, "plain")]
    public void The_table_shows_the_return_it_works_out_and_an_older_cache_is_left_unread(int orientation, string form)
    {
        Directory.CreateDirectory(_game.DataFolder);
        var cache = Path.Combine(_game.DataFolder, OldCache);
        var password = _game.Runner.Runtime.Services.Get<DeucesWild.Data.SaveStore>()!.Password!;
        File.WriteAllBytes(cache, form == "plain" ? System.Text.Encoding.UTF8.GetBytes(Forged) : DeucesWild.Tests.Data.LayeredFile.Build(Forged, password));
        var planted = File.ReadAllBytes(cache);
        _game.Seed(s => s.Orientation = orientation);

        _game.Boot();

        var text = _game.Runner.Get<Text>("Canvas/Hint/Return");
        Assert.StartsWith("Working out the return of perfect play", text.Value, StringComparison.Ordinal);
        WaitForTheReturn();

        // The line follows the round: the next deal shows the figure, and so does a relaunch once it has worked it out.
        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        Assert.Equal("Perfect play returns 100.76%", text.Value);
        _game.Restart();
        WaitForTheReturn();
        _game.Runner.Step();
        Assert.Equal("Perfect play returns 100.76%", _game.Runner.Get<Text>("Canvas/Hint/Return").Value);
        Assert.Equal(planted, File.ReadAllBytes(cache));
    }

    [Fact]
    public void The_line_shows_the_progress_and_the_result_as_they_happen_without_a_deal()
    {
        _game.Boot();
        var text = _game.Runner.Get<Text>("Canvas/Hint/Return");
        var seen = new List<string> { text.Value };
        Assert.True(_game.StepUntil(() =>
        {
            if (text.Value != seen[^1])
            {
                seen.Add(text.Value);
            }

            return text.Value.StartsWith("Perfect play", StringComparison.Ordinal);
        }), $"the return was never worked out: {text.Value}");

        Assert.Equal(DeucesWild.Game.GameStates.Waiting, DeucesWild.Game.GameStateHelper.CurrentGameState);
        Assert.Equal("Perfect play returns 100.76%", seen[^1]);
        var working = seen.SkipLast(1).Select(v => int.Parse(v[(v.LastIndexOf(' ') + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Contains(working, p => p is > 0 and < 100);
        Assert.Equal(working.Order(), working);
    }

    private void WaitForTheReturn()
    {
        var pays = PayValues.From(_game.Runner.Runtime.Assets.GetData<DeucesWild.Cards.PayTableVariable>("PayTable").InForce);
        var job = _game.Runner.Runtime.Services.Get<StrategyService>()!.ReturnOf(pays);
        Assert.True(SpinWait.SpinUntil(() => job.Result is not null, TimeSpan.FromMinutes(1)), "the return was never worked out");
    }
}

using DeucesWild.Strategy;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

public sealed class ReturnShownTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A cache that adds up but was not sealed by the game: every count in three of a kind but the ones
    /// moved to the natural royal, which would show far above 100%.
    /// </summary>
    private const string Forged = "{\"version\": 2, \"tables\": {\"800,200,25,15,9,5,3,2,2,1\": [0, 18933230517200, 0, 0, 0, 0, 0, 0, 0, 0, 1000000000000]}}";

    [Theory]
    [InlineData(0, "{\"version\": 1, \"tables\": {\"800,200,25,15,9,5,3,2,2,1\": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11]}}")]
    [InlineData(1, "{\"version\": 1, \"tables\": {\"800,200,25,15,9,5,3,2,2,1\": [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11]}}")]
    [InlineData(1, Forged)]
    public void The_table_shows_its_return_and_a_damaged_cache_is_worked_out_again(int orientation, string cached)
    {
        Directory.CreateDirectory(_game.DataFolder);
        var cache = Path.Combine(_game.DataFolder, ReturnCache.FileName);
        File.WriteAllText(cache, cached);
        _game.Seed(s => s.Orientation = orientation);

        _game.Boot();

        var text = _game.Runner.Get<Text>("Canvas/Hint/Return");
        Assert.StartsWith("Working out the return of perfect play", text.Value, StringComparison.Ordinal);
        var pays = PayValues.From(_game.Runner.Runtime.Assets.GetData<DeucesWild.Cards.PayTableVariable>("PayTable"));
        var job = _game.Runner.Runtime.Services.Get<StrategyService>()!.ReturnOf(pays);
        Assert.True(SpinWait.SpinUntil(() => job.Result is not null, TimeSpan.FromMinutes(1)), "the return was never worked out");
        Assert.Equal(1.007620, new ReturnCache(_game.DataFolder, _game.Runner.Runtime.Services.Get<DeucesWild.Data.SaveStore>()!.Password!).TryLoad(pays)!.Return, 0.0000005);

        // The line follows the round: the next deal shows the figure, and a relaunch reads it at once.
        _game.WillDraw("AS KS QS JS 3D").PressDeal();
        Assert.Equal("Perfect play returns 100.76%", text.Value);
        _game.Restart();
        Assert.Equal("Perfect play returns 100.76%", _game.Runner.Get<Text>("Canvas/Hint/Return").Value);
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
}

using DeucesWild.Data;
using DeucesWild.Game;
using DeucesWild.Settings;
using DeucesWild.Strategy;
using DeucesWild.Tests.Cards;
using DeucesWild.Tests.Strategy;
using Engine.Input;

namespace DeucesWild.Tests.Play;

public sealed class MistakeLogTests : IDisposable
{
    private const string Royal = "AS KS QS JS 3D";

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_costly_draw_is_logged_once_with_its_deal_holds_cost_and_table_trainer_on_or_off(bool trainer)
    {
        _game.Runner.Runtime.Services.Settings.SetInt(PlaySettings.TrainerKey, trainer ? 1 : 0);
        BootAndWaitForAnalyzer();
        var before = DateTime.UtcNow;

        // Four to the natural royal thrown away for the lone three.
        Deal(Royal);
        _game.Runner.PressKey(Key.D5);
        if (trainer)
        {
            // A hold taken back at the question was never drawn: nothing to log.
            _game.PressDeal();
            _game.Runner.PressKey(Key.Escape);
            Assert.Empty(Log.Entries);
            _game.WillDraw("4C 5C 6C 7C").PressDeal();
            _game.Runner.PressKey(Key.Tab);
            _game.Runner.PressKey(Key.Enter);
        }
        else
        {
            _game.WillDraw("4C 5C 6C 7C").PressDeal();
        }

        Assert.Equal(GameStates.SecondDraw, GameStateHelper.CurrentGameState);
        var entry = Assert.Single(Log.Entries)!;
        Assert.Equal(string.Join(',', TestCards.Hand(Royal).Select(c => c.CardID)), entry.Cards);
        Assert.Equal(("4", "0,1,2,3"), (entry.Held, entry.Best));

        // The royal alone, one card in 47, is worth 800 / 47 = 17.02 a coin, and a lone three well under one.
        Assert.InRange(entry.CostPerCoin, 800.0 / 47 - 1, 800.0 / 47 + 10);
        Assert.Equal(50L, entry.Bet);
        Assert.Equal(entry.CostPerCoin * 50, entry.Cost, 0.01);
        Assert.Equal("800,200,25,15,9,5,3,2,2,1", entry.PayTable);
        Assert.InRange(entry.Time, before, DateTime.UtcNow);

        // The next round, played right, adds nothing; the log is the saved one after a relaunch.
        _game.FinishReveal();
        _game.PressDeal();
        Deal(Royal);
        foreach (var key in new[] { Key.D1, Key.D2, Key.D3, Key.D4 })
        {
            _game.Runner.PressKey(key);
        }

        _game.WillDraw("9D").PressDeal();
        Assert.Single(Log.Entries);
        _game.Restart();
        var saved = Assert.Single(Log.Entries)!;
        Assert.Equal((entry.Cards, entry.Held, entry.CostPerCoin, entry.Time), (saved.Cards, saved.Held, saved.CostPerCoin, saved.Time));
    }

    [Fact]
    public void Either_pair_of_two_pair_is_an_exact_tie_and_no_mistake_while_the_whole_two_pair_is()
    {
        BootAndWaitForAnalyzer();

        // Once a pair is held no straight or flush can come, and swapping the fives with the nines maps
        // every draw of one hold onto a draw of the other: the two pairs are worth exactly the same.
        const string twoPair = "5H 5D 9C 9S KC";
        var holds = Service.Analyze(StrategyTables.Deal("5h 5d 9c 9s Kc"), StrategyTables.Pays("800,200,25,15,9,5,3,2,2,1"))!;
        Assert.Equal(new[] { 0b00011, 0b01100 }, holds.Take(2).Select(h => h.HeldMask).Order());
        Assert.Equal(holds[0].PayTotal, holds[1].PayTotal);

        Deal(twoPair);
        _game.HoldMask(holds[1].HeldMask);
        _game.WillDraw("2C 3C 4C").PressDeal();
        Assert.Empty(Log.Entries);

        _game.FinishReveal();
        _game.PressDeal();
        Deal(twoPair);
        _game.HoldMask(0b01111);
        _game.WillDraw("2C").PressDeal();
        var entry = Assert.Single(Log.Entries)!;
        Assert.Equal(("0,1,2,3", holds[0].HeldMask == 0b00011 ? "0,1" : "2,3"), (entry.Held, entry.Best));
    }

    private MistakeLogModel Log => _game.Runner.Get<TrainerMode>("Canvas/Trainer").Mistakes;

    private StrategyService Service => _game.Runner.Runtime.Services.Get<StrategyService>()!;

    private void BootAndWaitForAnalyzer()
    {
        _game.Boot();
        _game.AwaitAnalyzer();
    }

    private void Deal(string cards)
    {
        _game.WillDraw(cards).PressDeal();
        _game.FinishReveal();
    }
}

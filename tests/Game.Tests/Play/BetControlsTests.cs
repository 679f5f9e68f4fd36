using DeucesWild.Game;
using Engine.Input;
using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>The bet's controls between and during rounds, and the number pads they open.</summary>
public sealed class BetControlsTests : IDisposable
{
    private static readonly string[] BetButtons = ["Canvas/Readouts/Bet", "Canvas/Readouts/Bet/Decrease", "Canvas/Readouts/Bet/Increase"];

    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_bet_controls_look_usable_only_between_rounds(int orientation)
    {
        _game.Seed(s => s.Orientation = orientation);
        _game.Boot();
        Assert.All(BetButtons, path => Assert.True(_game.Runner.Get<Button>(path).Interactable, path));

        _game.WillDraw("3S 5H 8C JD KS").PressDeal();
        _game.FinishReveal();
        Assert.All(BetButtons, path => Assert.False(_game.Runner.Get<Button>(path).Interactable, path));
        _game.WillDraw("4C 6D 9H 10S QC").PressDeal();
        _game.FinishReveal();
        _game.Runner.Step();
        Assert.Equal(GameStates.RoundEnded, GameStateHelper.CurrentGameState);
        Assert.All(BetButtons, path => Assert.False(_game.Runner.Get<Button>(path).Interactable, path));

        _game.PressDeal();
        _game.Runner.Step();
        Assert.Equal(GameStates.Waiting, GameStateHelper.CurrentGameState);
        Assert.All(BetButtons, path => Assert.True(_game.Runner.Get<Button>(path).Interactable, path));
    }

    [Fact]
    public void The_bet_pad_names_what_is_typed_and_its_range()
    {
        _game.Seed(s => s.Balance = 1000);
        _game.Boot();
        _game.Runner.PressKey(Key.B);
        _game.Runner.Step();

        Assert.True(_game.Runner.Get<NumpadWindow>("Canvas/Numpad").IsShown);
        Assert.Equal("BET", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Title").Value);
        Assert.Equal("10 – 1,000", _game.Runner.Get<Text>("Canvas/Numpad/Window/Panel/Range").Value);
    }
}

using DeucesWild.App;
using DeucesWild.Data;
using Engine.Services;

namespace DeucesWild.Tests.Play;

/// <summary>A layout asked for at launch wins over the saved one for the first layout, from the first frame.</summary>
public sealed class LaunchLayoutTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(null, null, 0, "GameLandscape")]
    [InlineData(null, 1, 1, "GamePortrait")]
    [InlineData(1, null, 1, "GamePortrait")]
    [InlineData(1, 0, 1, "GamePortrait")]
    [InlineData(0, 1, 0, "GameLandscape")]
    public void The_launch_layout_wins_over_the_saved_one(int? asked, int? saved, int expected, string scene)
    {
        if (saved is { } layout)
        {
            _game.Seed(s => s.Orientation = layout);
        }

        var services = _game.Runner.Runtime.Services;
        services.Register(new LaunchLayout { Orientation = asked });
        Assert.Equal(expected, LaunchLayout.Resolve(services, firstLaunch: 0));

        // The screen is turned once, to the launch's layout, before the game scene opens.
        var turns = new List<ScreenOrientation>();
        services.Screen = new TurnLog(turns);
        _game.Boot();

        Assert.Equal(scene, _game.ActiveScene);
        Assert.Equal([LaunchLayout.ScreenFor(expected)], turns);
        Assert.Equal(expected, _game.State.Orientation);
    }

    /// <remarks>
    /// A launch's layout option is for that launch: the rounds played in it save the player's own layout,
    /// and only a press of the rotate button makes a new one the player's.
    /// </remarks>
    [Theory]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, null, 0, 0)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(1, 0, 2, 1)]
    [InlineData(null, 0, 1, 1)]
    public void A_round_played_in_a_launch_layout_saves_the_players_own(int? asked, int? saved, int rotations, int kept)
    {
        if (saved is { } layout)
        {
            _game.Seed(s => s.Orientation = layout);
        }

        _game.Runner.Runtime.Services.Register(new LaunchLayout { Orientation = asked });
        _game.Boot();
        for (var turn = 0; turn < rotations; turn++)
        {
            var before = _game.ActiveScene;
            _game.Runner.Click("Canvas/Toolbar/Rotate");
            _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
            Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene is "GamePortrait" or "GameLandscape" && _game.ActiveScene != before, 600), "the layout did not turn");
            _game.Runner.Step();
        }

        _game.WillDraw("AS KH 7C 5D 9S").PressDeal();
        _game.FinishReveal();
        _game.PressDeal();
        _game.FinishReveal();

        Assert.Equal(1, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)?.Rounds);
        Assert.Equal(kept, _game.LoadSaved<GameStateModel>(Constants.KEY_DATA)?.Orientation);
        _game.Restart();
        Assert.Equal(kept == 0 ? "GameLandscape" : "GamePortrait", _game.ActiveScene);
    }

    private sealed class TurnLog(List<ScreenOrientation> turns) : IScreen
    {
        public ScreenOrientation Orientation
        {
            get => turns.Count > 0 ? turns[^1] : ScreenOrientation.Portrait;
            set => turns.Add(value);
        }
    }
}

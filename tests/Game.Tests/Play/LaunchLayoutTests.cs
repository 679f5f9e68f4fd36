using DeucesWild.App;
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

    private sealed class TurnLog(List<ScreenOrientation> turns) : IScreen
    {
        public ScreenOrientation Orientation
        {
            get => turns.Count > 0 ? turns[^1] : ScreenOrientation.Portrait;
            set => turns.Add(value);
        }
    }
}

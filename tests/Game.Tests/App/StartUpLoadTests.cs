/*
 * Follows the start-up screen from its first frame to the table it opens. Each test seeds the
 * saved state, enters the start scene and steps the runner until the active scene changes, with a
 * limit of 600 frames so that a stuck load fails instead of hanging. The layout switch is tested
 * here as well because it passes through the same screen.
 */
using DeucesWild.App;
using DeucesWild.Tests.Play;
using Engine.Services;
using Engine.Ui;

namespace DeucesWild.Tests.App;

public sealed class StartUpLoadTests : IDisposable
{
    private readonly GameSession _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "GameLandscape", ScreenOrientation.LandscapeLeft)]
    [InlineData(1, "GamePortrait", ScreenOrientation.Portrait)]
    public void The_start_up_screen_fills_its_progress_over_the_delay_then_opens_the_saved_layout(int orientation, string scene, ScreenOrientation screen)
    {
        _game.Seed(m => m.Orientation = orientation);
        _game.Runner.Load(GameHost.StartScene);
        var progress = _game.Runner.Get<Slider>("Canvas/Progress");
        var seen = new List<float>();
        while (_game.ActiveScene == GameHost.StartScene && seen.Count < 600)
        {
            // Sampled before the step, so the first value is the bar as loaded and the number of
            // samples equals the frames spent on this screen.
            seen.Add(progress.NormalizedValue);
            _game.Runner.Step();
        }

        Assert.Equal(scene, _game.ActiveScene);
        Assert.Equal(screen, _game.Runner.Runtime.Services.Screen.Orientation);
        Assert.Equal(0f, seen[0]);
        // Sorting leaves the list unchanged only if the bar never moved back; equal neighbours are
        // allowed.
        Assert.Equal(seen.Order(), seen);
        // One sample must lie part way, so a bar that jumps from empty to full fails.
        Assert.Contains(seen, v => v is > 0.25f and < 0.75f);

        // The delay of the scene file is the wait the player sees.
        Assert.InRange(seen.Count * _game.Runner.Delta, 0.25f, 0.25f + (3 * _game.Runner.Delta));
    }

    /// <summary>The window shows no frame while the runtime is starting a new scene, so the first one it shows is this.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_first_frame_shown_of_the_table_holds_the_saved_coins_and_pay_table(int orientation)
    {
        _game.Seed(m => (m.Orientation, m.Balance, m.Bet) = (orientation, 2500, 150));
        _game.Runner.Load(GameHost.StartScene);
        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene != GameHost.StartScene && !_game.Runner.Runtime.IsStarting, 600));

        var drawn = _game.Runner.Draw().Texts.ToHashSet();
        Assert.Equal("2,500", _game.Runner.Get<Text>("Canvas/Readouts/Balance/Value").Value);
        Assert.Equal("150", _game.Runner.Get<Text>("Canvas/Readouts/Bet/Value").Value);
        // The full house row shows three times the bet: 3 x 150 = 450.
        Assert.Equal("450", _game.Runner.Get<Text>("Canvas/PayTable/FullHouse/Amount").Value);
        // A component can hold the right text without it being drawn, so the same strings are also
        // looked for in the frame itself.
        Assert.Superset(new HashSet<string> { "2,500", "150", "450" }, drawn);
    }

    [Fact]
    public void The_layout_switch_goes_through_the_start_up_screen_again_and_opens_the_other_layout()
    {
        _game.Seed(m => m.Orientation = 0);
        _game.Boot();
        _game.Runner.Click("Canvas/Toolbar/Rotate");
        _game.Runner.Click("Canvas/RotateConfirm/Panel/Yes");
        Assert.Equal(GameHost.StartScene, _game.ActiveScene);
        Assert.Equal(0f, _game.Runner.Get<Slider>("Canvas/Progress").NormalizedValue);

        Assert.True(_game.Runner.RunUntil(() => _game.ActiveScene == "GamePortrait", 600));
        // The seed was 0, so the 1 can only come from the switch.
        Assert.Equal(1, _game.State.Orientation);
    }
}

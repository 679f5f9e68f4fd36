using Engine.Ui;

namespace DeucesWild.Tests.Play;

/// <summary>
/// The window repaints only when a frame draws something new, so a table at rest must draw the same
/// thing frame after frame, and a table in motion must not.
/// </summary>
public sealed class SteadyFrameTests : IDisposable
{
    private readonly GameSession _game = new();
    private readonly SceneDrawer _drawer = new();
    private DrawList _previous = new();
    private DrawList _current = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Steps one frame and tells whether it drew the same as the frame before.</summary>
    private bool StepDrawsTheSame()
    {
        _game.Runner.Step();
        _current.Clear();
        _drawer.Draw(_game.Runner.Runtime, _current);
        var same = _current.SameAs(_previous);
        (_previous, _current) = (_current, _previous);
        return same;
    }

    private void AssertAtRest(string when)
    {
        // The last card's turn ends a little after the buttons come back.
        _game.Runner.RunSeconds(1f);
        StepDrawsTheSame();
        for (var i = 0; i < 30; i++)
        {
            Assert.True(StepDrawsTheSame(), $"{when}: frame {i} drew something new");
        }
    }

    /// <summary>
    /// The return of the table is worked out in the background and its line follows the progress, so
    /// the table is at rest only once it shows; a busy machine can take many seconds over it.
    /// </summary>
    private void AwaitTheReturn()
    {
        var line = _game.Runner.Get<Text>("Canvas/Hint/Return");
        Assert.True(_game.StepUntil(() => line.Value.StartsWith("Perfect play returns", StringComparison.Ordinal)), $"the return was never worked out: {line.Value}");
    }

    [Fact]
    public void A_table_at_rest_draws_the_same_frames_and_a_deal_does_not()
    {
        _game.Boot();
        AwaitTheReturn();
        AssertAtRest("before the deal");

        _game.WillDraw("AS 2H 7C KD 9S").PressDeal();
        var changed = 0;
        for (var i = 0; i < 600 && !_game.Runner.Get<Button>("Canvas/Deal").Interactable; i++)
        {
            changed += StepDrawsTheSame() ? 0 : 1;
        }

        // At least one new frame for each of the five cards turned.
        Assert.True(changed >= 5, $"only {changed} frames of the deal drew something new");
        AssertAtRest("after the deal");

        _game.PressDeal();
        _game.FinishReveal();
        AssertAtRest("after the draw");
    }
}

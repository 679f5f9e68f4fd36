/*
 * Runs a one-object scene to check that TimedDisabler hides its object after a full wait counted
 * from the latest showing.
 */
using DeucesWild.Framework;

namespace DeucesWild.Tests.Framework;

public sealed class TimedDisablerTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void Each_showing_starts_a_full_wait_and_hiding_early_drops_the_old_one()
    {
        _assets.Scene("Main", """{ "objects": [ { "name": "Toast", "components": [ { "type": "TimedDisabler", "disableTime": 2 } ] } ] }""");
        var runner = _assets.Runner(typeof(TimedDisabler).Assembly);
        runner.Load("Main");
        var toast = runner.Find("Toast");

        runner.RunSeconds(1f);
        toast.SetActive(false);
        toast.SetActive(true);
        // By now 2.9 seconds have passed since the first showing, so a surviving old wait would
        // have hidden the toast; the further 0.15 brings the new wait to 2.05, past its 2.
        runner.RunSeconds(1.9f);
        Assert.True(toast.ActiveSelf);
        runner.RunSeconds(0.15f);
        Assert.False(toast.ActiveSelf);
    }
}

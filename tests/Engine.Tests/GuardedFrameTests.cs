/*
 * Checks that an exception in one component is contained and logged while the rest of the frame
 * goes on, and that a fault which persists is reported as fatal. Start loads a scene into a
 * guarded runner whose log is captured, then runs one frame. The tests provoke faults through
 * components that throw on purpose.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class GuardedFrameTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly List<string> _log = [];

    public void Dispose() => _assets.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_throwing_sequence_stops_alone_and_the_rest_of_the_frame_runs(int throwAt)
    {
        _assets.Scene("Extra", """{ "objects": [ { "name": "Extra" } ] }""");
        var runner = Start("""
            { "objects": [
              { "name": "A", "components": [ { "type": "Faulty" } ] },
              { "name": "B", "components": [ { "type": "Faulty" } ] },
              { "name": "Box", "components": [ { "type": "Recorder" } ] } ] }
            """);
        var a = runner.Get<Faulty>("A");
        var b = runner.Get<Faulty>("B");
        // Starting runs the first step at once, so with throwAt 1 the exception occurs inside this
        // call and must not escape it.
        var sequence = a.Run(throwAt);
        // Steps are counted from 1, so 0 is never reached and this sequence keeps running.
        b.Run(throwAt: 0);
        runner.Step(throwAt - 1);

        // Both the removal and the additive load are finished by later frames, which shows that
        // the fault did not cut those short.
        runner.Find("Box").Destroy();
        var extra = runner.Runtime.LoadSceneAdditiveAsync("Extra");
        runner.Step(3);

        Assert.False(sequence.IsRunning);
        Assert.Equal(throwAt, a.Steps);
        // One step at the start, throwAt - 1 before the requests and 3 after them.
        Assert.Equal(throwAt + 3, b.Steps);
        Assert.Null(runner.Runtime.Find("Box"));
        Assert.True(extra.IsDone && extra.Scene is not null);
        Assert.Contains(_log, line => line.StartsWith("sequence of Faulty on A: ", StringComparison.Ordinal) && line.Contains($"step {throwAt}", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_fault_repeated_in_every_frame_for_seconds_asks_the_host_to_stop()
    {
        var runner = Start("""{ "objects": [ { "name": "Box", "components": [ { "type": "Stuck" } ] } ] }""");
        var stuck = runner.Get<Stuck>("Box");

        runner.RunSeconds(2.5f);
        // One frame without the fault must restart the count: 2.5 seconds on each side are
        // tolerated, but one more second makes 3.5 without a break and is fatal.
        stuck.EnabledSelf = false;
        runner.Step();
        stuck.EnabledSelf = true;
        runner.RunSeconds(2.5f);
        Assert.Null(runner.Runtime.Faults.Fatal);

        runner.RunSeconds(1f);
        Assert.Contains("Update of Stuck on Box: InvalidOperationException: stuck", runner.Runtime.Faults.Fatal, StringComparison.Ordinal);
    }

    private HeadlessRunner Start(string scene)
    {
        _assets.Scene("Main", scene);
        var runner = _assets.GuardedRunner();
        // Set before loading, so faults during the load are captured too.
        runner.Runtime.Services.Log.Sink = (_, line) => _log.Add(line);
        runner.Load("Main");
        runner.Step();
        return runner;
    }
}

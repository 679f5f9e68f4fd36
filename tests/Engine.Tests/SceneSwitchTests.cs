/*
 * Checks how a running game moves from one scene to another, and what remains when the move fails.
 * Start loads Main with a Journal registered as a service and a log sink that collects lines, then
 * runs one frame. The tests request a switch with LoadScene, which is carried out during a step,
 * or LoadSceneNow, which acts inside the call. They then read the journal, the log and the
 * runtime's state.
 */
using Engine.Hosting;

namespace Engine.Tests;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    [Theory]
    [InlineData("""{ "objects": [ { "name": "Next", "components": [ { "type": "Recorder", "tag": "n" } ] }, """, "Next.json: damaged JSON")]
    [InlineData("""{ "objects": [ { "name": "Next", "components": [ { "type": "SettingsUser", "settings": "Gone" } ] } ] }""", "data/Gone.json: file not found")]
    [InlineData("""{ "objects": [ { "name": "Next", "children": [ { "name": "Part", "components": [ { "type": "Unbuildable" } ] } ] } ] }""", "Next.json: Next/Part: Unbuildable failed while being created: no parts")]
    [InlineData("""{ "objects": [ { "name": "Next", "components": [ { "type": "Needy", "label": "x" } ] } ] }""", "Next.json: Next: Needy needs field 'target'")]
    public void A_failed_switch_keeps_the_old_scene_playable_and_logs_the_cause(string next, string expected)
    {
        _assets.Scene("Main", """
            { "objects": [ { "name": "Box", "rect": [0, 0, 100, 100], "components": [ { "type": "Recorder", "tag": "old" } ] } ] }
            """);
        _assets.Scene("Next", next);
        var (runner, journal, log) = Start();

        // The first step attempts the switch and fails. Clearing the journal after it leaves only
        // what the following frame writes, so a lone "old.update" shows that the old scene still
        // runs and that no part of the new one does.
        runner.Runtime.LoadScene("Next");
        runner.Step();
        journal.Clear();
        runner.Step();

        Assert.Equal("Main", runner.Runtime.ActiveScene?.Name);
        Assert.Equal(["old.update"], journal);
        Assert.Contains(log, line => line.Contains(expected, StringComparison.Ordinal));
        // Objects built before the failure must not stay behind, as in the row where Next exists
        // but its child cannot be created.
        Assert.Null(runner.Runtime.Find("Next"));
    }

    [Fact]
    public void A_good_switch_builds_the_new_scene_before_the_old_one_goes()
    {
        _assets.Scene("Main", """
            { "objects": [
              { "name": "Keep", "persist": true, "components": [ { "type": "Recorder", "tag": "keep" } ] },
              { "name": "Box", "components": [ { "type": "Recorder", "tag": "old" } ] } ] }
            """);
        // A path the new scene lacks resolves to an object that survives, never to one about to go.
        _assets.Scene("Next", """
            { "objects": [ { "name": "New", "components": [ { "type": "Recorder", "tag": "new", "target": "Keep" } ] } ] }
            """);
        _assets.Scene("Stale", """
            { "objects": [ { "name": "New", "components": [ { "type": "Recorder", "tag": "new", "target": "Box" } ] } ] }
            """);
        var (runner, journal, log) = Start();

        // Box exists only in the scene about to be replaced, so the path must not resolve. The
        // load fails, and Main stays in place for the good switch below.
        runner.Runtime.LoadScene("Stale");
        runner.Step();
        Assert.Contains(log, line => line.Contains("unknown path 'Box'", StringComparison.Ordinal));

        journal.Clear();
        runner.Runtime.LoadSceneNow("Next");

        // Keep persists and so writes no entry. There is no "new.start" either, because
        // LoadSceneNow returns before another frame has run.
        Assert.Equal(["old.disabled", "old.destroyed", "new.created", "new.enabled"], journal);
        Assert.Equal("Next", runner.Runtime.ActiveScene?.Name);
        Assert.Same(runner.Find("Keep"), runner.Get<Recorder>("New").Target);
    }

    [Fact]
    public void A_frame_that_replaced_the_scene_is_starting_until_the_next_frame_has_started_the_new_components()
    {
        _assets.Scene("Main", """{ "objects": [ { "name": "Box", "components": [ { "type": "Recorder", "tag": "old" } ] } ] }""");
        _assets.Scene("Next", """{ "objects": [ { "name": "New", "components": [ { "type": "Recorder", "tag": "new" } ] } ] }""");
        var (runner, journal, _) = Start();
        Assert.False(runner.Runtime.IsStarting);

        runner.Runtime.LoadScene("Next");
        runner.Step();
        // The step that swaps the scenes leaves the new components created but not started; their
        // start comes in the next step, which also ends this state.
        Assert.True(runner.Runtime.IsStarting);
        Assert.DoesNotContain("new.start", journal);

        runner.Step();
        Assert.False(runner.Runtime.IsStarting);
        Assert.Contains("new.start", journal);

        // No such scene was written, so the switch fails. A failed switch replaces nothing and
        // must not mark the runtime as starting.
        runner.Runtime.LoadScene("Missing");
        runner.Step();
        Assert.False(runner.Runtime.IsStarting);
    }

    private (HeadlessRunner Runner, Journal Journal, List<string> Log) Start()
    {
        var runner = _assets.Runner();
        var journal = new Journal();
        var log = new List<string>();
        // The journal and the sink are set before Load, so that they are in place while Main is
        // being built. The step then lets its components start; tests that compare the whole
        // journal clear it first.
        runner.Runtime.Services.Register(journal);
        runner.Runtime.Services.Log.Sink = (_, line) => log.Add(line);
        runner.Load("Main");
        runner.Step();
        return (runner, journal, log);
    }
}

/*
 * Checks the order in which a GameEvent calls its listeners and what happens when the list
 * changes. The constructor writes a scene and an event as JSON, loads them in a headless runner
 * and takes the event from that same runtime. Each test then raises the event through RaiseAndTake
 * and compares the names written into the NoteBook. Since B switches itself off when called, the
 * first raise of a test also changes what the second one finds.
 */
using DeucesWild.Variables;
using Engine.Hosting;

namespace DeucesWild.Tests.Variables;

/// <summary>
/// Three listeners A, B, C enabled in that order on one event; each writes its name when called, and B
/// then switches its own object off.
/// </summary>
public sealed class GameEventTests : IDisposable
{
    private readonly TestAssets _assets = new();
    private readonly HeadlessRunner _runner;
    private readonly GameEvent _event;

    public GameEventTests()
    {
        // The text in extra is pasted after the first response entry, so it must bring its own
        // leading comma.
        static string Listener(string name, string extra = "") =>
            $$"""{ "name": "{{name}}", "components": [ { "type": "GameEventListener", "gameEvent": "Ping", "response": [ { "target": "Log", "method": "Note", "arg": "{{name}}" }{{extra}} ] } ] }""";

        _assets.Data("Ping", """{ "type": "GameEvent" }""")
            .Scene("Main", $$"""
                { "objects": [
                  { "name": "Log", "components": [ { "type": "NoteBook" } ] },
                  {{Listener("A")}},
                  {{Listener("B", ", { \"target\": \"B\", \"method\": \"SetActive\", \"arg\": false }")}},
                  {{Listener("C")}}
                ] }
                """);
        _runner = _assets.Runner(typeof(GameEvent).Assembly);
        _runner.Load("Main");
        _event = _runner.Runtime.Assets.GetData<GameEvent>("Ping");
    }

    public void Dispose() => _assets.Dispose();

    private List<string> RaiseAndTake()
    {
        var notes = _runner.Get<NoteBook>("Log").Notes;
        notes.Clear();
        _event.Raise();
        // Returned as a copy, because the next call clears the same Notes list.
        return [.. notes];
    }

    [Fact]
    public void The_last_enabled_listener_runs_first_and_one_disabling_itself_leaves_the_others_called_once()
    {
        // Calls run from the newest entry to the oldest. B leaves the list in the middle of this
        // raise and A is still reached.
        Assert.Equal(["C", "B", "A"], RaiseAndTake());
        Assert.Equal(["C", "A"], RaiseAndTake());
    }

    [Fact]
    public void A_listener_enabled_again_moves_to_the_end_and_runs_first()
    {
        var a = _runner.Find("A");
        a.SetActive(false);
        Assert.Equal(["C", "B"], RaiseAndTake());

        // After the raise above the list holds only C, since B switched itself off. Enabling A
        // appends it, giving C, A, which runs as A, C.
        a.SetActive(true);
        Assert.Equal(["A", "C"], RaiseAndTake());
    }

    [Fact]
    public void The_same_receiver_and_operation_register_once()
    {
        var listener = _runner.Get<GameEventListener>("C");
        // Delegates are equal when receiver and method are equal, so this adds no second entry for
        // C. The new listener below is another receiver, so removing it matches nothing.
        _event.RegisterListener(listener.OnEventRaised);
        _event.UnregisterListener(new GameEventListener().OnEventRaised);

        Assert.Equal(["C", "B", "A"], RaiseAndTake());

        _event.UnregisterListener(listener.OnEventRaised);
        // C is already gone, so the second removal must leave the list unchanged.
        _event.UnregisterListener(listener.OnEventRaised);

        // B switched itself off in the first raise.
        Assert.Equal(["A"], RaiseAndTake());
    }

    [Fact]
    public void A_response_that_unregisters_other_listeners_calls_nobody_twice_or_out_of_range()
    {
        var a = _runner.Get<GameEventListener>("A");
        var b = _runner.Get<GameEventListener>("B");
        var once = true;
        // Registered last, so it runs first and removes A and B before their turn. They are still
        // called in this raise and are missing from the next one. It writes no note itself.
        _event.RegisterListener(() =>
        {
            if (once)
            {
                once = false;
                _event.UnregisterListener(a.OnEventRaised);
                _event.UnregisterListener(b.OnEventRaised);
            }
        });

        Assert.Equal(["C", "B", "A"], RaiseAndTake());
        Assert.Equal(["C"], RaiseAndTake());
    }
}

/*
 * States the listener list rules that ActionEvent and ParameterEvent share, running each test once
 * per kind through Bus. Probes write their names into one log, so the order of names is the order
 * of calls. Their WhenCalled hook lets a test add, remove, raise or throw in the middle of a
 * raise. Changes made during a raise take effect from the next one, and entries run in the order
 * they were added.
 */
namespace Kelvo.Tests.Events;

/// <summary>Adding, removing and raising, the same for both kinds of event.</summary>
public sealed class ListenerListTests
{
    private readonly List<string> _log = [];

    private Probe P(string name) => new(name, _log);

    private List<string> RaiseAndTake(Bus bus)
    {
        _log.Clear();
        bus.Raise();
        // A copy, since the next call clears the log.
        return [.. _log];
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void A_listener_added_twice_runs_twice_and_each_removal_takes_one_entry(string kind)
    {
        var bus = Bus.Of(kind);
        var a = P("A");
        bus.Add(a);
        bus.Add(a);

        Assert.Equal(["A", "A"], RaiseAndTake(bus));
        bus.Remove(a);
        Assert.Equal(["A"], RaiseAndTake(bus));
        bus.Remove(a);
        Assert.Empty(RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void Removal_takes_the_last_equal_entry(string kind)
    {
        var bus = Bus.Of(kind);
        var a = P("A");
        var b = P("B");
        bus.Add(a);
        bus.Add(b);
        bus.Add(a);

        // The list is A, B, A. Taking the last match leaves A, B, while taking the first would
        // leave B, A.
        bus.Remove(a);

        Assert.Equal(["A", "B"], RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void Receivers_of_the_same_class_are_different_listeners(string kind)
    {
        var bus = Bus.Of(kind);
        var first = P("first");
        var second = P("second");
        bus.Add(first);
        bus.Add(second);

        // Same class and same method but another receiver, so nothing matches and both entries
        // stay.
        bus.Remove(P("never registered"));
        Assert.Equal(["first", "second"], RaiseAndTake(bus));

        bus.Remove(first);
        Assert.Equal(["second"], RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void Removals_during_a_raise_count_from_the_next_raise(string kind)
    {
        var bus = Bus.Of(kind);
        var a = P("A");
        var b = P("B");
        var c = P("C");
        a.WhenCalled = () => bus.Remove(a);
        // C has not run yet when B removes it, and it is still called in this raise.
        b.WhenCalled = () => bus.Remove(c);
        bus.Add(a);
        bus.Add(b);
        bus.Add(c);

        Assert.Equal(["A", "B", "C"], RaiseAndTake(bus));
        // Only B is left by now; its hook is cleared so that it does not try to remove C again.
        b.WhenCalled = null;
        Assert.Equal(["B"], RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void A_listener_added_during_a_raise_runs_from_the_next_raise(string kind)
    {
        var bus = Bus.Of(kind);
        var a = P("A");
        var late = P("late");
        a.WhenCalled = () =>
        {
            bus.Add(late);
            // Without this the second raise would add the late probe once more.
            a.WhenCalled = null;
        };
        bus.Add(a);

        Assert.Equal(["A"], RaiseAndTake(bus));
        Assert.Equal(["A", "late"], RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void A_raise_from_inside_a_listener_completes_before_the_outer_one_goes_on(string kind)
    {
        var bus = Bus.Of(kind);
        var a = P("A");
        a.WhenCalled = () =>
        {
            // Cleared before raising, or the inner raise would call A, which would raise again
            // without end.
            a.WhenCalled = null;
            bus.Raise();
        };
        bus.Add(a);
        bus.Add(P("B"));

        // The outer raise calls A, the inner one runs A and B to the end, and then the outer one
        // goes on to B.
        Assert.Equal(["A", "A", "B", "B"], RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void A_failing_listener_ends_the_raise_and_leaves_the_list_as_it_was(string kind)
    {
        var bus = Bus.Of(kind);
        var failing = P("B");
        failing.WhenCalled = () => throw new InvalidOperationException("listener failed");
        bus.Add(P("A"));
        bus.Add(failing);
        bus.Add(P("C"));

        // The listener's own exception comes out of Raise unwrapped, and the log below shows that
        // C was never reached.
        var ex = Assert.Throws<InvalidOperationException>(bus.Raise);
        Assert.Equal("listener failed", ex.Message);
        Assert.Equal(["A", "B"], _log);

        // With the hook gone all three run again in order, so the failed raise dropped no entry.
        failing.WhenCalled = null;
        Assert.Equal(["A", "B", "C"], RaiseAndTake(bus));
    }

    [Theory]
    [MemberData(nameof(Bus.Kinds), MemberType = typeof(Bus))]
    public void Removing_the_last_listener_leaves_an_event_that_can_take_new_ones(string kind)
    {
        var bus = Bus.Of(kind);
        var a = P("A");
        bus.Add(a);
        bus.Remove(a);
        // The list is already empty here; a further removal has to do nothing.
        bus.Remove(a);

        Assert.Empty(RaiseAndTake(bus));
        bus.Add(a);
        Assert.Equal(["A"], RaiseAndTake(bus));
    }
}

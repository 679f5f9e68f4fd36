/*
 * Checks what a ParameterEvent hands to its listeners. Two probes are registered before each test,
 * and they record both the call order and the payload objects they receive. The tests cover a null
 * payload, the raise without arguments, plain values wrapped in payload classes, and the
 * IsParameterOfType test that listeners use to get a typed payload back.
 */
using Kelvo.Events;

namespace Kelvo.Tests.Events;

/// <summary>Payload rules: absent payloads, the shared empty payload, typed payloads and the type test.</summary>
public sealed class ParameterEventTests
{
    private readonly List<string> _log = [];
    private readonly ParameterEvent _event = new();
    private readonly Probe _a;
    private readonly Probe _b;

    public ParameterEventTests()
    {
        // Both probes write to one log but keep separate Received lists, so a test can compare the
        // payload objects each one got.
        _a = new Probe("A", _log);
        _b = new Probe("B", _log);
        _event.AddListener(_a.OnParameter);
        _event.AddListener(_b.OnParameter);
    }

    [Fact]
    public void An_absent_payload_calls_nobody()
    {
        // An explicit null calls nobody, unlike Raise without arguments, which makes an empty
        // payload.
        _event.Raise(null);

        Assert.Empty(_log);
    }

    [Fact]
    public void The_empty_raise_hands_one_fresh_empty_payload_to_every_listener()
    {
        _event.Raise();
        _event.Raise();

        Assert.Equal(["A", "B", "A", "B"], _log);
        var first = Assert.IsType<EventParameter>(_a.Received[0], exactMatch: true);
        Assert.Same(first, _b.Received[0]);
        // The payload is shared by the listeners of one raise but not between two raises.
        Assert.NotSame(first, _a.Received[1]);
        Assert.Null(first.IsParameterOfType<IntEventParameter>());
    }

    [Fact]
    public void A_listener_that_changes_a_shared_value_is_seen_by_the_listeners_after_it()
    {
        var seen = new List<int>();
        var e = new ParameterEvent();
        // The postfix increment records 5 and leaves 6 in the shared payload, which is what the
        // second listener reads.
        e.AddListener(p => seen.Add(p.IsParameterOfType<IntEventParameter>()!.Value++));
        e.AddListener(p => seen.Add(p.IsParameterOfType<IntEventParameter>()!.Value));

        e.Raise(new IntEventParameter(5));

        Assert.Equal([5, 6], seen);
    }

    /// <summary>
    /// Rows with a cast or type argument fix which Raise is called. A short arrives as an int
    /// payload, while uint and ulong arrive as long. Raise&lt;int&gt; gives the generic
    /// EventParameter&lt;int&gt;, whereas Raise&lt;long&gt; gives LongEventParameter.
    /// </summary>
    public static TheoryData<Action<ParameterEvent>, Type, object?> PlainValues => new()
    {
        { e => e.Raise("id-7"), typeof(StringEventParameter), "id-7" },
        { e => e.Raise((string?)null), typeof(StringEventParameter), null },
        { e => e.Raise(2000), typeof(IntEventParameter), 2000 },
        { e => e.Raise(0.5f), typeof(FloatEventParameter), 0.5f },
        { e => e.Raise(true), typeof(BoolEventParameter), true },
        { e => e.Raise(2000L), typeof(LongEventParameter), 2000L },
        { e => e.Raise<long>(5_000_000_000L), typeof(LongEventParameter), 5_000_000_000L },
        { e => e.Raise((short)7), typeof(IntEventParameter), 7 },
        { e => e.Raise(9u), typeof(LongEventParameter), 9L },
        { e => e.Raise(10UL), typeof(LongEventParameter), 10L },
        { e => e.Raise<int>(3), typeof(EventParameter<int>), 3 },
    };

    [Theory]
    [MemberData(nameof(PlainValues))]
    public void A_plain_value_is_raised_in_its_own_payload_class(Action<ParameterEvent> raise, Type payloadType, object? value)
    {
        raise(_event);

        Assert.Equal(["A", "B"], _log);
        var payload = Assert.Single(_a.Received);
        Assert.IsType(payloadType, payload, exactMatch: true);
        // Value is read by name because the payload class changes from row to row.
        Assert.Equal(value, payloadType.GetProperty("Value")!.GetValue(payload));
    }

    [Fact]
    public void A_whole_number_beyond_the_coin_range_is_refused_before_any_listener_runs()
    {
        // ulong.MaxValue is larger than a long can hold, so the raise throws instead of wrapping
        // to a negative number.
        Assert.Throws<ArgumentOutOfRangeException>(() => _event.Raise(ulong.MaxValue));

        Assert.Empty(_log);
    }

    [Fact]
    public void Absent_listeners_are_ignored()
    {
        var action = new ActionEvent();
        action.AddListener(null);
        action.RemoveListener(null);
        action.Raise();
        // Adding or removing null must leave the list alone: A and B each run once below.
        _event.AddListener(null);
        _event.RemoveListener(null);

        _event.Raise();

        Assert.Equal(["A", "B"], _log);
    }

    /// <summary>
    /// Gives the type test a payload one level below IntEventParameter.
    /// </summary>
    private sealed class Derived : IntEventParameter
    {
        public Derived()
            : base(1)
        {
        }
    }

    [Fact]
    public void The_type_test_accepts_the_class_and_its_subclasses_only()
    {
        EventParameter empty = new();
        EventParameter number = new IntEventParameter(4);
        EventParameter derived = new Derived();

        // A match returns the same object, not a copy; a mismatch returns null.
        Assert.Same(empty, empty.IsParameterOfType<EventParameter>());
        Assert.Same(number, number.IsParameterOfType<EventParameter>());
        Assert.Same(number, number.IsParameterOfType<IntEventParameter>());
        Assert.Same(derived, derived.IsParameterOfType<IntEventParameter>());
        Assert.Null(number.IsParameterOfType<StringEventParameter>());
        // The test looks at the actual object: a plain IntEventParameter is not a Derived,
        // although the reverse holds.
        Assert.Null(number.IsParameterOfType<Derived>());
        Assert.Null(ParameterExtensions.IsParameterOfType<IntEventParameter>(null));
    }
}

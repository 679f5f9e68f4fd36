/*
 * Measures the bytes allocated on the current thread while an event is raised a hundred times, and
 * expects none. Anything needed only once, such as the payload and the listener delegates, is
 * created before measuring.
 */
using Kelvo.Events;

namespace Kelvo.Tests.Events;

/// <summary>Raising copies no list, and the empty raise makes its payload only for someone to receive it.</summary>
public sealed class RaiseAllocationTests
{
    private static long AllocatedBy(Action action)
    {
        // One unmeasured call first, so that one-time costs do not count.
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            action();
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Nothing()
    {
    }

    private static void Nothing(EventParameter param)
    {
    }

    [Fact]
    public void The_empty_raise_without_listeners_allocates_nothing()
    {
        var e = new ParameterEvent();

        Assert.Equal(0, AllocatedBy(e.Raise));
    }

    [Fact]
    public void Raising_to_listeners_does_not_copy_the_list()
    {
        var action = new ActionEvent();
        var parameter = new ParameterEvent();
        var payload = new EventParameter();
        for (var i = 0; i < 8; i++)
        {
            // The same method name fits both events, since the delegate type picks the overload.
            // Adding it repeatedly gives eight entries.
            action.AddListener(Nothing);
            parameter.AddListener(Nothing);
        }

        Assert.Equal(0, AllocatedBy(action.Raise));
        // The payload is made outside the lambda, so its allocation is not charged to Raise.
        Assert.Equal(0, AllocatedBy(() => parameter.Raise(payload)));
    }
}

/*
 * Checks the queue that carries work from other threads to the thread that steps frames. One test
 * goes through a HeadlessRunner, where a step empties the queue; the others use a bare
 * MainThreadQueue and call Drain or WaitForWork directly. Together they pin posting order, the
 * wait of nested posts until the next drain, error reporting and the waking of an idle waiter.
 */
using Engine.Threading;

namespace Engine.Tests;

public sealed class MainThreadQueueTests : IDisposable
{
    private readonly TestAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public async Task Work_posted_from_many_threads_runs_once_each_on_the_main_thread_at_the_next_frame_in_posting_order()
    {
        _assets.Scene("Main", """{ "objects": [ { "name": "Empty" } ] }""");
        var runner = _assets.Runner();
        runner.Load("Main");
        var ran = new List<(int Thread, int Worker, int Index, int Frame)>();
        const int workers = 8;
        const int each = 500;
        // Holds the workers back until all the tasks exist, so that their posts overlap as much as
        // possible.
        using var go = new ManualResetEventSlim(false);
        var tasks = Enumerable.Range(0, workers).Select(w => Task.Run(() =>
        {
            go.Wait();
            for (var i = 0; i < each; i++)
            {
                // The loop variable is shared by the closures, which run after the loop has ended;
                // without this copy they would all record 500.
                var index = i;
                runner.Runtime.MainThread.Post(() => ran.Add((Environment.CurrentManagedThreadId, w, index, runner.Runtime.Clock.FrameCount)));
            }
        })).ToArray();

        go.Set();
        await Task.WhenAll(tasks);
        Assert.Empty(ran);
        Assert.False(runner.Runtime.MainThread.IsEmpty);

        // The thread that steps the frames is the main thread.
        var mainThread = Environment.CurrentManagedThreadId;
        runner.Step();

        Assert.Equal(workers * each, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.Thread));
        Assert.All(ran, r => Assert.Equal(1, r.Frame));
        // Order is checked per worker because the interleaving between workers differs from run to
        // run.
        foreach (var perWorker in ran.GroupBy(r => r.Worker))
        {
            Assert.Equal(Enumerable.Range(0, each), perWorker.Select(r => r.Index));
        }

        Assert.True(runner.Runtime.MainThread.IsEmpty);
    }

    [Fact]
    public void Work_posted_by_work_waits_for_the_next_frame_and_a_failure_is_reported_without_losing_the_rest()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        var errors = new List<Exception>();
        queue.Post(() => queue.Post(() => ran.Add("later")));
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => ran.Add("after the failure"));

        queue.Drain(errors.Add);
        Assert.Equal(["after the failure"], ran);
        Assert.Equal("boom", Assert.Single(errors).Message);
        // A zero timeout only asks whether work is queued: the nested post made during the first
        // drain is still there.
        Assert.True(queue.WaitForWork(TimeSpan.Zero));

        queue.Drain(errors.Add);
        Assert.Equal(["after the failure", "later"], ran);
        Assert.False(queue.WaitForWork(TimeSpan.Zero));
    }

    [Fact]
    public async Task An_idle_wait_wakes_when_another_thread_posts()
    {
        var queue = new MainThreadQueue();
        var waiting = Task.Run(() => queue.WaitForWork(TimeSpan.FromSeconds(30)));
        await Task.Delay(20);
        queue.Post(() => { });
        // The limit is shorter than the 30 second wait, so a missed wake fails with a timeout.
        Assert.True(await waiting.WaitAsync(TimeSpan.FromSeconds(10)));
    }
}

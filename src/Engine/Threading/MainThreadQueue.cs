using System.Collections.Concurrent;

namespace Engine.Threading;

/// <summary>
/// The one door from other threads into the game: work posted from any thread runs on the main thread
/// at the start of the next frame, in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly ManualResetEventSlim _posted = new(false);

    /// <summary>True when nothing waits for the next frame.</summary>
    public bool IsEmpty => _work.IsEmpty;

    /// <summary>Queues <paramref name="work"/> for the main thread; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _work.Enqueue(work);
        _posted.Set();
    }

    /// <summary>Blocks until work is posted or the timeout passes (an idle window sleeps here); true when work waits.</summary>
    public bool WaitForWork(TimeSpan timeout) => !_work.IsEmpty || _posted.Wait(timeout);

    /// <summary>
    /// Runs the work that was queued when the drain began; work posted meanwhile, also by the work
    /// itself, waits for the next frame so one frame cannot be held up forever.
    /// </summary>
    internal void Drain(Action<Exception> onError)
    {
        _posted.Reset();
        var count = _work.Count;
        for (var i = 0; i < count && _work.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                onError(ex);
            }
        }

        if (!_work.IsEmpty)
        {
            _posted.Set();
        }
    }
}

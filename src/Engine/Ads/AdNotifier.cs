namespace Engine.Ads;

/// <summary>
/// Delivers one ad's notifications on pool threads, one after another in the order they were made,
/// as a provider's own thread would.
/// </summary>
internal sealed class AdNotifier
{
    private readonly Lock _gate = new();
    private Task _last = Task.CompletedTask;
    private int _pending;

    public int Pending => Volatile.Read(ref _pending);

    public void Send(Action? notification, TimeSpan delay = default)
    {
        Interlocked.Increment(ref _pending);
        lock (_gate)
        {
            _last = _last.ContinueWith(
                async _ =>
                {
                    try
                    {
                        if (delay > TimeSpan.Zero)
                        {
                            await Task.Delay(delay).ConfigureAwait(false);
                        }

                        notification?.Invoke();
                    }
                    finally
                    {
                        Interlocked.Decrement(ref _pending);
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default).Unwrap();
        }
    }
}

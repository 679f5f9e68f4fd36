namespace DeucesWild.Data;

/// <summary>
/// Derives the keys of coming saves on a worker thread while the game waits for input, so that a
/// save request does not spend its time stretching keys. The work starts a moment after the last
/// save, not during a burst of saves, where on a single core it would only compete with them; a
/// save that finds no key ready derives its own at once, never waiting for the worker. Every key
/// is used once, with its own salt.
/// </summary>
internal sealed class SaveKeyPrefetch
{
    /// <summary>A new game makes two save requests of two files each.</summary>
    private const int Depth = 4;

    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(200);

    private readonly Queue<Task<SaltedKey>> _prepared = new();
    private string? _password;

    /// <summary>Schedules keys for <paramref name="password"/>, dropping any made for another one.</summary>
    public void Prepare(string password)
    {
        if (_password != password)
        {
            _prepared.Clear();
            _password = password;
        }

        while (_prepared.Count < Depth)
        {
            _prepared.Enqueue(Task.Delay(Delay).ContinueWith(_ => SaltedKey.Create(password), TaskScheduler.Default));
        }
    }

    /// <summary>A fresh key for <paramref name="password"/>: a prepared one when ready, else derived now.</summary>
    public SaltedKey Take(string password)
    {
        var key = _password == password && _prepared.TryPeek(out var next) && next.IsCompletedSuccessfully
            ? _prepared.Dequeue().Result
            : SaltedKey.Create(password);
        DropFailed();
        Prepare(password);
        return key;
    }

    /// <summary>Blocks until every scheduled key is ready (benchmarks measure a save after an idle moment).</summary>
    internal void WaitUntilReady() => Task.WaitAll([.. _prepared]);

    private void DropFailed()
    {
        if (_prepared.TryPeek(out var next) && (next.IsFaulted || next.IsCanceled))
        {
            _prepared.Clear();
        }
    }
}

namespace DeucesWild.Strategy;

/// <summary>
/// The run's analyzer: the sub-hand table built once in the background, and the returns of pay tables
/// worked out in the background with their progress, once per run. Nothing is kept between runs: a
/// return takes a fraction of a second, and a file of figures could be written by anyone who has the
/// save key, so no figure is shown that this run did not work out. Everything here may be read from the
/// game's frame; nothing touches the scene. Disposing it stops the background work and waits for it.
/// </summary>
public sealed class StrategyService : IDisposable
{
    private readonly Lazy<Task<SubHandCounts>> _counts;
    private readonly Dictionary<string, ReturnJob> _returns = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ChartJob> _charts = new(StringComparer.Ordinal);
    private readonly List<Task> _work = [];
    private readonly CancellationTokenSource _stop = new();
    private readonly StrategyResults _results;
    private bool _disposed;

    /// <param name="results">What is worked out already, and where finished work is kept: the service's own unless given.</param>
    public StrategyService(StrategyResults? results = null)
    {
        _results = results ?? new StrategyResults();
        var stop = _stop.Token;
        _counts = new(() => _results.Table is { } table
            ? Task.FromResult(table)
            : Track(Task.Run(
                () =>
                {
                    var built = SubHandCounts.Build(cancellation: stop);
                    _results.Keep(built);
                    ReleaseMemory();
                    return built;
                },
                stop)));
    }

    /// <summary>The table, or null while it is still being built.</summary>
    public SubHandCounts? Counts => _counts.Value is { IsCompletedSuccessfully: true } task ? task.Result : null;

    /// <summary>Starts building the table if nothing asked for it yet.</summary>
    public void Start() => _ = _counts.Value;

    /// <summary>Whether any of its background work still runs; never once it is disposed.</summary>
    public bool Working
    {
        get
        {
            lock (_returns)
            {
                return _work.Exists(task => !task.IsCompleted);
            }
        }
    }

    /// <summary>Cancels the table and the returns still being worked out and waits until none of them runs.</summary>
    public void Dispose()
    {
        Task[] running;
        lock (_returns)
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            _stop.Cancel();
            running = [.. _work];
        }

        try
        {
            Task.WaitAll(running);
        }
        catch (AggregateException)
        {
            // Stopped as asked, or failed before it could store anything: either way nothing runs on.
        }

        _stop.Dispose();
    }

    /// <summary>The holds of a deal best first, or null while the table is being built.</summary>
    public HoldAnalysis[]? Analyze(ReadOnlySpan<int> deal, PayValues pays) => Counts is { } counts ? new HoldAnalyzer(counts).Analyze(deal, pays) : null;

    /// <summary>The return of the table, worked out or being worked out; the first call starts the work.</summary>
    public ReturnJob ReturnOf(PayValues pays) =>
        JobOf(_returns, pays, _results.ReturnOf, (table, job, stop) => OptimalReturnCalculator.Compute(table, pays, progress: job.Report, cancellation: stop), _results.Keep);

    /// <summary>The strategy chart of the table, kept for the run once built; the first call starts the work.</summary>
    public ChartJob ChartOf(PayValues pays) =>
        JobOf(_charts, pays, _results.ChartOf, (table, job, stop) => StrategyChartBuilder.Build(table, pays, progress: job.Report, cancellation: stop), _results.Keep);

    /// <summary>The job of <paramref name="pays"/> in <paramref name="jobs"/>: finished at once with what is known already, else started.</summary>
    private TJob JobOf<TJob, T>(
        Dictionary<string, TJob> jobs,
        PayValues pays,
        Func<PayValues, T?> known,
        Func<SubHandCounts, TJob, CancellationToken, T> work,
        Action<PayValues, T> keep)
        where TJob : Job<T>, new()
        where T : class
    {
        lock (_returns)
        {
            if (!jobs.TryGetValue(pays.Key, out var job))
            {
                job = new TJob();
                jobs[pays.Key] = job;
                if (known(pays) is { } result)
                {
                    job.Finish(result);
                    return job;
                }

                Launch(job, (table, stop) => work(table, job, stop), result => keep(pays, result));
            }

            return job;
        }
    }

    /// <summary>Runs the work on the sub-hand table once it is built, unless the service was stopped; called under the lock.</summary>
    private void Launch<T>(Job<T> job, Func<SubHandCounts, CancellationToken, T> work, Action<T> keep)
        where T : class
    {
        if (_disposed)
        {
            return;
        }

        var stop = _stop.Token;
        var counts = _counts.Value;
        Track(Task.Run(
            async () =>
            {
                var table = await counts.ConfigureAwait(false);
                var result = work(table, stop);
                stop.ThrowIfCancellationRequested();
                keep(result);
                job.Finish(result);
                ReleaseMemory();
            },
            stop));
    }

    /// <summary>
    /// Hands what a finished job allocated back to the system. The table, a return and a chart each
    /// make megabytes of large arrays that die with the job, and the collector would keep the space
    /// they took for the rest of the run. With the few tens of megabytes that stay live, the
    /// collection takes about 10 ms, once a job.
    /// </summary>
    private static void ReleaseMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private T Track<T>(T task)
        where T : Task
    {
        lock (_returns)
        {
            _work.Add(task);
        }

        return task;
    }

    /// <summary>One return being worked out; read from any thread.</summary>
    public sealed class ReturnJob : Job<OptimalReturn>
    {
    }

    /// <summary>One strategy chart being worked out; read from any thread.</summary>
    public sealed class ChartJob : Job<StrategyChart>
    {
    }

    /// <summary>Background work with its progress and, once done, its result.</summary>
    public abstract class Job<T>
        where T : class
    {
        private volatile T? _result;
        private double _progress;

        public T? Result => _result;

        /// <summary>The share done, 0 to 1.</summary>
        public double Progress => Volatile.Read(ref _progress);

        internal void Report(double done)
        {
            // Workers finish out of order; the share shown never goes back.
            double seen;
            do
            {
                seen = Volatile.Read(ref _progress);
                if (done <= seen)
                {
                    return;
                }
            }
            while (Interlocked.CompareExchange(ref _progress, done, seen) != seen);
        }

        internal void Finish(T result)
        {
            Report(1);
            _result = result;
        }
    }
}

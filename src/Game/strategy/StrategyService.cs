namespace DeucesWild.Strategy;

/// <summary>
/// The run's analyzer: the sub-hand table built once in the background, and the returns of pay tables
/// worked out in the background (or read from the cache) with their progress. Everything here may be
/// read from the game's frame; nothing touches the scene.
/// </summary>
public sealed class StrategyService
{
    private readonly ReturnCache _cache;
    private readonly Lazy<Task<SubHandCounts>> _counts;
    private readonly Dictionary<string, ReturnJob> _returns = new(StringComparer.Ordinal);

    public StrategyService(string dataFolder)
    {
        _cache = new ReturnCache(dataFolder);
        _counts = new(() => Task.Run(() => SubHandCounts.Build()));
    }

    /// <summary>The table, or null while it is still being built.</summary>
    public SubHandCounts? Counts => _counts.Value is { IsCompletedSuccessfully: true } task ? task.Result : null;

    /// <summary>Starts building the table if nothing asked for it yet.</summary>
    public void Start() => _ = _counts.Value;

    /// <summary>The holds of a deal best first, or null while the table is being built.</summary>
    public HoldAnalysis[]? Analyze(ReadOnlySpan<int> deal, PayValues pays) => Counts is { } counts ? new HoldAnalyzer(counts).Analyze(deal, pays) : null;

    /// <summary>The return of the table: cached or being worked out; the first call starts the work.</summary>
    public ReturnJob ReturnOf(PayValues pays)
    {
        lock (_returns)
        {
            if (!_returns.TryGetValue(pays.Key, out var job))
            {
                job = new ReturnJob();
                _returns[pays.Key] = job;

                // The cache is one small file: read at once, so a known return shows from the first frame.
                if (_cache.TryLoad(pays) is { } cached)
                {
                    job.Finish(cached);
                    return job;
                }

                _ = Task.Run(async () =>
                {
                    var counts = await _counts.Value.ConfigureAwait(false);
                    var result = OptimalReturnCalculator.Compute(counts, pays, progress: job.Report);
                    _cache.Store(result);

                    // Finished only once stored, so whoever sees the result finds the cache written.
                    job.Finish(result);
                });
            }

            return job;
        }
    }

    /// <summary>One return being worked out; read from any thread.</summary>
    public sealed class ReturnJob
    {
        private volatile OptimalReturn? _result;
        private double _progress;

        public OptimalReturn? Result => _result;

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

        internal void Finish(OptimalReturn result)
        {
            Report(1);
            _result = result;
        }
    }
}

namespace DeucesWild.Strategy;

/// <summary>
/// Orders the hold kinds of one part of a chart (the deals with the same number of deuces) so that
/// playing the highest kind present comes as close to perfect play as it can. A first order comes from
/// comparing every two kinds over all the deals where both are present; then each kind in turn is
/// taken out and put back where the chart's own exact return is highest, until no move gains.
/// </summary>
internal sealed class ChartRanking
{
    private const int MaxPasses = 100;

    private readonly int _kindCount;
    private readonly int[] _start;
    private readonly int[] _kinds;
    private readonly long[] _values;
    private readonly int[] _weights;
    private readonly int[][] _dealsOf;
    private readonly ParallelOptions _options;

    /// <param name="start">Where each deal's candidates begin in <paramref name="kinds"/> and <paramref name="values"/>, one more than the deals.</param>
    /// <param name="kinds">The candidates' kinds, numbered from 0 to <paramref name="kindCount"/> − 1.</param>
    /// <param name="values">The candidates' values on one common scale.</param>
    /// <param name="weights">How many deals each deal stands for.</param>
    public ChartRanking(int kindCount, int[] start, int[] kinds, long[] values, int[] weights, ParallelOptions options)
    {
        _kindCount = kindCount;
        _start = start;
        _kinds = kinds;
        _values = values;
        _weights = weights;
        _options = options;
        // Counted first, so each kind's deals fill an array of their own size: no list grown and copied.
        var sizes = new int[kindCount];
        foreach (var kind in kinds.AsSpan(0, start[^1]))
        {
            sizes[kind]++;
        }

        _dealsOf = [.. sizes.Select(n => new int[n])];
        var filled = new int[kindCount];
        for (var deal = 0; deal < weights.Length; deal++)
        {
            for (var i = start[deal]; i < start[deal + 1]; i++)
            {
                _dealsOf[kinds[i]][filled[kinds[i]]++] = deal;
            }
        }
    }

    // Sums are kept in 128 bits: a custom table may pay up to a million per coin, and a deal's value is that times every draw.

    /// <summary>The kinds, highest first.</summary>
    public int[] Order()
    {
        var order = PairwiseOrder();
        var position = new int[_kindCount];
        for (var pass = 0; pass < MaxPasses; pass++)
        {
            var moved = false;
            for (var kind = 0; kind < _kindCount; kind++)
            {
                _options.CancellationToken.ThrowIfCancellationRequested();
                for (var i = 0; i < order.Count; i++)
                {
                    position[order[i]] = i;
                }

                var best = BestPlace(kind, position);
                if (best != position[kind])
                {
                    order.RemoveAt(position[kind]);
                    order.Insert(best, kind);
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        Tidy(order);
        return [.. order];
    }

    /// <summary>
    /// Two kinds never offered by the same deal can swap places without changing any play; they are put
    /// in the order of their worth, so the chart reads as a player expects (a straight flush above a
    /// straight).
    /// </summary>
    private void Tidy(List<int> order)
    {
        var k = _kindCount;
        var together = new bool[k * k];
        var worth = new double[k];
        var seen = new double[k];
        for (var deal = 0; deal < _weights.Length; deal++)
        {
            for (var i = _start[deal]; i < _start[deal + 1]; i++)
            {
                worth[_kinds[i]] += (double)_weights[deal] * _values[i];
                seen[_kinds[i]] += _weights[deal];
                for (var j = _start[deal]; j < _start[deal + 1]; j++)
                {
                    together[(_kinds[i] * k) + _kinds[j]] = true;
                }
            }
        }

        for (var i = 0; i < k; i++)
        {
            worth[i] /= Math.Max(1, seen[i]);
        }

        for (var swapped = true; swapped;)
        {
            swapped = false;
            for (var i = 0; i + 1 < order.Count; i++)
            {
                var (upper, lower) = (order[i], order[i + 1]);
                if (!together[(upper * k) + lower] && worth[lower] > worth[upper])
                {
                    (order[i], order[i + 1]) = (lower, upper);
                    swapped = true;
                }
            }
        }
    }

    /// <summary>By the number of kinds each one beats, summed over the deals where both are present (then by the margin).</summary>
    private List<int> PairwiseOrder()
    {
        var k = _kindCount;
        var margins = new Int128[k * k];
        Parallel.For(
            0,
            _weights.Length,
            _options,
            () => new Int128[k * k],
            (deal, _, local) =>
            {
                var from = _start[deal];
                var to = _start[deal + 1];
                for (var i = from; i < to; i++)
                {
                    for (var j = from; j < to; j++)
                    {
                        local[(_kinds[i] * k) + _kinds[j]] += (Int128)_weights[deal] * (_values[i] - _values[j]);
                    }
                }

                return local;
            },
            local =>
            {
                lock (margins)
                {
                    for (var i = 0; i < margins.Length; i++)
                    {
                        margins[i] += local[i];
                    }
                }
            });

        var wins = new int[k];
        var total = new Int128[k];
        for (var a = 0; a < k; a++)
        {
            for (var b = 0; b < k; b++)
            {
                wins[a] += margins[(a * k) + b] > 0 ? 1 : 0;
                total[a] += margins[(a * k) + b];
            }
        }

        return [.. Enumerable.Range(0, k).OrderByDescending(a => wins[a]).ThenByDescending(a => total[a]).ThenBy(a => a)];
    }

    /// <summary>
    /// Where among the other kinds <paramref name="kind"/> earns most. Put at place p of the order
    /// without it, it is played in every deal whose best other kind stands at p or lower, so the gain
    /// of each place is a sum over the places below it.
    /// </summary>
    private int BestPlace(int kind, int[] position)
    {
        var places = _kindCount;
        var deltas = new Int128[places + 1];
        var deals = _dealsOf[kind];
        Parallel.For(
            0,
            (deals.Length + 4095) / 4096,
            _options,
            () => new Int128[places + 1],
            (block, _, local) =>
            {
                var end = Math.Min(deals.Length, (block + 1) * 4096);
                for (var d = block * 4096; d < end; d++)
                {
                    var deal = deals[d];
                    var own = 0L;
                    var rival = places;
                    var rivalValue = 0L;
                    for (var i = _start[deal]; i < _start[deal + 1]; i++)
                    {
                        var other = _kinds[i];
                        if (other == kind)
                        {
                            own = _values[i];
                        }
                        else if (position[other] < rival)
                        {
                            rival = position[other];
                            rivalValue = _values[i];
                        }
                    }

                    if (rival == places)
                    {
                        continue;
                    }

                    var place = rival > position[kind] ? rival - 1 : rival;
                    local[place] += (Int128)_weights[deal] * (own - rivalValue);
                }

                return local;
            },
            local =>
            {
                lock (deltas)
                {
                    for (var i = 0; i < deltas.Length; i++)
                    {
                        deltas[i] += local[i];
                    }
                }
            });

        var best = position[kind];
        Int128 gain = 0;
        Int128 current = 0;
        var bestGain = Int128.MinValue;
        for (var place = places - 1; place >= 0; place--)
        {
            gain += deltas[place];
            if (place == position[kind])
            {
                current = gain;
            }

            if (gain > bestGain)
            {
                bestGain = gain;
                best = place;
            }
        }

        return bestGain > current ? best : position[kind];
    }
}

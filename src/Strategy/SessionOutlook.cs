using System.Numerics;

namespace DeucesWild.Strategy;

/// <summary>
/// A session worked out exactly: the balance, counted in bets, after every hand is a distribution that
/// one hand moves by a known step for each result (lose the bet, get back pay × bet). A balance below one
/// bet stops the session; what is left over from a bankroll that is not a whole number of bets never
/// changes. Only the live range of balances is kept, and cells at its ends too small to matter
/// (below <see cref="NegligibleMass"/>) are dropped and their total reported.
/// </summary>
public static class SessionOutlook
{
    /// <summary>Far below what a double can add to a probability near one.</summary>
    public const double NegligibleMass = 1e-40;

    /// <summary>The session of <paramref name="hands"/> hands at <paramref name="bet"/> coins from <paramref name="bankroll"/> coins.</summary>
    /// <param name="outcomes">The results of one hand with their pays per coin and probabilities (adding up to one).</param>
    public static SessionOutcome Compute(IReadOnlyList<HandOutcome> outcomes, long bankroll, long bet, int hands)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bankroll);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bet);
        ArgumentOutOfRangeException.ThrowIfNegative(hands);
        var (steps, chances) = Steps(outcomes);
        var units = bankroll / bet;
        var leftOver = bankroll % bet;
        if (units == 0)
        {
            return new SessionOutcome(bankroll, bet, hands, 1, leftOver, leftOver, leftOver, leftOver, 0);
        }

        var balances = new Balances(units, steps[^1]);
        var ruin = 0.0;
        var dropped = 0.0;
        for (var hand = 0; hand < hands && balances.Width > 0; hand++)
        {
            balances.Play(steps, chances);
            ruin += balances.TakeBroke();
            dropped += balances.Trim(NegligibleMass);
        }

        return Summarise(bankroll, bet, hands, balances, ruin, dropped);
    }

    /// <summary>The change of balance, in bets, of each distinct pay, rising, with its chance.</summary>
    private static (int[] Steps, double[] Chances) Steps(IReadOnlyList<HandOutcome> outcomes)
    {
        var byStep = new SortedDictionary<long, double>();
        foreach (var outcome in outcomes)
        {
            if (outcome.Probability > 0)
            {
                byStep[outcome.Pay - 1] = byStep.GetValueOrDefault(outcome.Pay - 1) + outcome.Probability;
            }
        }

        if (byStep.Count == 0 || byStep.Keys.Last() > PayValues.MaxPay)
        {
            throw new ArgumentException("A hand needs results of positive probability and pays within the table's range.", nameof(outcomes));
        }

        return (byStep.Keys.Select(s => (int)s).ToArray(), [.. byStep.Values]);
    }

    private static SessionOutcome Summarise(long bankroll, long bet, int hands, Balances balances, double ruin, double dropped)
    {
        var kept = ruin + balances.Mass();
        var leftOver = bankroll % bet;
        long Coins(long units) => (units * bet) + leftOver;

        long Percentile(double share)
        {
            var target = share * kept;
            var sum = ruin;
            if (sum >= target)
            {
                return leftOver;
            }

            for (var i = 0; i < balances.Width; i++)
            {
                sum += balances[i];
                if (sum >= target)
                {
                    return Coins(balances.Low + i);
                }
            }

            return Coins(balances.Low + balances.Width - 1);
        }

        var expected = ruin * leftOver;
        for (var i = 0; i < balances.Width; i++)
        {
            expected += balances[i] * Coins(balances.Low + i);
        }

        return new SessionOutcome(bankroll, bet, hands, ruin, Percentile(0.1), Percentile(0.5), Percentile(0.9), expected / kept, dropped);
    }

    /// <summary>The chances of the balances from <see cref="Low"/> up, in bets, all at least one bet.</summary>
    private sealed class Balances
    {
        private double[] _cells;
        private double[] _next;

        public Balances(long start, int highestStep)
        {
            _cells = new double[Math.Max(64, (highestStep + 2) * 4)];
            _next = new double[_cells.Length];
            _cells[0] = 1;
            Low = start;
            Width = 1;
        }

        public long Low { get; private set; }

        public int Width { get; private set; }

        public double this[int i] => _cells[i];

        /// <summary>One hand: every balance b moves to b + step with that step's chance.</summary>
        public void Play(int[] steps, double[] chances)
        {
            var lowest = steps[0];
            var width = Width + steps[^1] - lowest;
            if (_next.Length < width)
            {
                var size = Math.Max(width, _next.Length * 2);
                Array.Resize(ref _cells, size);
                _next = new double[size];
            }

            var next = _next.AsSpan(0, width);
            next.Clear();
            var cells = _cells.AsSpan(0, Width);
            for (var k = 0; k < steps.Length; k++)
            {
                AddScaled(next.Slice(steps[k] - lowest, Width), cells, chances[k]);
            }

            (_cells, _next) = (_next, _cells);
            Low += lowest;
            Width = width;
        }

        /// <summary>Takes out the sessions that can no longer cover a bet and returns their chance.</summary>
        public double TakeBroke()
        {
            var broke = 0.0;
            var cut = 0;
            while (cut < Width && Low + cut < 1)
            {
                broke += _cells[cut++];
            }

            Drop(cut);
            return broke;
        }

        /// <summary>Drops the cells at both ends below <paramref name="negligible"/> and returns their total.</summary>
        public double Trim(double negligible)
        {
            var dropped = 0.0;
            var cut = 0;
            while (cut < Width && _cells[cut] < negligible)
            {
                dropped += _cells[cut++];
            }

            Drop(cut);
            while (Width > 0 && _cells[Width - 1] < negligible)
            {
                dropped += _cells[--Width];
            }

            return dropped;
        }

        public double Mass()
        {
            var sum = 0.0;
            for (var i = 0; i < Width; i++)
            {
                sum += _cells[i];
            }

            return sum;
        }

        private static void AddScaled(Span<double> into, ReadOnlySpan<double> from, double factor)
        {
            var i = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var scale = new Vector<double>(factor);
                for (; i <= from.Length - Vector<double>.Count; i += Vector<double>.Count)
                {
                    var sum = new Vector<double>(into[i..]) + (new Vector<double>(from[i..]) * scale);
                    sum.CopyTo(into[i..]);
                }
            }

            for (; i < from.Length; i++)
            {
                into[i] += from[i] * factor;
            }
        }

        private void Drop(int cut)
        {
            if (cut == 0)
            {
                return;
            }

            _cells.AsSpan(cut, Width - cut).CopyTo(_cells);
            Low += cut;
            Width -= cut;
        }
    }
}

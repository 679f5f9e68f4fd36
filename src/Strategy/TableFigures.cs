using System.Numerics;
using DeucesWild.Cards;

namespace DeucesWild.Strategy;

/// <summary>
/// What a pay table gives under perfect play, from the exact final-hand counts: the return, the edge,
/// how much one hand swings (the standard deviation of the pay per coin bet) and how often each result
/// ends a round. Sums are kept as whole numbers until the last division, so the figures agree with
/// the counts to the last digit a double holds.
/// </summary>
public sealed class TableFigures
{
    private TableFigures(OptimalReturn result)
    {
        Result = result;
        var counts = result.FinalHandCounts;
        BigInteger paid = 0;
        BigInteger paidSquared = 0;
        for (var i = 0; i < counts.Count; i++)
        {
            var pay = result.Pays.ByHand[i];
            paid += (BigInteger)counts[i] * pay;
            paidSquared += (BigInteger)counts[i] * pay * pay;
        }

        // Var = E[X²] − E[X]² = (T·ΣcX² − (ΣcX)²) / T², one exact numerator over one exact denominator.
        var total = (BigInteger)OptimalReturn.Total;
        var numerator = (total * paidSquared) - (paid * paid);
        Variance = (double)numerator / (double)(total * total);
        StandardDeviation = Math.Sqrt(Variance);

        var outcomes = new List<HandOutcome>();
        foreach (var hand in Order)
        {
            outcomes.Add(new HandOutcome(hand, result.Pays[hand], counts[(int)hand], result.ProbabilityOf(hand)));
        }

        Outcomes = outcomes;
    }

    /// <summary>The results from the top of the pay table down, nothing last.</summary>
    public static IReadOnlyList<CardHands> Order { get; } = [.. PayValues.TableOrder, CardHands.Untagged];

    public OptimalReturn Result { get; }

    public PayValues Pays => Result.Pays;

    /// <summary>Coins paid back per coin bet.</summary>
    public double Return => Result.Return;

    /// <summary>Above zero the player wins in the long run, below zero the house does.</summary>
    public double PlayerEdge => Return - 1;

    public bool FavoursPlayer => PlayerEdge > 0;

    /// <summary>Of the pay per coin bet, over one hand.</summary>
    public double Variance { get; }

    public double StandardDeviation { get; }

    /// <summary>Each result with its pay and how often it ends a round, in <see cref="Order"/>.</summary>
    public IReadOnlyList<HandOutcome> Outcomes { get; }

    public static TableFigures Of(OptimalReturn result) => new(result);

    /// <summary>"player edge 0.7620%" or "house edge 1.0869%".</summary>
    public string EdgeText() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(FavoursPlayer ? "player" : "house")} edge {Math.Abs(PlayerEdge) * 100:F4}%");
}

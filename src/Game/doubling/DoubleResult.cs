namespace DeucesWild.Doubling;

/// <summary>One double played, and what it did to the money.</summary>
/// <param name="Outcome">The comparison of the two cards.</param>
/// <param name="StakeBefore">At stake when the double was dealt.</param>
/// <param name="StakeAfter">At stake once it was judged: twice, the same, or nothing.</param>
/// <param name="Played">Doubles played in the series, this one included.</param>
/// <param name="Credited">What the last allowed double took into the balance at once; 0 otherwise.</param>
public readonly record struct DoubleResult(DoubleOutcome Outcome, long StakeBefore, long StakeAfter, int Played, long Credited)
{
    /// <summary>Gained by this double: what doubling added to the amount at stake.</summary>
    public long CoinsWon => Outcome == DoubleOutcome.Won ? StakeAfter - StakeBefore : 0;

    /// <summary>Lost by this double: the whole amount that was at stake.</summary>
    public long CoinsLost => Outcome == DoubleOutcome.Lost ? StakeBefore : 0;

    /// <summary>Nothing is left to double or take: lost, or taken at the last allowed double.</summary>
    public bool EndsSeries => Outcome == DoubleOutcome.Lost || Credited > 0;
}

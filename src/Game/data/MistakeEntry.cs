namespace DeucesWild.Data;

/// <summary>
/// One costly draw: the deal as it came, the hold played against the best one, and what the difference
/// was worth. The property order is the member order of the saved file, so new properties go at the end.
/// </summary>
public sealed class MistakeEntry
{
    /// <summary>The five dealt cards by card id in table order, comma-separated as in the saved game's cards.</summary>
    public string? Cards { get; set; }

    /// <summary>The table positions held, comma-separated as in the saved game's holds; empty for a full redraw.</summary>
    public string? Held { get; set; }

    /// <summary>The table positions of the best hold, in the same form.</summary>
    public string? Best { get; set; }

    /// <summary>The expected coins given away for each coin bet.</summary>
    public double CostPerCoin { get; set; }

    /// <summary>The expected coins given away at the round's bet.</summary>
    public double Cost { get; set; }

    /// <summary>The bet on each hand.</summary>
    public long Bet { get; set; }

    /// <summary>What the table of the round paid per coin, natural royal first, comma-separated.</summary>
    public string? PayTable { get; set; }

    /// <summary>When the draw was made, in UTC.</summary>
    public DateTime Time { get; set; }

    /// <summary>The hands the draw was played on, each at <see cref="Bet"/>; <see cref="Cost"/> is over all of them. Absent (0) in older logs, of one hand.</summary>
    public int Hands { get; set; }
}

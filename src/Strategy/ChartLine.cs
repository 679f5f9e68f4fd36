namespace DeucesWild.Strategy;

/// <summary>One line of a strategy chart: a kind of hold and how often the chart plays it.</summary>
/// <param name="Kind">The kind's number (see <see cref="HoldKinds"/>).</param>
/// <param name="DealsPlayed">Of the 2,598,960 deals, how many the chart plays by this line.</param>
public sealed record ChartLine(int Kind, string Name, long DealsPlayed);

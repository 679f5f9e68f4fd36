namespace DeucesWild.Strategy;

/// <summary>The lines of a chart for the deals with one number of deuces, highest first.</summary>
public sealed record ChartSection(int Deuces, IReadOnlyList<ChartLine> Lines);

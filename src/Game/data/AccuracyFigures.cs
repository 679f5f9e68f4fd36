namespace DeucesWild.Data;

/// <summary>The accuracy as the statistics screen shows it; a share or rate is null while nothing was judged.</summary>
public sealed record AccuracyFigures(long Decisions, double? BestShare, double CoinsGivenAway, double? PerHundredHands);

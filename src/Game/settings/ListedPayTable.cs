namespace DeucesWild.Settings;

/// <summary>A pay table the player may choose: its name says what it pays; the pays run natural royal first.</summary>
public sealed record ListedPayTable(string Name, IReadOnlyList<long> Pays);

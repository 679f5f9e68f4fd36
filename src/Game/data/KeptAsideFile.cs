namespace DeucesWild.Data;

/// <summary>A file of the data folder that could not be read, moved aside: what it was and where the copy is.</summary>
public sealed record KeptAsideFile(string Identifier, string Copy);

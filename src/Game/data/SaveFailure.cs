namespace DeucesWild.Data;

/// <summary>A save that did not reach the disk: where it should have gone, what kind of failure, and why.</summary>
public sealed record SaveFailure(string Folder, string Kind, string Reason);

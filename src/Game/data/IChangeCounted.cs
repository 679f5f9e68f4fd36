namespace DeucesWild.Data;

/// <summary>
/// A saved record that counts its own changes, so the round's save tells it unchanged by a number
/// instead of writing it out to compare. Every change to the record must go through a member that counts it.
/// </summary>
public interface IChangeCounted
{
    /// <summary>Grows with every change since the record was made or read; never written to the file.</summary>
    long Changes { get; }
}

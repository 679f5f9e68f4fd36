namespace DeucesWild.Data;

/// <summary>
/// The lifetime statistics of this run, kept beside the engine's services so that a new game scene
/// (a layout switch) goes on with them rather than with the file, which a failed write left behind.
/// </summary>
public sealed class LiveStats(StatsModel model)
{
    public StatsModel Model { get; private set; } = model;

    /// <summary>Starts the statistics again from nothing, with <paramref name="balance"/> as the highest balance so far.</summary>
    public void Reset(long balance) => Model = new StatsModel { HighestBalance = balance };
}
